/*
 * Each frame is worked out from t alone, with no state kept between calls, so frames may be drawn
 * in whatever order is wanted. Draw sets a camera that all the street shares, then paints from
 * back to front: street, moon, flyers, houses, vines, plants. The Plants table drives three things
 * at once: when each plant rises, when the camera shakes and which plant stands in front. The
 * white flash comes last, after the camera is undone.
 */
using SkiaSharp;

namespace Thornswipe.Content;

/// <summary>
/// Out on Maple Street at night: one plant after another pops out of the pavement, vines climb the houses, a puffwing
/// and a bat pod flutter past the moon, and the whole crowd hops for joy.
/// </summary>
public sealed class TownShot(Art art) : Shot(art)
{
    /// <summary>
    /// 3.75 s: a quarter of a second after the last plant pops, and as long before the shot ends.
    /// </summary>
    private const float Cheer = 7.5f * Beat;

    /// <summary>The plants in the order they pop up, one on each beat and then faster.</summary>
    private static readonly (int Kind, SKPoint Foot, float Scale, float Pops)[] Plants =
    [
        (1, new SKPoint(540, 1580), 2f, 1 * Beat),
        (3, new SKPoint(215, 1720), 1.9f, 2 * Beat),
        (4, new SKPoint(865, 1650), 1.7f, 3 * Beat),
        (8, new SKPoint(345, 1470), 1.4f, 4 * Beat),
        (9, new SKPoint(745, 1465), 1.4f, 5 * Beat),
        (2, new SKPoint(120, 1470), 1.25f, 6 * Beat),
        (7, new SKPoint(950, 1850), 1.9f, 6.5f * Beat),
        (11, new SKPoint(560, 1880), 2.1f, 7 * Beat),
    ];

    /// <summary>
    /// Four seconds. The camera, flyers and vines stretch with this value, but the pop times and
    /// Cheer are counted in beats and stay where they are.
    /// </summary>
    public override float Length => 8 * Beat;

    public override void Draw(SKCanvas canvas, float t)
    {
        canvas.Save();
        // The shakes are summed because the last pops are only a quarter of a second apart, less
        // than the 0.3 given to each shake.
        var shake = Plants.Aggregate(SKPoint.Empty, (sum, plant) => sum + Motion.Shake(t, plant.Pops, 7, 0.3f));
        // The camera backs off slowly to take in the whole street.
        float back = Motion.InOut(Motion.Span(t, 0, Length));
        Camera(canvas, Motion.Lerp(new SKPoint(540, 1110), new SKPoint(540, 1000), back) + shake, Motion.Lerp(1.2f, 1.04f, back));
        var all = SKRect.Create(Width, Height);
        Art.Draw(canvas, "MainMenu/Street", all);
        Art.Centre(canvas, "MainMenu/Moon", new SKPoint(800, 330), 1.1f);
        // Drawn before the houses, so the flyers pass in front of the moon but behind the walls.
        Flyers(canvas, t);
        Art.Draw(canvas, "MainHouse/Lift/1", SKRect.Create(-30, 500, 460, 900));
        Art.Draw(canvas, "MainHouse/Right/1", SKRect.Create(650, 500, 460, 900));
        Vines(canvas, t);
        // Sorted by foot height, not by pop order, so plants lower on the screen cover those
        // behind them.
        foreach (var plant in Plants.OrderBy(plant => plant.Foot.Y))
            Plant(canvas, t, plant.Kind, plant.Foot, plant.Scale, plant.Pops);
        canvas.Restore();
        Flash(canvas, t, 0);
    }

    private void Plant(SKCanvas canvas, float t, int kind, SKPoint foot, float scale, float pops)
    {
        // The ground picture starts 0.1 s ahead of the plant, so the method has to run from then
        // on.
        if (t < pops - 0.1f)
            return;
        var anchor = new SKPoint(92.5f, 164);
        // Full size at pops + 0.05, just as the plant begins to rise. It shares anchor and foot
        // with the plant but takes no hop, so it stays on the ground.
        Art.Stand(canvas, $"Enemy/EnemyBgs/{kind}", foot, scale * Motion.Out(Motion.Span(t, pops - 0.1f, 0.15f)), anchor);
        // Out of the ground: thin and fast, past its height, then a squashed landing and a wobble.
        float rise = Motion.OutBack(Motion.Span(t, pops, 0.3f));
        float squash = Motion.Squash(t, pops + 0.3f, 0.25f);
        float since = t - pops;
        // Adding kind to the phase keeps neighbours from swaying in step.
        float breathe = 1 + 0.04f * MathF.Sin(since * 7 + kind);
        // The delay makes the hop ripple through the crowd: kind 1 starts at 3.765 s, kind 11 at
        // 3.915 s.
        float hop = 90 * scale * Motion.Bump(t, Cheer + kind * 0.015f, 0.35f);
        // A ghost does not stand on the ground: it floats above its puddle.
        float floats = kind == 4 ? 30 + 12 * MathF.Sin(since * 4) : 0;
        // Rise overshoots 1, so Min stops the ghost from being lifted too far, while Max keeps the
        // plant's scale above zero before it rises.
        Art.Stand(canvas, $"Enemy/Enemys/{kind}_Happy", new SKPoint(foot.X, foot.Y - hop - floats * Math.Min(1, rise)),
            scale * Math.Max(0.05f, rise), anchor, squash * breathe, MathF.Sin(since * 5 + kind) * 4);
        Effect(canvas, "Effects/Impact", t, pops, new SKPoint(foot.X, foot.Y - 40 * scale), scale * 0.9f);
        Puff(canvas, t, pops, foot, 200 * scale);
    }

    private void Flyers(SKCanvas canvas, float t)
    {
        float across = Motion.Span(t, 0, Length);
        var puff = new SKPoint(Motion.Lerp(-160, 1240, across), 560 - 140 * across + 30 * MathF.Sin(t * 5));
        Art.Stand(canvas, "Enemy/Enemys/5_Happy", puff, 1.15f, new SKPoint(92.5f, 92.5f), 1 + 0.08f * MathF.Sin(t * 14),
            MathF.Sin(t * 3) * 10);
        // The pod sets out at 1 s and crosses from right to left in the remaining 3 s, against the
        // puffwing's direction.
        float back = Motion.Span(t, 2 * Beat, Length - 2 * Beat);
        if (t >= 2 * Beat)
        {
            var pod = new SKPoint(Motion.Lerp(1260, -180, back), 860 - 120 * back + 40 * MathF.Sin(t * 7));
            canvas.Save();
            // Moving the origin to the pod first makes the wing beat squeeze it about its own
            // centre; otherwise its place on the screen would be scaled too.
            canvas.Translate(pod);
            // The wings beat: the pod narrows and widens quickly.
            canvas.Scale(0.75f + 0.25f * MathF.Abs(MathF.Cos(t * 16)), 1);
            Art.Centre(canvas, "Enemy/Enemys/12_Happy", SKPoint.Empty, 1.2f);
            canvas.Restore();
        }
    }

    private void Vines(SKCanvas canvas, float t)
    {
        // Growth ends at 3.8 s, as does the right vine's; the middle one ends at 3.9 s, so all are
        // complete before the cut.
        float grow = Motion.InOut(Motion.Span(t, 0.1f, Length - 0.3f));
        {
            using var leftPen = new SKPathBuilder();
            leftPen.MoveTo(20, 1420);
            leftPen.CubicTo(160, 1250, -40, 1060, 120, 900);
            leftPen.CubicTo(260, 760, 160, 640, 300, 560);
            leftPen.QuadTo(380, 520, 420, 600);
            using var left = leftPen.Detach();
            Ink.Vine(canvas, left, grow, 26, [0.12f, 0.25f, 0.38f, 0.5f, 0.62f, 0.75f, 0.88f]);
        }
        {
            using var rightPen = new SKPathBuilder();
            rightPen.MoveTo(1070, 1420);
            rightPen.CubicTo(900, 1280, 1100, 1080, 950, 920);
            rightPen.CubicTo(820, 790, 980, 640, 820, 540);
            rightPen.QuadTo(740, 500, 700, 580);
            using var right = rightPen.Detach();
            float grown = Motion.InOut(Motion.Span(t, 0.6f, Length - 0.8f));
            Ink.Vine(canvas, right, grown, 26, [0.15f, 0.3f, 0.45f, 0.58f, 0.7f, 0.84f]);
        }
        {
            using var middlePen = new SKPathBuilder();
            middlePen.MoveTo(-40, 1960);
            middlePen.CubicTo(200, 1800, 300, 1980, 540, 1900);
            middlePen.CubicTo(760, 1820, 880, 1990, 1120, 1890);
            using var middle = middlePen.Detach();
            float grown = Motion.InOut(Motion.Span(t, 1.0f, Length - 1.1f));
            Ink.Vine(canvas, middle, grown, 30, [0.1f, 0.22f, 0.34f, 0.46f, 0.58f, 0.7f, 0.82f, 0.94f]);
        }
    }
}
