/*
 * Verifies that the cached picture of a still panel is renewed when a property of a drawing on it
 * changes. One panel holds the six drawings, and a list of changes is applied to it one after
 * another. After each change the frame is pictured with caching on and again with it off; the two
 * must look alike, and the uncached one must differ from the picture before the change.
 */
using SkiaSharp;
using Thornswipe.Tests.Stage;

namespace Thornswipe.Tests.Game.Ui;

/// <summary>
/// The game's own drawings say when they look different: a still panel of them is shown from its picture, and the
/// picture must follow every property that they draw by.
/// </summary>
public sealed class DrawingTests
{
    [Fact]
    public void A_changed_property_of_a_drawing_shows_through_the_picture_of_a_still_panel()
    {
        Slab slab = null!;
        Cross cross = null!;
        CountdownRing ring = null!;
        BulbRow bulbs = null!;
        GenderMark gender = null!;
        ArrowMark arrow = null!;
        using var game = TestScene.Play(scene =>
        {
            scene.Add(new Node("Back") { Fill = Vector4.Zero }).Add(new Box(SKColors.SkyBlue));
            var panel = scene.Add(new Node("Panel") { Size = new Vector2(900, 900) });
            // Gives the drawing its own node on the panel and returns it, so the variables above
            // are filled before the changes below use them.
            T Put<T>(T drawing, float x, float y, float width = 200, float height = 200) where T : Drawable
            {
                panel.Add(new Node(typeof(T).Name) { Size = new Vector2(width, height), Position = new Vector2(x, y) }).Add(drawing);
                return drawing;
            }
            slab = Put(new Slab(Role.Go), -200, 250, 400, 200);
            cross = Put(new Cross(), 250, 250);
            ring = Put(new CountdownRing(), -250, -50);
            gender = Put(new GenderMark(), 50, -50);
            arrow = Put(new ArrowMark(), 300, -50);
            // Low enough that the end bulbs, which overhang the row, stay within the picture's margin.
            bulbs = Put(new BulbRow(), 0, -300, 800, 30);
        });
        // The changes pile up: each is compared with the look left by those before it, so it must
        // still be visible on top of them.
        var changes = new (string What, Action Change)[]
        {
            ("a slab's role", () => slab.Role = Role.Danger),
            ("a slab's depth", () => slab.Depth = 40),
            ("a slab's corner", () => slab.Corner = 4),
            ("a slab's gloss", () => slab.Gloss = false),
            ("a slab's outline", () => slab.Outline = 0),
            ("a cross made a plus", () => cross.Plus = true),
            ("a countdown's band", () => ring.FillAmount = 0.4f),
            ("the other bulbs of a row", () => bulbs.Odd = true),
            ("a hero's gender", () => gender.Girl = true),
            ("an arrow turned back", () => arrow.PointsRight = false),
            ("an arrow turned a quarter", () => arrow.Vertical = true),
        };
        var (before, first) = DrawCacheTests.Pictures(game);
        first.Dispose();
        foreach (var (what, change) in changes)
        {
            using (game.World.Enter())
                change();
            game.Step();
            // Taken while caching is still on; drawing uncached first could hide a stale picture.
            // Caching goes back on for the next round.
            using var cached = game.Picture();
            game.World.CachesDrawing = false;
            using var drawn = game.Picture();
            game.World.CachesDrawing = true;
            // Without this check a change that draws nothing would pass, as both pictures would
            // agree.
            Assert.True(Differ(before, drawn), $"{what} changes nothing on the screen");
            DrawCacheTests.SameLook(cached, drawn, what);
            // The old baseline is released before the variable takes the new one.
            before.Dispose();
            (before, var settled) = DrawCacheTests.Pictures(game);
            settled.Dispose();
        }
        before.Dispose();
    }

    /// <summary>
    /// Compares exactly and stops at the first unequal pixel; it walks the size of a, so both
    /// pictures should be equally large.
    /// </summary>
    private static bool Differ(SKBitmap a, SKBitmap b)
    {
        for (int y = 0; y < a.Height; y++)
        {
            for (int x = 0; x < a.Width; x++)
            {
                if (a.GetPixel(x, y) != b.GetPixel(x, y))
                    return true;
            }
        }
        return false;
    }
}
