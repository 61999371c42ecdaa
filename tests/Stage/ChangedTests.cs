/*
 * Checks when World.Changed rises and falls as a small scene is stepped and drawn. AtRest builds
 * the scene and brings it to a state with nothing left to draw; a test then makes a change, steps
 * the game and reads the flag. The order of step, read, draw and step again matters, because the
 * flag is expected to be down only once the change has been drawn and a quiet frame has followed.
 * One test goes through single changes, the other through tweens and routines that last many
 * frames.
 */
using SkiaSharp;
using Thornswipe.Playtest;

namespace Thornswipe.Tests.Stage;

/// <summary>The world's word that a frame needs drawing, which the window trusts to skip the frames that do not.</summary>
public sealed class ChangedTests
{
    /// <summary>
    /// The steps let the new scene settle and the drawing uses up the changes made by building it;
    /// without them the first check would see those. The caller owns the returned driver and has to
    /// dispose of it.
    /// </summary>
    private static (Driver Game, Node Piece, Image Image, Label Label) AtRest()
    {
        Node piece = null!;
        var game = TestScene.Play(scene =>
        {
            piece = scene.Add(new Node("Piece") { Size = new Vector2(100, 100) });
            piece.Add(new Image("Logo"));
            scene.Add(new Node("Text") { Size = new Vector2(400, 100) }).Add(new Label("Ready"));
        });
        game.Step(3);
        Drawn(game);
        return (game, piece, piece.Get<Image>(), game.World.FindNode("Text")!.Get<Label>());
    }

    /// <summary>
    /// Draws to a tiny surface that is thrown away: the tests need the drawing to have happened and
    /// look at no pixel.
    /// </summary>
    private static void Drawn(Driver game)
    {
        using var surface = SKSurface.Create(new SKImageInfo(54, 96))!;
        game.World.Draw(surface.Canvas, 0.05f);
    }

    [Fact]
    public void A_world_at_rest_asks_for_no_drawing_until_something_that_shows_changes()
    {
        var (game, piece, image, label) = AtRest();
        using var _ = game;
        game.Step(5);
        Assert.False(game.World.Changed);

        // Setting a value it already has changes nothing.
        piece.Position = piece.Position;
        label.Text = "Ready";
        image.Color = image.Color;
        game.Step();
        Assert.False(game.World.Changed);

        // The entries run in order on one scene and build on each other: showing the node is a
        // change only because the entry before hid it, and the release ends the press.
        var changes = new (string What, Action Change)[]
        {
            ("a move", () => piece.X += 1),
            ("a fade", () => piece.Alpha = 0.5f),
            ("a hidden node", () => piece.Active = false),
            ("a shown node", () => piece.Active = true),
            ("a new child", () => piece.Add(new Node("Child"))),
            ("a tint", () => image.Color = SKColors.Red),
            ("another picture", () => image.Sprite = "Ui/Curtain"),
            ("a fill", () => image.FillAmount = 0.5f),
            ("a new text", () => label.Text = "Go"),
            ("a switched-off drawing", () => label.Enabled = false),
            ("a press", () => game.World.Input.Send(new PointerInput(PointerAction.Press, new Vector2(10, 10)))),
            ("a release", () => game.World.Input.Send(new PointerInput(PointerAction.Release, new Vector2(10, 10)))),
        };
        foreach (var (what, change) in changes)
        {
            using (game.World.Enter())
                change();
            // The flag is read after a step and before the drawing, as a window would have to read
            // it to decide on the frame.
            game.Step();
            Assert.True(game.World.Changed, what);
            Drawn(game);
            game.Step();
            // A change that kept the flag up after being drawn would pass the check above and fail
            // here.
            Assert.False(game.World.Changed, $"after {what}");
        }
    }

    [Fact]
    public void Tweens_and_routines_keep_the_world_drawing_while_they_run()
    {
        var (game, piece, _, _) = AtRest();
        using var _ = game;
        using (game.World.Enter())
            piece.MoveX(300, 0.5f);
        // The loop has to end while the half-second tween is still running. Each frame is drawn,
        // so the flag must rise anew every time and cannot be left over from the start.
        for (int frame = 0; frame < 25; frame++)
        {
            game.Step();
            Assert.True(game.World.Changed, $"frame {frame} of the tween");
            Drawn(game);
        }
        // These steps carry the tween past its end, and the drawing shows its last position; only
        // then can a quiet frame be expected.
        game.Step(10);
        Drawn(game);
        game.Step();
        Assert.False(game.World.Changed);

        // A routine that resumes may have changed anything; one that only waits has not.
        bool resumed = false;
        using (game.World.Enter())
            piece.Add(new Hook()).StartRoutine(Later());
        IEnumerator<Wait?> Later()
        {
            yield return Wait.Seconds(0.5);
            resumed = true;
        }
        // Adding the hook and starting the routine may themselves ask for a drawing, so that is
        // used up first. The ten steps must stay short of the routine's half second.
        Drawn(game);
        game.Step(10);
        Drawn(game);
        game.Step();
        Assert.False(game.World.Changed);
        // The wait stops once the routine has resumed, with no drawing since, so the flag raised
        // by that frame can still be read.
        game.WaitUntil(() => resumed, () => "the routine");
        Assert.True(game.World.Changed);
    }
}
