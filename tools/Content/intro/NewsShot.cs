/*
 * Draws one moment of the intro's opening shot, worked out from the time t alone. Draw sets the
 * camera, then paints from back to front: the room, the set on its cabinet with the news inside
 * its glass, and the sofa with Tom behind it. The times of the warning, the burst, Tom's
 * appearance and his dash are constants that these steps share, so the picture on the screen, the
 * jump of the set and the light in the room stay together. No state is kept between frames, and
 * none may be added carelessly, because IntroCommand draws frames in parallel on one instance.
 */
using SkiaSharp;

namespace Thornswipe.Content;

/// <summary>
/// A living room at night. The television's news shows a quiet street of Maple Street, a warning starts to flash, and a
/// snapper bursts out of the lawn with two more plants behind it; the set jumps on its cabinet and Tom pops up from
/// behind the sofa and dashes off.
/// </summary>
public sealed class NewsShot(Art art) : Shot(art)
{
    private static readonly SKRect Body = new(170, 560, 910, 1190);
    /// <summary>
    /// The glass measures 510 x 382 and the part of the street it shows 1080 x 809, which gives a
    /// scale of about 0.472 both ways. Change one without the other and the street is stretched.
    /// </summary>
    private static readonly SKRect Screen = new(215, 615, 725, 997);
    // The part of the street that the set shows, in the street picture's own units.
    private static readonly SKRect Shown = new(0, 120, 1080, 929);
    /// <summary>
    /// In the street picture's units, not the room's: News maps it to about (479, 936) in the room,
    /// inside the glass.
    /// </summary>
    private static readonly SKPoint Burst = new(560, 800);

    private const float Warning = 0.5f;
    /// <summary>
    /// Four beats, which is 2 s when a beat is 6.25 frames of 80 ms. The jolt, the jump of the set,
    /// the crack, the clods and the plants are timed from here, so moving it moves them together.
    /// </summary>
    private const float Bursts = 2 * 2 * Beat;
    private const float Pops = 4.5f;
    /// <summary>
    /// The dash lasts 0.45 s and so ends at 5.7 s, inside the shot's 6 s.
    /// </summary>
    private const float Dash = 5.25f;

    /// <summary>
    /// IntroCommand adds this to the other shots' lengths to count the frames, and takes it off the
    /// time before it tries the next shot, so a change here shifts what follows.
    /// </summary>
    public override float Length => 12 * Beat;

    public override void Draw(SKCanvas canvas, float t)
    {
        canvas.Save();
        // The camera creeps towards the set, jolts at the burst and steps back when Tom appears.
        float near = Motion.InOut(Motion.Span(t, 0, Bursts)) * (1 - Motion.InOut(Motion.Span(t, Pops - 0.6f, 0.6f)));
        // The offset starts at (0, 14), since the sine is 0 and the cosine 1 at the blow, and
        // fades to nothing over 0.6 s.
        var shake = Motion.Shake(t, Bursts, 14, 0.6f);
        // The factor near is 0 at the start, 1 from the burst until 3.9 s and 0 again at 4.5 s,
        // when Tom pops up. Halfway in, at 1 s, it is 0.5: the camera is at height 935 with a zoom
        // of 1.21.
        Camera(canvas, Motion.Lerp(new SKPoint(540, 1020), new SKPoint(540, 850), near) + shake, Motion.Lerp(1, 1.42f, near));
        Room(canvas, t);
        Set(canvas, t);
        Sofa(canvas, t);
        canvas.Restore();
        // The night closes in as the clip starts.
        float dark = 1 - Motion.Span(t, 0, 0.5f);
        // Painted after Restore, so the black covers the frame wherever the camera stands. At 0.25
        // s its alpha is 127; from 0.5 s on it is skipped.
        if (dark > 0)
            Ink.Fill(canvas, SKRect.Create(Width, Height), SKColors.Black.WithAlpha((byte)(255 * dark)));
    }

    private void Room(SKCanvas canvas, float t)
    {
        // The wall reaches 200 units past the design area on all sides, so the shaking camera does
        // not uncover an edge.
        Ink.Fill(canvas, SKRect.Create(-200, -200, Width + 400, Height + 400), SKColor.Parse("#3a3472"));
        for (float x = -200; x < Width + 200; x += 120)
            Ink.Fill(canvas, SKRect.Create(x, -200, 46, 1560), SKColor.Parse("#433d80"));
        // The wall's stripes run down to 1360, so the floor has to come after them to cut them off
        // at 1340.
        Ink.Fill(canvas, new SKRect(-200, 1340, Width + 200, Height + 200), SKColor.Parse("#5a3a5e"));
        Ink.Fill(canvas, new SKRect(-200, 1340, Width + 200, 1362), SKColor.Parse("#2e2450"));

        // A window on the night, with the moon.
        var window = new SKRect(60, 150, 380, 500);
        using (var frame = Ink.Round(window, 20))
            Ink.Shape(canvas, frame, SKColor.Parse("#fff7e6"), SKColor.Parse("#d9b98a"));
        // A negative inflation shrinks: the pane lies 26 units inside the frame, and the clip
        // below keeps the moon within it.
        var pane = SKRect.Inflate(window, -26, -26);
        Ink.Fill(canvas, pane, SKColor.Parse("#1b1f4d"));
        canvas.Save();
        canvas.ClipRect(pane);
        Art.Centre(canvas, "MainMenu/Moon", new SKPoint(270, 270), 0.75f);
        canvas.Restore();
        // The two bars are drawn once the clip is lifted and after the moon, so they cross in
        // front of it.
        Ink.Fill(canvas, new SKRect(window.MidX - 7, pane.Top, window.MidX + 7, pane.Bottom), SKColor.Parse("#fff7e6"));
        Ink.Fill(canvas, new SKRect(pane.Left, window.MidY - 7, pane.Right, window.MidY + 7), SKColor.Parse("#fff7e6"));
        // The curtains hang centred on 30 and 410, so they overlap the window's sides at 60 and
        // 380 and must be drawn after it.
        foreach (float side in new[] { 30f, 410f })
        {
            using var curtainPen = new SKPathBuilder();
            curtainPen.MoveTo(side - 40, 110);
            curtainPen.LineTo(side + 40, 110);
            curtainPen.QuadTo(side + 10, 330, side + 46, 560);
            curtainPen.LineTo(side - 46, 560);
            curtainPen.QuadTo(side - 10, 330, side - 40, 110);
            curtainPen.Close();
            using var curtain = curtainPen.Detach();
            Ink.Shape(canvas, curtain, SKColor.Parse("#ffb02e"), SKColor.Parse("#d97814"));
        }

        // A floor lamp at the right.
        Ink.Glow(canvas, new SKPoint(930, 640), 300, SKColor.Parse("#ffd27a"), 0.45f);
        using (var pole = Ink.Round(new SKRect(918, 690, 942, 1390), 10))
            Ink.Shape(canvas, pole, SKColor.Parse("#6d6785"), SKColor.Parse("#474260"));
        using (var foot = Ink.Round(new SKRect(860, 1370, 1000, 1410), 18))
            Ink.Shape(canvas, foot, SKColor.Parse("#6d6785"), SKColor.Parse("#474260"));
        {
            using var shadePen = new SKPathBuilder();
            shadePen.MoveTo(880, 540);
            shadePen.LineTo(980, 540);
            shadePen.LineTo(1030, 700);
            shadePen.LineTo(830, 700);
            shadePen.Close();
            using var shade = shadePen.Detach();
            Ink.Shape(canvas, shade, SKColor.Parse("#ffe08a"), SKColor.Parse("#e8b04a"));
        }

        // The set lights the room: blue, and red while the warning flashes.
        var light = Alarm(t) ? SKColor.Parse("#ff5a5f") : SKColor.Parse("#9fd4ff");
        // Drawn last in the room, so its tint falls on the wall, the window and the lamp, but not
        // on the set or the sofa, which are painted later.
        Ink.Glow(canvas, new SKPoint(Screen.MidX, Screen.MidY + 120), 760, light, 0.35f);
    }

    /// <summary>
    /// Switches every half beat, 0.25 s: on from 0.5 s, off from 0.75 s, on again from 1 s. The
    /// first test is needed because the cast cuts towards zero: at 0.4 s the quotient is -0.4,
    /// which becomes 0 and would count as on. Room and News both ask here, so the room and the sign
    /// flash together.
    /// </summary>
    private static bool Alarm(float t) => t >= Warning && (int)((t - Warning) / (Beat / 2)) % 2 == 0;

    private void Set(SKCanvas canvas, float t)
    {
        // The cabinet.
        using (var cabinet = Ink.Round(new SKRect(150, 1180, 930, 1390), 26))
            Ink.Shape(canvas, cabinet, SKColor.Parse("#b06a3c"), SKColor.Parse("#7c4526"));
        foreach (float x in new[] { 190f, 550f })
        {
            using var drawer = Ink.Round(new SKRect(x, 1225, x + 340, 1350), 18);
            Ink.Shape(canvas, drawer, SKColor.Parse("#c27a48"), SKColor.Parse("#8e532f"), 5);
            using var knob = Ink.Circle(new SKPoint(x + 170, 1288), 16);
            Ink.Shape(canvas, knob, SKColor.Parse("#ffd27a"), SKColor.Parse("#d99a2e"), 5);
        }

        // At the burst the set jumps off its cabinet and lands squashed.
        float hop = t >= Bursts ? 70 * MathF.Max(0, MathF.Sin(Motion.Span(t, Bursts, 0.3f) * MathF.PI)) : 0;
        // At the landing, 2.3 s, the height falls to 0.88 and the width grows to about 1.07; then
        // the wobble dies away.
        float squash = Motion.Squash(t, Bursts + 0.3f, 0.12f);
        // Before a landing Squash gives a stretch, here up to 1.048; the set is stiff and keeps
        // its shape while it is in the air.
        if (t < Bursts + 0.3f)
            squash = 1;
        canvas.Save();
        // Moves the origin to the middle of the body's bottom edge, scales there and moves back,
        // so the squash presses the set down onto its base instead of shifting it.
        canvas.Translate(540, Body.Bottom - hop);
        canvas.Scale(1 / MathF.Sqrt(squash), squash);
        canvas.Translate(-540, -Body.Bottom);

        // The aerials come before the body, which then hides their root at 570, just below its top
        // edge at 560.
        using (var pen = Ink.Pen(14, Ink.Line))
        {
            // The two tips take the wobble with opposite signs and swing as mirror images, 2.4
            // units before the burst and 12 after it.
            float wobble = MathF.Sin(t * 9) * 12 * (t > Bursts ? 1 : 0.2f);
            canvas.DrawLine(540, 570, 370 + wobble, 330, pen);
            canvas.DrawLine(540, 570, 730 - wobble, 300, pen);
            foreach (var tip in new[] { new SKPoint(370 + wobble, 330), new SKPoint(730 - wobble, 300) })
            {
                using var ball = Ink.Circle(tip, 20);
                Ink.Shape(canvas, ball, SKColor.Parse("#ff5a5f"), SKColor.Parse("#c22f4b"), 6);
            }
        }
        using (var body = Ink.Round(Body, 70))
            Ink.Shape(canvas, body, SKColor.Parse("#ffb02e"), SKColor.Parse("#d97814"), 8);
        using (var bezel = Ink.Round(SKRect.Inflate(Screen, 14, 14), 48))
            Ink.Shape(canvas, bezel, SKColor.Parse("#6d6785"), SKColor.Parse("#474260"), 6);
        foreach (float y in new[] { 700f, 830f })
        {
            using var dial = Ink.Circle(new SKPoint(818, y), 40);
            Ink.Shape(canvas, dial, SKColor.Parse("#fff7e6"), SKColor.Parse("#d9b98a"), 6);
            using var pen = Ink.Pen(8, Ink.Line);
            // An angle of 0 points straight up and a positive one turns clockwise. The upper dial
            // creeps round by 0.4 radians a second; the lower one stands still.
            float turn = y < 750 ? t * 0.4f : -0.8f;
            canvas.DrawLine(818, y, 818 + 26 * MathF.Sin(turn), y - 26 * MathF.Cos(turn), pen);
        }
        for (int slit = 0; slit < 4; slit++)
        {
            using var slot = Ink.Round(new SKRect(778, 920 + slit * 24, 858, 932 + slit * 24), 6);
            Ink.Fill(canvas, slot, SKColor.Parse("#b05a10"));
        }
        foreach (float x in new[] { 240f, 790f })
        {
            using var leg = Ink.Round(new SKRect(x, 1176, x + 50, 1200), 8);
            Ink.Shape(canvas, leg, SKColor.Parse("#6d6785"), SKColor.Parse("#474260"), 5);
        }

        // The clip is set inside the jump's transform, so it moves with the set, and it also holds
        // the overlays that News draws over the street.
        canvas.Save();
        using (var glass = Ink.Round(Screen, 40))
            canvas.ClipPath(glass, SKClipOperation.Intersect, true);
        News(canvas, t);
        canvas.Restore();
        canvas.Restore();
    }

    /// <summary>What the set shows, drawn in the street picture's units and fitted to the screen.</summary>
    private void News(SKCanvas canvas, float t)
    {
        canvas.Save();
        canvas.Translate(Screen.Left, Screen.Top);
        canvas.Scale(Screen.Width / Shown.Width, Screen.Height / Shown.Height);
        // Read from the last call to the first: the corner of the shown part goes to the origin,
        // is scaled, and lands on the screen's corner.
        canvas.Translate(-Shown.Left, -Shown.Top);
        // The news camera shakes as well.
        canvas.Translate(Motion.Shake(t, Bursts, 30, 0.8f));
        var street = SKRect.Create(Width, Height);
        Art.Draw(canvas, "Level1/Day/0", street);
        Art.Draw(canvas, "Level1/Day/1", street);

        if (t >= Bursts - 0.25f)
        {
            // The lawn cracks, clods fly, and the snapper shoots up.
            using var crackPen = new SKPathBuilder();
            // Opens from 0.25 s before the burst until 0.05 s after it, fast at first, so the
            // ground gives way before the snapper appears.
            float open = Motion.Out(Motion.Span(t, Bursts - 0.25f, 0.3f));
            foreach (float side in new[] { -1f, 1f })
            {
                crackPen.MoveTo(Burst.X, Burst.Y + 20);
                crackPen.LineTo(Burst.X + side * 80 * open, Burst.Y + 5);
                crackPen.LineTo(Burst.X + side * 140 * open, Burst.Y + 35);
                crackPen.LineTo(Burst.X + side * 230 * open, Burst.Y + 15);
            }
            using var crack = crackPen.Detach();
            using var pen = Ink.Pen(12, Ink.Line);
            canvas.DrawPath(crack, pen);
            // The two side plants, at 3 s and 3.5 s, are drawn before the snapper so that it
            // stands in front of them.
            Plant(canvas, t, "Enemy/Enemys/3_Anger", new SKPoint(250, 690), 1.3f, Bursts + 2 * Beat);
            Plant(canvas, t, "Enemy/Enemys/11_Anger", new SKPoint(860, 700), 1.25f, Bursts + 3 * Beat);
            Plant(canvas, t, "Enemy/Enemys/1_Anger", Burst, 2.7f, Bursts, chomps: true);
            Effect(canvas, "Effects/Impact", t, Bursts, new SKPoint(Burst.X, Burst.Y - 100), 2.6f);
            for (int i = 0; i < 7; i++)
            {
                float since = t - Bursts;
                // The time is negative while the crack opens, before there are clods. After 1.2 s
                // even the highest thrown is at 1592, far below the shown part's lower edge at
                // 929.
                if (since < 0 || since > 1.2f)
                    continue;
                float vx = (i - 3) * 190, vy = -900 - 120 * (i % 3);
                // A throw under gravity: with an upward speed of 900, a clod is back at its
                // starting height after 900 / 1500 = 0.6 s. The sideways speeds run from -570 to
                // 570.
                var at = new SKPoint(Burst.X + vx * since, Burst.Y + vy * since + 1500 * since * since);
                using var clod = Ink.Circle(at, 22 + 6 * (i % 3));
                Ink.Shape(canvas, clod, SKColor.Parse("#9a6a3f"), SKColor.Parse("#6e4627"), 6);
            }
        }
        // Ends the street's units and the news camera's shake; what follows is placed in the
        // room's units and stays steady on the glass.
        canvas.Restore();

        // The flash of the news: a warning sign, a red frame, a red band whose bars run along it, and the glass.
        var screen = Screen;
        if (t >= Warning)
        {
            bool on = Alarm(t);
            using var pen = Ink.Pen(18, SKColor.Parse(on ? "#ff5a5f" : "#c22f4b"));
            // The pen is 18 wide and runs 9 inside the edge, so its outer side meets the edge of
            // the screen.
            canvas.DrawRoundRect(SKRect.Inflate(screen, -9, -9), 36, 36, pen);
            // Grows from nothing in 0.3 s, a little past full size and back, and then pulses
            // between 1.08 and 0.96 with the alarm.
            float pop = Motion.OutBack(Motion.Span(t, Warning, 0.3f)) * (on ? 1.08f : 0.96f);
            var centre = new SKPoint(screen.Right - 86, screen.Top + 84);
            canvas.Save();
            canvas.Translate(centre);
            canvas.Scale(pop);
            {
                using var signPen = new SKPathBuilder();
                signPen.MoveTo(0, -58);
                signPen.LineTo(62, 48);
                signPen.LineTo(-62, 48);
                signPen.Close();
                using var sign = signPen.Detach();
                Ink.Shape(canvas, sign, SKColor.Parse(on ? "#ffe14d" : "#ffb02e"), SKColor.Parse("#d97814"), 8);
            }
            using (var bar = Ink.Round(new SKRect(-8, -28, 8, 18), 8))
                Ink.Fill(canvas, bar, Ink.Line);
            using (var dot = Ink.Circle(new SKPoint(0, 32), 9))
                Ink.Fill(canvas, dot, Ink.Line);
            canvas.Restore();
            var band = new SKRect(screen.Left, screen.Bottom - 72, screen.Right, screen.Bottom - 20);
            Ink.Fill(canvas, band, SKColor.Parse("#c22f4b"));
            Ink.Fill(canvas, new SKRect(band.Left, band.Top, band.Right, band.Top + 8), SKColor.Parse("#ff5a5f"));
            // Stays below 120, the distance between bars, so the row starts at or just left of the
            // band and the loop fills its whole width.
            float run = (t - Warning) * 160 % 120;
            using (var dash = new SKPaint { IsAntialias = true, Color = SKColors.White.WithAlpha(220) })
            {
                int bar = 0;
                for (float x = band.Left - run; x < band.Right; x += 120, bar++)
                {
                    float length = bar % 2 == 0 ? 70 : 46;
                    canvas.DrawRoundRect(new SKRect(x + 20, band.MidY - 7, x + 20 + length, band.MidY + 9), 8, 8, dash);
                }
            }
            using var live = Ink.Circle(new SKPoint(screen.Left + 44, screen.Top + 44), 16);
            Ink.Shape(canvas, live, SKColor.Parse(on ? "#ff5a5f" : "#c22f4b"), SKColor.Parse("#c22f4b"), 5);
        }
        using (var lines = new SKPaint { Color = SKColors.Black.WithAlpha(22), StrokeWidth = 3 })
        {
            for (float y = screen.Top; y < screen.Bottom; y += 8)
                canvas.DrawLine(screen.Left, y, screen.Right, y, lines);
        }
        using var glarePen = new SKPathBuilder();
        glarePen.MoveTo(screen.Left, screen.Top + 150);
        glarePen.LineTo(screen.Left + 150, screen.Top);
        glarePen.LineTo(screen.Left + 230, screen.Top);
        glarePen.LineTo(screen.Left, screen.Top + 230);
        glarePen.Close();
        using var glare = glarePen.Detach();
        Ink.Fill(canvas, glare, SKColors.White.WithAlpha(40));
    }

    /// <summary>A plant shooting out of the ground: it rises past its height, squashes on the way back, keeps moving.</summary>
    private void Plant(SKCanvas canvas, float t, string path, SKPoint foot, float scale, float start, bool chomps = false)
    {
        // Without this the plant would show early, at the smallest size that the last line of this
        // method allows.
        if (t < start)
            return;
        // Peaks at about 1.15 roughly 0.19 s after the start and settles at 1.
        float rise = Motion.OutBack(Motion.Span(t, start, 0.35f));
        float squash = Motion.Squash(t, start + 0.35f, 0.2f) * (chomps ? 1 + 0.07f * MathF.Sin((t - start) * 4 * MathF.Tau) : 1);
        float sway = MathF.Sin((t - start) * 5) * 5;
        // The backing picture is full size once the plant has reached half of its own, and the
        // limit of 1 keeps it from overshooting. It shares the plant's anchor and foot but neither
        // squashes nor sways.
        Art.Stand(canvas, "Enemy/EnemyBgs/1", foot, scale * Math.Min(1, rise * 2), new SKPoint(92.5f, 164));
        Art.Stand(canvas, path, foot, scale * Math.Max(0.05f, rise), new SKPoint(92.5f, 164), squash, sway);
    }

    private void Sofa(SKCanvas canvas, float t)
    {
        // Tom pops up behind the sofa, startled, then dashes off to the right.
        if (t >= Pops)
        {
            float up = Motion.OutBack(Motion.Span(t, Pops, 0.3f));
            // Rises from 2150 to 1560, passing that by about 90 units before it settles. The
            // sofa's back, painted afterwards, hides what is behind it.
            var foot = new SKPoint(760, 2150 - 590 * up);
            // The rise is long over by now, so the hop starts at (760, 1560). It gathers speed and
            // ends at x = 1500, well beyond the design width of 1080.
            if (t >= Dash)
                foot = Motion.Hop(foot, new SKPoint(1500, 1800), Motion.In(Motion.Span(t, Dash, 0.45f)), 260);
            float squash = Motion.Squash(t, Pops + 0.3f, 0.18f);
            // The tremble of 3 degrees has died away by 5.1 s, before the fixed lean of the dash
            // takes over.
            float lean = t >= Dash ? 14 : MathF.Sin((t - Pops) * 30) * 3 * (1 - Motion.Span(t, Pops, 0.6f));
            Art.Stand(canvas, "MianPlayer/Tom", foot, 0.95f, new SKPoint(250, 660), squash, lean);
            if (t < Dash)
            {
                // A startled mark over his head.
                float shown = Motion.OutBack(Motion.Span(t, Pops + 0.15f, 0.25f));
                canvas.Save();
                canvas.Translate(foot.X + 190, foot.Y - 430);
                // The scale stays at about zero until 0.15 s after Tom pops up, so the mark
                // follows him instead of arriving with him.
                canvas.Scale(shown);
                canvas.RotateDegrees(12);
                using (var bar = Ink.Round(new SKRect(-16, -90, 16, 10), 16))
                    Ink.Shape(canvas, bar, SKColor.Parse("#ffe14d"), SKColor.Parse("#d97814"), 7);
                using (var dot = Ink.Circle(new SKPoint(0, 44), 18))
                    Ink.Shape(canvas, dot, SKColor.Parse("#ffe14d"), SKColor.Parse("#d97814"), 7);
                canvas.Restore();
            }
            else
            {
                // Speed lines behind him.
                using var pen = Ink.Pen(10, SKColors.White.WithAlpha(150));
                for (int i = 0; i < 3; i++)
                {
                    // The lines hang on his moving foot and trail to its left, the lower ones
                    // starting 30 units further back.
                    float x = foot.X - 260 - i * 30, y = foot.Y - 300 + i * 90;
                    canvas.DrawLine(x, y, x + 140, y, pen);
                }
            }
        }

        using var backPen = new SKPathBuilder();
        backPen.MoveTo(-100, 1960);
        backPen.LineTo(-100, 1700);
        backPen.QuadTo(-60, 1610, 60, 1620);
        backPen.QuadTo(540, 1580, 1020, 1620);
        backPen.QuadTo(1140, 1610, 1180, 1700);
        backPen.LineTo(1180, 1960);
        backPen.Close();
        using var back = backPen.Detach();
        Ink.Shape(canvas, back, SKColor.Parse("#ff5a5f"), SKColor.Parse("#c22f4b"), 8);
        foreach (float x in new[] { 300f, 780f })
        {
            using var seam = Ink.Pen(6, SKColor.Parse("#c22f4b"));
            canvas.DrawLine(x, 1650, x, 1900, seam);
        }
    }
}
