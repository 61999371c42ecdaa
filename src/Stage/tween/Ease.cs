/*
 * Turns a tween's linear progress into eased progress by pure formulas. Tween.Progress calls Apply
 * unless overridden, and the result becomes the tween's mixing factor. A Sequence starts out
 * Linear because it multiplies the result by its length to get its time.
 */
namespace Stage;

/// <summary>Easing curves: how a tween's progress from 0 to 1 maps to its value's progress.</summary>
public enum Ease
{
    Linear,
    InQuad,
    OutQuad,
    InOutQuad,
    InCubic,
    OutCubic,
    InOutCubic,
    InSine,
    OutSine,
    InOutSine,
    InBack,
    OutBack,
    InOutBack,
    OutBounce,
    OutElastic,
    OutQuint,
    InOutQuint,
    OutExpo,
    OutCirc,
}

public static class Easing
{
    /// <summary>
    /// Sets the overshoot: InBack dips to about -0.1 near t = 0.42, and OutBack mirrors it, so
    /// setters can receive values beyond either end.
    /// </summary>
    private const float Back = 1.70158f;

    /// <summary>
    /// Expects t from 0 to 1. OutElastic and OutExpo name their end because the formulas miss it:
    /// OutExpo would stop at 1 - 1/1024.
    /// </summary>
    public static float Apply(this Ease ease, float t) => ease switch
    {
        Ease.InQuad => t * t,
        Ease.OutQuad => 1 - (1 - t) * (1 - t),
        Ease.InOutQuad => t < 0.5f ? 2 * t * t : 1 - MathF.Pow(-2 * t + 2, 2) / 2,
        Ease.InCubic => t * t * t,
        Ease.OutCubic => 1 - MathF.Pow(1 - t, 3),
        Ease.InOutCubic => t < 0.5f ? 4 * t * t * t : 1 - MathF.Pow(-2 * t + 2, 3) / 2,
        Ease.InSine => 1 - MathF.Cos(t * MathF.PI / 2),
        Ease.OutSine => MathF.Sin(t * MathF.PI / 2),
        Ease.InOutSine => -(MathF.Cos(MathF.PI * t) - 1) / 2,
        Ease.InBack => (Back + 1) * t * t * t - Back * t * t,
        Ease.OutBack => 1 + (Back + 1) * MathF.Pow(t - 1, 3) + Back * MathF.Pow(t - 1, 2),
        Ease.InOutBack => t < 0.5f
            ? MathF.Pow(2 * t, 2) * ((Back * 1.525f + 1) * 2 * t - Back * 1.525f) / 2
            : (MathF.Pow(2 * t - 2, 2) * ((Back * 1.525f + 1) * (t * 2 - 2) + Back * 1.525f) + 2) / 2,
        Ease.OutBounce => Bounce(t),
        Ease.OutElastic => t is 0 or 1 ? t : MathF.Pow(2, -10 * t) * MathF.Sin((t * 10 - 0.75f) * (2 * MathF.PI / 3)) + 1,
        Ease.OutQuint => 1 - MathF.Pow(1 - t, 5),
        Ease.InOutQuint => t < 0.5f ? 16 * MathF.Pow(t, 5) : 1 - MathF.Pow(-2 * t + 2, 5) / 2,
        Ease.OutExpo => t >= 1 ? 1 : 1 - MathF.Pow(2, -10 * t),
        Ease.OutCirc => MathF.Sqrt(1 - MathF.Pow(t - 1, 2)),
        _ => t,
    };

    /// <summary>
    /// Four parabolas that meet at 1. Each later branch first shifts t to its arc's centre, and the
    /// second factor reads the shifted t: 0.5 becomes about -0.045, giving 0.0156 + 0.75 = 0.7656.
    /// </summary>
    private static float Bounce(float t)
    {
        const float n = 7.5625f, d = 2.75f;
        if (t < 1 / d)
            return n * t * t;
        if (t < 2 / d)
            return n * (t -= 1.5f / d) * t + 0.75f;
        if (t < 2.5 / d)
            return n * (t -= 2.25f / d) * t + 0.9375f;
        return n * (t -= 2.625f / d) * t + 0.984375f;
    }
}
