namespace Thornswipe;

/// <summary>
/// The level's scenery: the theme's background layers and board tiles in three times of day, moving one step through
/// day, dusk and night shortly after the scene opens and each time the player continues to the next level.
/// </summary>
public sealed class GameBgManager : Component
{
    public const int Layers = 2;
    public const float FadeIn = 5;
    public const float DawnFade = 1;

    public Node[] DayImages { get; private set; } = [];

    public Node[] DuskImages { get; private set; } = [];

    public Node[] NightImages { get; private set; } = [];

    public int lastLevel { get; private set; }

    /// <summary>0 day, 1 dusk, 2 night.</summary>
    public int sceneDay { get; private set; }

    /// <summary>The board's background tiles, each with its dusk and night overlays.</summary>
    public Func<IEnumerable<TileImages>> Tiles { get; set; } = () => [];

    /// <summary>The node of the scenery, with its layers stacked per index: day, dusk, night, then the next index.</summary>
    public static Node Build()
    {
        var node = new Node("GameBgManager") { Fill = Vector4.Zero };
        var manager = new GameBgManager();
        var day = new List<Node>();
        var dusk = new List<Node>();
        var night = new List<Node>();
        for (int i = 0; i < Layers; i++)
        {
            day.Add(node.Add(Layer($"Day{i}", 1)));
            dusk.Add(node.Add(Layer($"Dusk{i}", 0)));
            night.Add(node.Add(Layer($"Night{i}", 0)));
        }
        manager.DayImages = [.. day];
        manager.DuskImages = [.. dusk];
        manager.NightImages = [.. night];
        node.Add(manager);
        return node;
    }

    private static Node Layer(string name, float alpha)
    {
        var layer = new Node(name) { Fill = Vector4.Zero };
        layer.Add(new Image { RaycastTarget = false, Color = SkiaSharp.SKColors.White.WithAlpha((byte)(alpha * 255)) });
        return layer;
    }

    public static string LayerPath(int theme, string time, int i) => $"Level{theme}/{time}/{i}";

    public static string TilePath(int theme, string time) => $"Level{theme}/{time}/block";

    /// <summary>Loads the theme's pictures and, two seconds later, turns day to dusk.</summary>
    public void InitBg(Theme theme)
    {
        LoadLevelImage(theme.id);
        Init_bgGrids_Bg(theme.id);
        Timer.Schedule(this, 2, () => ChangeSceneImage(1));
    }

    public void LoadLevelImage(int theme)
    {
        for (int i = 0; i < DayImages.Length; i++)
        {
            DayImages[i].Get<Image>().Sprite = LayerPath(theme, "Day", i);
            DuskImages[i].Get<Image>().Sprite = LayerPath(theme, "Dusk", i);
            NightImages[i].Get<Image>().Sprite = LayerPath(theme, "Night", i);
        }
    }

    public void Init_bgGrids_Bg(int theme)
    {
        foreach (var tile in Tiles())
            tile.Dress(theme);
    }

    public void ChangeSceneImage(int level)
    {
        lastLevel = level;
        ChangeImage();
    }

    public void ChangeImage()
    {
        var tiles = Tiles().ToList();
        switch (sceneDay)
        {
            case 0:
                Fade(DuskImages.Select(Of).Concat(tiles.Select(t => t.Dusk)), 1, FadeIn);
                break;
            case 1:
                Fade(NightImages.Select(Of).Concat(tiles.Select(t => t.Night)), 1, FadeIn);
                break;
            default:
                Fade(DuskImages.Select(Of).Concat(tiles.Select(t => t.Dusk)), 0, DawnFade);
                Fade(NightImages.Select(Of).Concat(tiles.Select(t => t.Night)), 0, FadeIn);
                break;
        }
        sceneDay = (sceneDay + 1) % 3;
    }

    private static Image Of(Node layer) => layer.Get<Image>();

    private static void Fade(IEnumerable<Image> images, float alpha, float seconds)
    {
        foreach (var image in images)
        {
            image.Node.Tween(() => image.Color.Alpha / 255f, value => image.Color = image.Color.WithAlpha((byte)(value * 255)), alpha, seconds)
                .SetEase(Ease.Linear);
        }
    }
}

/// <summary>The three pictures of one background tile behind the board: the day tile, and dusk and night over it.</summary>
public readonly record struct TileImages(Image Day, Image Dusk, Image Night)
{
    /// <summary>Gives the tile the theme's pictures; a rebuilt tile is dressed again, so it never loses them.</summary>
    public void Dress(int theme)
    {
        Day.Sprite = GameBgManager.TilePath(theme, "Day");
        Dusk.Sprite = GameBgManager.TilePath(theme, "Dusk");
        Night.Sprite = GameBgManager.TilePath(theme, "Night");
    }
}
