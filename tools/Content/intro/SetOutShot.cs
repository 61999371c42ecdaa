using SkiaSharp;

namespace Thornswipe.Content;

/// <summary>
/// Morning in the overgrown town: the heroes jump in one by one, weapons in hand, Tom last and in front; they march
/// out together, and the logo drops from the sky and bounces into place over them.
/// </summary>
public sealed class SetOutShot(Art art) : Shot(art)
{
    private static readonly SKPoint Feet = new(250, 660);

    /// <summary>The heroes in the order they arrive, where they stand, how big, and where they jump in from.</summary>
    private static readonly (string Name, SKPoint Stands, float Scale, SKPoint From, float Lands)[] Heroes =
    [
        ("Jack", new SKPoint(720, 1520), 0.6f, new SKPoint(1300, 1250), 1 * Beat),
        ("Mei", new SKPoint(360, 1520), 0.6f, new SKPoint(-220, 1250), 2 * Beat),
        ("Hank", new SKPoint(880, 1660), 0.74f, new SKPoint(1350, 1500), 3 * Beat),
        ("Lily", new SKPoint(200, 1660), 0.74f, new SKPoint(-270, 1500), 4 * Beat),
        ("Tom", new SKPoint(540, 1770), 0.95f, new SKPoint(540, -300), 5 * Beat),
    ];

    private const float Jump = 0.45f;
    // Tom's landing has half a beat to itself before they march.
    private const float Marches = 5.5f * Beat;
    private const float Lands = 8 * Beat;
    // It falls for a beat and its first bounce lasts one more, so both landings fall on the music's beat.
    private const float Drop = 2.75f * Beat;
    private const float Finale = 12 * Beat;
    private static readonly SKPoint LogoCentre = new(540, 420);

    private static readonly (SKPoint At, float Time)[] Fireworks =
    [
        (new SKPoint(180, 280), Lands + Beat), (new SKPoint(900, 230), Lands + 2 * Beat),
        (new SKPoint(560, 120), Lands + 3 * Beat),
        (new SKPoint(230, 700), Finale), (new SKPoint(860, 690), Finale + 0.1f), (new SKPoint(120, 160), Finale + 0.9f),
        (new SKPoint(960, 520), Finale + 1.2f),
    ];

    public override float Length => 15.2f * Beat;

    public override void Draw(SKCanvas canvas, float t)
    {
        canvas.Save();
        var shake = Motion.Shake(t, Heroes[^1].Lands, 16, 0.45f) + Motion.Shake(t, Lands, 20, 0.5f);
        Camera(canvas, new SKPoint(540, 960) + shake, 1 + 0.04f * Motion.InOut(Motion.Span(t, 0, Lands)));
        Art.Draw(canvas, "Title/Backdrop", SKRect.Create(Width, Height));
        Logo(canvas, t);
        foreach (var hero in Heroes.OrderBy(hero => hero.Stands.Y))
            Hero(canvas, t, hero.Name, hero.Stands, hero.Scale, hero.From, hero.Lands);
        canvas.Restore();
        Flash(canvas, t, 0);
        Flash(canvas, t, Lands, 0.35f);
    }

    private void Hero(SKCanvas canvas, float t, string name, SKPoint stands, float scale, SKPoint from, float lands)
    {
        if (t < lands - Jump)
            return;
        float flight = Motion.Span(t, lands - Jump, Jump);
        // Tom falls from the sky; the others leap in from the sides.
        var foot = from.Y < 0 ? Motion.Lerp(from, stands, Motion.In(flight)) : Motion.Hop(from, stands, flight, 320);
        float lean = from.Y < 0 ? 0 : (1 - flight) * (from.X < stands.X ? 14 : -14);
        float squash = Motion.Squash(t, lands, from.Y < 0 ? 0.32f : 0.22f);

        if (t >= Marches)
        {
            // They march out together: a step on every half beat, striding forward and growing nearer.
            float stepping = (t - Marches) / (Beat / 2);
            float step = MathF.Abs(MathF.Sin(stepping * MathF.PI));
            float forward = Motion.InOut(Motion.Span(t, Marches, Lands - Marches));
            foot.Y += 60 * scale * forward - 40 * scale * step * (1 - Motion.Span(t, Lands - 0.2f, 0.2f));
            scale *= 1 + 0.07f * forward;
            lean = MathF.Sin(stepping * MathF.PI / 2) * 5;
        }
        if (t >= Lands)
        {
            // A hop for joy when the logo lands, another on the last chord, and breathing between.
            float cheer = Motion.Bump(t, Lands + 0.05f, 0.45f) + Motion.Bump(t, Finale - 0.2f, 0.4f);
            foot.Y -= 110 * scale * cheer;
            squash *= 1 + 0.02f * MathF.Sin((t - Lands) * 4 + stands.X);
            lean = cheer * (stands.X < 540 ? -6 : stands.X > 540 ? 6 : 0);
        }
        float ground = stands.Y + 60 * scale * Motion.InOut(Motion.Span(t, Marches, Lands - Marches));
        DrawShadow(canvas, new SKPoint(foot.X, ground), scale, flight);
        Art.Stand(canvas, $"MianPlayer/{name}", foot, scale, Feet, squash, lean);
        Puff(canvas, t, lands, stands, 380 * scale);
    }

    private static void DrawShadow(SKCanvas canvas, SKPoint ground, float scale, float flight)
    {
        if (flight < 0.5f)
            return;
        using var shadow = new SKPaint { IsAntialias = true, Color = Ink.Line.WithAlpha((byte)(60 * flight)) };
        canvas.DrawOval(ground, new SKSize(120 * scale * flight, 24 * scale * flight), shadow);
    }

    private void Logo(SKCanvas canvas, float t)
    {
        float start = Lands - Drop / 2.75f;
        if (t < start)
            return;
        foreach (var (at, time) in Fireworks)
            Effect(canvas, "Effects/Firework", t, time, at, 1.9f);
        float shine = Motion.Span(t, Lands, 0.6f);
        if (shine > 0)
            Art.Centre(canvas, "Effects/Rays", LogoCentre, 3f * Motion.OutBack(shine), (t - Lands) * 25, 0.55f);
        float fall = Motion.OutBounce(Motion.Span(t, start, Drop));
        var centre = new SKPoint(LogoCentre.X, Motion.Lerp(-400, LogoCentre.Y, fall));
        // It lands squashed, and grows a touch on the last chord.
        float squash = t < Lands ? 1.12f : Motion.Squash(t, Lands, 0.2f);
        if (t >= Lands + Beat)
            squash *= Motion.Squash(t, Lands + Beat, 0.1f);
        float swell = 1 + 0.06f * Motion.Bump(t, Finale - 0.1f, 0.5f);
        Art.Stand(canvas, "Logo", new SKPoint(centre.X, centre.Y + 250), 0.88f * swell, new SKPoint(500, 550), squash,
            MathF.Sin(t * 2) * 1.5f);
    }
}
