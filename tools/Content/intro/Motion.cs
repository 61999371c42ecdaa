using SkiaSharp;

namespace Thornswipe.Content;

/// <summary>The tweens of the intro: each turns a moment into a share of a move, so a shot is a function of time.</summary>
public static class Motion
{
    /// <summary>How far through a move from <paramref name="start"/> that lasts <paramref name="length"/>, 0 to 1.</summary>
    public static float Span(float t, float start, float length) => Math.Clamp((t - start) / length, 0, 1);

    /// <summary>Up and back down once, over a move's length: a hop, a swell; 0 before and after it.</summary>
    public static float Bump(float t, float start, float length)
    {
        float share = Span(t, start, length);
        return share is > 0 and < 1 ? MathF.Sin(share * MathF.PI) : 0;
    }

    public static float Lerp(float from, float to, float share) => from + (to - from) * share;

    public static SKPoint Lerp(SKPoint from, SKPoint to, float share) =>
        new(Lerp(from.X, to.X, share), Lerp(from.Y, to.Y, share));

    public static float InOut(float x) => x < 0.5f ? 2 * x * x : 1 - MathF.Pow(-2 * x + 2, 2) / 2;

    public static float Out(float x) => 1 - (1 - x) * (1 - x) * (1 - x);

    public static float In(float x) => x * x;

    /// <summary>Passes the end a little and settles back: a thing that pops into place.</summary>
    public static float OutBack(float x)
    {
        const float over = 2.2f;
        return 1 + (over + 1) * MathF.Pow(x - 1, 3) + over * MathF.Pow(x - 1, 2);
    }

    /// <summary>Falls and bounces on the floor, each bounce lower: the game's own bounce.</summary>
    public static float OutBounce(float x) => Ease.OutBounce.Apply(x);

    /// <summary>
    /// The squash of a landing: tall and thin while it flies, flat and wide at the blow, then a wobble that dies away.
    /// Gives the height scale; the width scale is its inverse, so the volume looks kept.
    /// </summary>
    public static float Squash(float t, float landing, float depth = 0.3f)
    {
        float since = t - landing;
        if (since < 0)
            return 1 + depth * 0.4f * Span(t, landing - 0.3f, 0.3f);
        return 1 - depth * MathF.Exp(-since * 7) * MathF.Cos(since * 22);
    }

    /// <summary>A shake that fades out: an offset in design units from a blow at <paramref name="blow"/>.</summary>
    public static SKPoint Shake(float t, float blow, float strength, float length = 0.5f)
    {
        float since = t - blow;
        if (since < 0 || since > length)
            return SKPoint.Empty;
        float fade = 1 - since / length;
        return new SKPoint(MathF.Sin(since * 97) * strength * fade, MathF.Cos(since * 71) * strength * fade);
    }

    /// <summary>A hop between two points: the straight way there, lifted by a parabola of the given height.</summary>
    public static SKPoint Hop(SKPoint from, SKPoint to, float share, float height)
    {
        var at = Lerp(from, to, share);
        return new SKPoint(at.X, at.Y - height * 4 * share * (1 - share));
    }
}
