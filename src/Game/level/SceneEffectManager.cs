namespace Thornswipe;

/// <summary>A theme's weather: an even chance of rain, snow or fog in each level scene, rain and snow with music of their own.</summary>
public sealed class SceneEffectManager : Component
{
    public const string RainMusic = "Music/Rain";
    public const string SnowMusic = "Music/Sonw";

    /// <summary>The weather made for this level, once it was first switched on.</summary>
    public Node? Effect { get; private set; }

    /// <summary>Where weather goes: beneath the other effects of the level.</summary>
    public Node Layer { get; set; } = null!;

    /// <summary>Decides the weather once, when the level has chosen its theme and started its music.</summary>
    public void Begin(Theme theme)
    {
        bool on = World.Random.Next(0, 2) == 1;
        switch (theme.Weather)
        {
            case 1:
                OpenCloseRain(on);
                break;
            case 2:
                OpenCloseSnow(on);
                break;
            case 3:
                OpenCloseFog(on);
                break;
        }
    }

    public void OpenCloseRain(bool on) => Switch(on, Weather.Rain, RainMusic);

    public void OpenCloseSnow(bool on) => Switch(on, Weather.Snow_Dense, SnowMusic);

    public void OpenCloseFog(bool on) => Switch(on, Weather.Fog, null);

    private void Switch(bool on, Template weather, string? music)
    {
        if (!on)
        {
            if (Effect is not null)
                Effect.Active = false;
            return;
        }
        if (Effect is null)
        {
            Effect = weather.Instantiate();
            Layer.Add(Effect);
            Effect.SiblingIndex = 0;
        }
        else
        {
            Effect.Active = true;
        }
        if (music is not null)
            MusicManager.Ins.play_music(music, true);
    }
}

/// <summary>The weather templates: rain and snow as particles over the whole screen, fog as two drifting banks.</summary>
public static class Weather
{
    public static readonly Template Rain = new("Rain", () =>
    {
        var rain = new Node("Rain") { Size = new Vector2(World.Width + 400, 200), Position = new Vector2(100, World.Height / 2 + 100) };
        rain.Add(new Particles
        {
            Sprite = "Effects/Rain",
            Rate = 90,
            Velocity = new Vector2(-260, -1500),
            Spread = new Vector2(40, 150),
            Life = (1.2f, 1.6f),
            Size = (12, 16),
            FadeOut = 0.1f,
            Color = SkiaSharp.SKColors.White.WithAlpha(170),
        });
        return rain;
    });

    public static readonly Template Snow_Dense = new("Snow_Dense", () =>
    {
        var snow = new Node("Snow_Dense") { Size = new Vector2(World.Width + 200, 100), Position = new Vector2(0, World.Height / 2 + 60) };
        snow.Add(new Particles
        {
            Sprite = "Effects/Snow",
            Rate = 28,
            Velocity = new Vector2(-30, -160),
            Spread = new Vector2(60, 50),
            Life = (10, 13),
            Size = (18, 40),
            SpinRange = 90,
            FadeOut = 0.15f,
        });
        return snow;
    });

    public static readonly Template Fog = new("Fog", () =>
    {
        var fog = new Node("Fog") { Fill = Vector4.Zero };
        // The first bank starts a screen to the right of the second; each jumps back there as the other takes its place.
        var first = fog.Add(Bank("Fog1", World.Width));
        var second = fog.Add(Bank("Fog2", 0));
        fog.Add(new FogMove { Fog1 = first, Fog2 = second });
        return fog;
    });

    private static Node Bank(string name, float x)
    {
        var bank = new Node(name) { Size = new Vector2(World.Width, World.Height), Position = new Vector2(x, 0) };
        foreach (var (y, alpha) in new[] { (430f, 150), (-120f, 120), (-560f, 160) })
        {
            bank.Add(new Node("Band") { Size = new Vector2(World.Width * 1.1f, 320), Position = new Vector2(0, y) })
                .Add(new Image("Effects/Fog") { RaycastTarget = false, Color = SkiaSharp.SKColors.White.WithAlpha((byte)alpha) });
        }
        return bank;
    }
}

/// <summary>Drifts two fog banks slowly to the left, at a speed that changes every 30 seconds.</summary>
public sealed class FogMove : Component
{
    public const float SpeedChange = 30;

    /// <summary>Design units in one unit of the drift's speed.</summary>
    public const float FogUnit = 100;

    public Node Fog1 { get; set; } = null!;

    public Node Fog2 { get; set; } = null!;

    public float speed { get; private set; }

    public float Fog1_x { get; private set; }

    public float Fog2_x { get; private set; }

    protected override void Start()
    {
        Fog1_x = Fog1.WorldPosition.X;
        Fog2_x = Fog2.WorldPosition.X;
        StartRoutine(Speed());
    }

    private IEnumerator<Wait?> Speed()
    {
        while (true)
        {
            speed = 0.2f + (float)World.Decoration.NextDouble() * 0.6f;
            yield return Wait.Seconds(SpeedChange);
        }
    }

    protected override void Update()
    {
        // The speed counts hundreds of design units a second: a bank takes a quarter of a minute to a minute to cross.
        float step = speed * World.DeltaTime * FogUnit;
        MoveX(Fog1, -step);
        MoveX(Fog2, -step);
        if (Fog1.WorldPosition.X <= Fog2_x && Fog2.WorldPosition.X <= Fog1.WorldPosition.X)
            SetX(Fog2, Fog1_x);
        if (Fog2.WorldPosition.X <= Fog2_x && Fog1.WorldPosition.X <= Fog2.WorldPosition.X)
            SetX(Fog1, Fog1_x);
    }

    private static void MoveX(Node node, float by) => node.WorldPosition += new Vector2(by, 0);

    private static void SetX(Node node, float x) => node.WorldPosition = node.WorldPosition with { X = x };
}
