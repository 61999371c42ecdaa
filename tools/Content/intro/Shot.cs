using SkiaSharp;

namespace Thornswipe.Content;

/// <summary>One shot of the intro: a picture for every moment of its length, drawn on the 1080 x 1920 design area.</summary>
public abstract class Shot(Art art)
{
    public const float Width = 1080, Height = 1920;

    /// <summary>The beat of the intro's music: cuts and blows fall on it.</summary>
    public const float Beat = 0.5f;

    protected Art Art { get; } = art;

    public abstract float Length { get; }

    /// <summary>Draws the shot <paramref name="t"/> seconds after it starts.</summary>
    public abstract void Draw(SKCanvas canvas, float t);

    /// <summary>Looks at <paramref name="centre"/>, so close that the screen shows 1/<paramref name="zoom"/> of it.</summary>
    protected static void Camera(SKCanvas canvas, SKPoint centre, float zoom)
    {
        canvas.Translate(Width / 2, Height / 2);
        canvas.Scale(zoom);
        canvas.Translate(-centre.X, -centre.Y);
    }

    /// <summary>Plays one of the catalogue's six-frame effects once, 15 frames a second, from <paramref name="start"/>.</summary>
    protected void Effect(SKCanvas canvas, string name, float t, float start, SKPoint centre, float scale, int frames = 6)
    {
        int frame = (int)MathF.Floor((t - start) * 15);
        if (t >= start && frame < frames)
            Art.Centre(canvas, $"{name}/{frame}", centre, scale);
    }

    /// <summary>Dust that puffs out sideways from a landing and fades.</summary>
    protected static void Puff(SKCanvas canvas, float t, float blow, SKPoint foot, float size)
    {
        float share = Motion.Span(t, blow, 0.5f);
        if (t < blow || share >= 1)
            return;
        float opacity = 1 - share;
        for (int i = 0; i < 6; i++)
        {
            float side = i % 2 == 0 ? -1 : 1;
            float reach = (0.3f + 0.25f * (i / 2)) * size * Motion.Out(share);
            var at = new SKPoint(foot.X + side * (size * 0.35f + reach), foot.Y - size * 0.05f * (i / 2) - share * size * 0.15f);
            float radius = size * (0.14f - 0.03f * (i / 2)) * (0.6f + 0.6f * Motion.Out(share));
            using var puff = Ink.Circle(at, radius);
            Ink.Shape(canvas, puff, SKColor.Parse("#fff7e6"), SKColor.Parse("#d9b98a"), 5, opacity);
        }
    }

    /// <summary>A short white flash over a cut, so the blow of the music is seen as well.</summary>
    protected static void Flash(SKCanvas canvas, float t, float at, float strength = 0.7f)
    {
        float share = Motion.Span(t, at, 0.24f);
        if (t >= at && share < 1)
        {
            var white = SKColors.White.WithAlpha((byte)(255 * strength * (1 - share)));
            Ink.Fill(canvas, SKRect.Create(-Width, -Height, 3 * Width, 3 * Height), white);
        }
    }
}
