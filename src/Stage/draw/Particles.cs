using SkiaSharp;

namespace Stage;

/// <summary>
/// A cheap particle effect: copies of one picture born in the node's rectangle, flying, spinning and fading, drawn in
/// one pass. It draws from the world's decoration randomness, so it never changes a game.
/// </summary>
public sealed class Particles : Drawable
{
    private struct Particle
    {
        public Vector2 Position;
        public Vector2 Velocity;
        public float Age;
        public float Life;
        public float Angle;
        public float Spin;
        public float Size;
    }

    private readonly List<Particle> living = [];
    private float owed;

    public Particles() => RaycastTarget = false;

    public string Sprite { get; set; } = "";

    /// <summary>New particles a second while emitting.</summary>
    public float Rate { get; set; } = 20;

    public bool Emitting { get; set; } = true;

    public Vector2 Velocity { get; set; } = new(0, -400);

    /// <summary>How much each velocity may differ, either way, on each axis.</summary>
    public Vector2 Spread { get; set; } = new(60, 60);

    public Vector2 Gravity { get; set; }

    public (float Min, float Max) Life { get; set; } = (1, 2);

    public (float Min, float Max) Size { get; set; } = (30, 50);

    public float SpinRange { get; set; }

    /// <summary>Fades each particle out over the last part of its life.</summary>
    public float FadeOut { get; set; } = 0.3f;

    public int Count => living.Count;

    /// <summary>Makes so many particles at once, as a burst.</summary>
    public void Burst(int count)
    {
        for (int n = 0; n < count; n++)
            Spawn();
    }

    private float Draw(float min, float max) => min + (float)Node.World!.Decoration.NextDouble() * (max - min);

    private void Spawn()
    {
        var rect = Node.Rect;
        living.Add(new Particle
        {
            Position = new Vector2(Draw(rect.X, rect.Right), Draw(rect.Y, rect.Top)),
            Velocity = Velocity + new Vector2(Draw(-Spread.X, Spread.X), Draw(-Spread.Y, Spread.Y)),
            Life = Draw(Life.Min, Life.Max),
            Angle = Draw(0, 360),
            Spin = Draw(-SpinRange, SpinRange),
            Size = Draw(Size.Min, Size.Max),
        });
    }

    protected internal override void Update()
    {
        float seconds = World.DeltaTime;
        if (living.Count > 0 || Emitting)
            Redraw();
        if (Emitting)
        {
            owed += Rate * seconds;
            for (; owed >= 1; owed--)
                Spawn();
        }
        for (int i = living.Count - 1; i >= 0; i--)
        {
            var p = living[i];
            p.Age += seconds;
            if (p.Age >= p.Life)
            {
                living.RemoveAt(i);
                continue;
            }
            p.Velocity += Gravity * seconds;
            p.Position += p.Velocity * seconds;
            p.Angle += p.Spin * seconds;
            living[i] = p;
        }
    }

    // One atlas drawing for all the particles, through arrays kept from frame to frame. The arrays only grow; the
    // places past the living particles are drawn at no size.
    private SKRect[] sprites = [];
    private SKRotationScaleMatrix[] transforms = [];
    private SKColor[] tints = [];

    protected internal override void Draw(Painter painter)
    {
        if (living.Count == 0 || painter.World.Resources.Picture(Sprite) is not { } picture)
            return;
        var image = painter.World.Resources.Image(picture, painter.PixelsPerUnit * Size.Max / Math.Max(picture.Size.X, 1));
        if (sprites.Length < living.Count)
        {
            int room = Math.Max(16, living.Count * 2);
            sprites = new SKRect[room];
            transforms = new SKRotationScaleMatrix[room];
            tints = new SKColor[room];
        }
        var whole = SKRect.Create(image.Width, image.Height);
        for (int i = 0; i < sprites.Length; i++)
        {
            sprites[i] = whole;
            if (i >= living.Count)
            {
                transforms[i] = new SKRotationScaleMatrix(0, 0, 0, 0);
                tints[i] = SKColors.Transparent;
                continue;
            }
            var p = living[i];
            float left = p.Life - p.Age;
            float fade = FadeOut > 0 && left < p.Life * FadeOut ? left / (p.Life * FadeOut) : 1;
            // The picture keeps its proportions at the particle's width, turned about its centre.
            transforms[i] = SKRotationScaleMatrix.CreateDegrees(p.Size / image.Width, -p.Angle, p.Position.X, -p.Position.Y, image.Width / 2f, image.Height / 2f);
            tints[i] = SKColors.White.WithAlpha((byte)(Color.Alpha * fade));
        }
        var paint = painter.Paint(SKColors.White);
        painter.Canvas.DrawAtlas(image, sprites, transforms, tints, SKBlendMode.Modulate, new SKSamplingOptions(SKFilterMode.Linear), paint);
    }
}
