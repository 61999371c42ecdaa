/*
 * Compares what the world draws with CachesDrawing on against the same moment drawn with it off.
 * Build makes a scene with a still panel, Pictures takes the two bitmaps and SameLook compares
 * them pixel by pixel. The tests then change one thing at a time to see that no stale picture is
 * shown, and use World.Changed and the draw count of Mark to see that nothing is drawn without
 * need. Mark is a drawable defined here, outside Stage, so the caching is also tried on a class
 * that Stage does not know.
 */
using SkiaSharp;
using Thornswipe.Playtest;

namespace Thornswipe.Tests.Stage;

/// <summary>
/// Still subtrees drawn from pictures of themselves: the screen must look as it does drawn shape by shape, and any
/// change under a picture must show in the next drawing.
/// </summary>
public sealed class DrawCacheTests
{
    // The pictures differ only by the rounding of a colour where shapes are blended into the picture first.
    private const int Rounding = 16;

    /// <summary>
    /// Handles into the built scene, so that a test can change one part without searching for it.
    /// Whoever calls Build disposes of Game.
    /// </summary>
    private sealed record Panel(Driver Game, Node Root, Node Child, Label Label, Image Image, Mark Mark, Material Glow);

    /// <summary>
    /// The panel is turned, faded and holds an outlined text, a scaled image, a Mark and a shader,
    /// so that its picture has to get all of these right. With ticking off nothing moves, which a
    /// test needs if it expects the world to come to rest.
    /// </summary>
    private static Panel Build(bool ticking = true)
    {
        Node root = null!, child = null!;
        var game = TestScene.Play(scene =>
        {
            scene.Add(new Node("Back") { Fill = Vector4.Zero }).Add(new Box(SKColors.SkyBlue));
            var holder = scene.Add(new Node("Holder") { Size = new Vector2(800, 800) });
            // Something beside the panel moves in every frame, so the panel keeps a picture of its own.
            if (ticking)
            {
                var ticker = holder.Add(new Node("Ticker") { Size = new Vector2(60, 60), Position = new Vector2(-400, -700) });
                ticker.Add(new Box(SKColors.White));
                ticker.Add(new Hook { Updating = _ => ticker.Rotation += 5 });
            }
            root = holder.Add(new Node("Panel") { Size = new Vector2(700, 500), Position = new Vector2(30, 200), Rotation = 7, Alpha = 0.9f });
            root.Add(new Box(new SKColor(0xff, 0xf7, 0xe6)) { Corner = 40 });
            root.Add(new Node("Title") { Size = new Vector2(600, 120), Position = new Vector2(0, 160) })
                .Add(new Label { Words = new Words("Training Camp", "训练营", "訓練營"), Size = 70, Outline = SKColors.Black });
            child = root.Add(new Node("Icon") { Size = new Vector2(200, 200), Position = new Vector2(-180, -60), Scale = new Vector2(1.2f) });
            child.Add(new Image("Logo"));
            root.Add(new Node("Mark") { Size = new Vector2(160, 160), Position = new Vector2(180, -60) }).Add(new Mark());
            root.Add(new Node("Glow") { Size = new Vector2(200, 100), Position = new Vector2(0, -200) }).Add(new Image("Logo"));
        }, world => world.Shaders.Add("Tint", "uniform shader image; uniform float4 tint; half4 main(float2 p) { return image.eval(p) * tint; }"));
        // A tint of all ones multiplies each colour by 1, so the shader runs but leaves the image
        // as it is until a test changes the number.
        var glow = new Material("Tint");
        glow.SetVector("tint", Vector4.One);
        using (game.World.Enter())
            root.Get("Glow").Get<Image>().Material = glow;
        game.Step(3);
        return new Panel(game, root, child, root.Get("Title").Get<Label>(), child.Get<Image>(), root.Get("Mark").Get<Mark>(), glow);
    }

    // The picture drawn from the caches, after the frames that it takes them to settle, and as drawn shape by shape.
    internal static (SKBitmap Cached, SKBitmap Drawn) Pictures(Driver game)
    {
        // Each round is a step and a drawing, since a subtree has to be seen unchanged over some
        // frames before its picture serves. The caller disposes of both bitmaps.
        game.World.CachesDrawing = true;
        for (int frame = 0; frame < 3; frame++)
        {
            game.Step();
            game.Picture().Dispose();
        }
        game.Step();
        var cached = game.Picture();
        // No step lies between the two drawings, so the ticker stands at the same angle in both
        // and any difference comes from the caching.
        game.World.CachesDrawing = false;
        var drawn = game.Picture();
        game.World.CachesDrawing = true;
        return (cached, drawn);
    }

    /// <summary>
    /// Passes two pictures that differ a little, under two limits: no pixel may be off by more than
    /// Rounding, and fewer than one in a hundred may be off by more than 2. The first catches a
    /// small spot that is plainly wrong, the second a faint shift over a wide area.
    /// </summary>
    internal static void SameLook(SKBitmap cached, SKBitmap drawn, string what)
    {
        int worst = 0, off = 0;
        for (int y = 0; y < drawn.Height; y++)
        {
            for (int x = 0; x < drawn.Width; x++)
            {
                SKColor a = cached.GetPixel(x, y), b = drawn.GetPixel(x, y);
                // Takes the largest gap of the three colour channels: (100, 50, 20) against (103,
                // 50, 18) gives 3, which counts as off but is well within Rounding. Alpha is not
                // compared.
                int difference = Math.Max(Math.Max(Math.Abs(a.Red - b.Red), Math.Abs(a.Green - b.Green)), Math.Abs(a.Blue - b.Blue));
                worst = Math.Max(worst, difference);
                if (difference > 2)
                    off++;
            }
        }
        Assert.True(worst <= Rounding, $"{what}: a pixel differs by {worst}");
        Assert.True(off < drawn.Width * drawn.Height / 100, $"{what}: {off} pixels differ");
    }

    [Fact]
    public void A_still_panel_is_drawn_from_its_picture_and_looks_as_drawn_shape_by_shape()
    {
        var panel = Build();
        using var _ = panel.Game;
        var (cached, drawn) = Pictures(panel.Game);
        using (cached)
        using (drawn)
            SameLook(cached, drawn, "at rest");

        // Once settled, the panel's own shapes are no longer drawn.
        int draws = panel.Mark.Draws();
        // The last drawing in Pictures had caching off and so drew the mark itself; the count was
        // read after it. One more frame with caching on must leave the count alone, which also
        // shows that the picture outlived the uncached drawing.
        panel.Game.Step();
        panel.Game.Picture().Dispose();
        Assert.Equal(draws, panel.Mark.Draws());
    }

    [Fact]
    public void Every_change_under_a_picture_shows_in_the_next_drawing()
    {
        var panel = Build();
        using var _ = panel.Game;
        // Called to settle the caches before the first change, since a stale picture can only show
        // where there is one to go stale.
        Pictures(panel.Game).Cached.Dispose();
        // The changes add up on one panel and their order counts: the child is shown after being
        // hidden, and the new colour falls on the text set just before.
        var changes = new (string What, Action Change)[]
        {
            ("a child moved", () => panel.Child.X += 90),
            ("a child hidden", () => panel.Child.Active = false),
            ("a child shown", () => panel.Child.Active = true),
            ("a new child", () => panel.Root.Add(new Node("Dot") { Size = new Vector2(80, 80), Position = new Vector2(250, 150) }).Add(new Box(SKColors.Red))),
            ("a new text", () => panel.Label.Text = "Desert"),
            ("another colour", () => panel.Label.Color = SKColors.Orange),
            ("another picture", () => panel.Image.Sprite = "Ui/Curtain"),
            ("the panel moved", () => panel.Root.Position += new Vector2(-60, 100)),
            ("the panel faded", () => panel.Root.Alpha = 0.5f),
            // The panel itself stands still in these, but what holds it does not.
            ("what holds the panel moved", () => panel.Root.Parent!.Position += new Vector2(40, -30)),
            ("what holds the panel faded", () => panel.Root.Parent!.Alpha = 0.7f),
            ("a property of a drawing made outside Stage", () => panel.Mark.Ring = false),
            ("a shader's number", () => panel.Glow.SetVector("tint", new Vector4(1, 0, 0, 1))),
            ("another language", () => panel.Game.World.Locale.SetLanguage(Language.ChineseSimplified)),
        };
        foreach (var (what, change) in changes)
        {
            using (panel.Game.World.Enter())
                change();
            // A single step, with no frames to settle, so a change that reaches the screen one
            // drawing late fails here.
            panel.Game.Step();
            using var first = panel.Game.Picture();
            // The reference is drawn without caches at the same moment, then caching goes back on
            // for the comparison below.
            panel.Game.World.CachesDrawing = false;
            using var drawn = panel.Game.Picture();
            panel.Game.World.CachesDrawing = true;
            SameLook(first, drawn, what);
            // Compares again once new pictures have been made, which catches a change that shows
            // at first but is missing or wrong in the rebuilt picture.
            var (cached, again) = Pictures(panel.Game);
            using (cached)
            using (again)
                SameLook(cached, again, $"settled after {what}");
        }
    }

    [Fact]
    public void A_shader_draws_again_only_when_its_numbers_change_or_it_follows_the_clock()
    {
        // Changed speaks for the whole world, so the ticker would keep it up and hide what the
        // shader does.
        var panel = Build(ticking: false);
        using var _ = panel.Game;
        Pictures(panel.Game).Cached.Dispose();
        panel.Game.Step();
        Assert.False(panel.Game.World.Changed);

        // Setting the value it has is no change.
        using (panel.Game.World.Enter())
            panel.Glow.SetVector("tint", Vector4.One);
        // The drawing and the step give the flag its chance to fall; if setting an equal value
        // counted as a change, it would be up here.
        panel.Game.Picture().Dispose();
        panel.Game.Step();
        Assert.False(panel.Game.World.Changed);

        // This shader reads the uniform named time, which the test never sets. The colour is
        // multiplied by its fraction, so a time of 2.25 gives a quarter of the brightness and the
        // look differs from frame to frame.
        panel.Game.World.Shaders.Add("Pulse", "uniform shader image; uniform float time; half4 main(float2 p) { return image.eval(p) * half(fract(time)); }");
        using (panel.Game.World.Enter())
            panel.Root.Get("Glow").Get<Image>().Material = new Material("Pulse");
        // The new material alone could explain the first frame. The later ones have no change made
        // by the test, so only the running clock can keep the flag up.
        for (int frame = 0; frame < 5; frame++)
        {
            panel.Game.Step();
            panel.Game.Picture().Dispose();
            Assert.True(panel.Game.World.Changed, $"frame {frame} of a shader that follows the clock");
        }
    }
}

/// <summary>A drawing of the kind the game makes, outside Stage, which says through <c>Set</c> when its look changes.</summary>
public sealed class Mark : Drawable
{
    /// <summary>
    /// Goes through Set, not a plain assignment, because Set is how the world learns that a picture
    /// holding this drawing is out of date.
    /// </summary>
    public bool Ring
    {
        get => ring;
        set => Set(ref ring, value);
    }

    private bool ring = true;

    /// <summary>
    /// Counts the runs of Draw. It stands still while the mark is shown from a picture, which is
    /// how a test tells the two apart.
    /// </summary>
    private int draws;

    public int Draws() => draws;

    /// <summary>
    /// Counts first, then fills the oval and, with Ring on, strokes its edge. A stroke is centred
    /// on its path, so the 12 units of width reach 6 beyond the area, and a picture cut exactly to
    /// the area would clip them.
    /// </summary>
    protected override void Draw(Painter painter)
    {
        draws++;
        var area = painter.Area;
        painter.Canvas.DrawOval(area, painter.Paint(SKColors.Green));
        if (Ring)
        {
            var ink = painter.Paint(SKColors.Black);
            ink.Style = SKPaintStyle.Stroke;
            ink.StrokeWidth = 12;
            painter.Canvas.DrawOval(area, ink);
        }
    }
}
