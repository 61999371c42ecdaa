/*
 * Checks the gallery, which photographs the game's screens and looks for faults of layout on them.
 * The first tests build scenes with Text and Control and hand the world to GalleryCheck.Look,
 * which returns the faults with a path and a description. The third runs the whole GalleryCommand
 * on the real game and reads its exit code, its two outputs and the files it leaves. The last
 * feeds made-up faults to GalleryCommand.Lines to see how they are merged into lines.
 */
using Thornswipe.Playtest;
using Thornswipe.Tests.Stage;

namespace Thornswipe.Tests.Playtest;

public sealed class GalleryTests
{
    /// <summary>
    /// Shrink is off so that long letters keep their size of 40 and really leave the box; with it
    /// on there could be nothing to find.
    /// </summary>
    private static Node Text(string name, string text, Vector2 size, Vector2 at)
    {
        var node = new Node(name) { Size = size, Position = at };
        node.Add(new Label(text) { Size = 40, Shrink = false });
        return node;
    }

    /// <summary>
    /// Hit and a Button together make the node a control in the eyes of the check.
    /// </summary>
    private static Node Control(string name, Vector2 size, Vector2 at)
    {
        var node = new Node(name) { Size = size, Position = at, Hit = true };
        node.Add(new Button());
        return node;
    }

    [Fact]
    public void The_checks_find_a_text_that_overflows_or_runs_off_the_screen_and_a_control_cut_by_the_edge_but_nothing_out_of_sight()
    {
        using var driver = TestScene.Play(scene =>
        {
            scene.Add(Text("Fits", "OK", new Vector2(300, 80), new Vector2(0, 300)));
            scene.Add(Text("TooLong", "A text far too long for its little box", new Vector2(200, 60), new Vector2(0, 0)));
            // Hidden, Faded and Scrolled repeat the faulty text and box of TooLong, so being out
            // of sight is the only reason for them to be passed over.
            scene.Add(Text("Hidden", "A text far too long for its little box", new Vector2(200, 60), new Vector2(0, -200))).Active = false;
            scene.Add(Text("Faded", "A text far too long for its little box", new Vector2(200, 60), new Vector2(0, -300))).Alpha = 0;
            // A list that clips: an entry scrolled out of it is out of sight, an entry in it is checked.
            var list = scene.Add(new Node("List") { Size = new Vector2(400, 200), Position = new Vector2(0, -600), Clip = true });
            // The list covers 100 above and below its centre, so an entry at 400 lies wholly
            // outside the clip.
            list.Add(Text("Scrolled", "A text far too long for its little box", new Vector2(200, 60), new Vector2(0, 400)));
            list.Add(Control("Entry", new Vector2(300, 100), new Vector2(0, 0)));

            // Letters that run past the edge of the screen; a wide box whose short text stays on the screen is fine.
            scene.Add(Text("OffEdge", "Locked", new Vector2(300, 80), new Vector2(-600, 500)));
            // The box reaches 700 to each side of the middle and the screen only 540, but the
            // short text stays well within. The letters count here, not the box.
            scene.Add(Text("WideBox", "OK", new Vector2(1400, 80), new Vector2(0, 500)));

            scene.Add(Control("Inside", new Vector2(200, 100), new Vector2(0, 700)));
            // The right edge lies at 500 + 100 = 600 and the screen ends at 540, which gives the
            // 60 in the message.
            scene.Add(Control("Cut", new Vector2(200, 100), new Vector2(500, 700)));
            // Parked wholly off the screen until its window slides it in.
            scene.Add(Control("Parked", new Vector2(200, 100), new Vector2(1000, 700)));
            // A catcher of taps that is wider than the screen, as a card that slides across it.
            scene.Add(Control("Catcher", new Vector2(2160, 1920), new Vector2(-220, 0)));
        });

        var faults = GalleryCheck.Look(driver.World);

        Assert.Equal(["Test/TooLong", "Test/OffEdge", "Test/Cut"], faults.Select(f => f.Path));
        Assert.Contains("\"A text far too long for its little box\" does not fit its 200 x 60 box", faults[0].What);
        Assert.Contains("\"Locked\" is cut by the screen", faults[1].What);
        Assert.Contains("the control leaves the screen, 60 past the right edge", faults[2].What);
    }

    [Fact]
    public void A_control_cut_by_the_top_and_the_left_names_both_edges()
    {
        // The left edge lies at -500 - 100 = -600, 60 past -540, and the top at 900 + 100 = 1000,
        // 60 - 20 = 40 past 960.
        using var driver = TestScene.Play(scene => scene.Add(Control("Corner", new Vector2(200, 200), new Vector2(-500, 900))));

        var fault = Assert.Single(GalleryCheck.Look(driver.World));

        Assert.Contains("60 past the left edge and 40 past the top edge", fault.What);
    }

    [Fact]
    public void The_gallery_shoots_the_screens_that_exist_passes_over_those_that_do_not_and_fails_on_one_it_cannot_open()
    {
        using var folder = new TempFolder();
        var output = new StringWriter();
        var error = new StringWriter();
        // Each screen is a name with the steps that open it, taken in order. The broken screen
        // stands between two good ones to show that its failure does not stop the run.
        var setup = new GallerySetup
        {
            Out = folder.Path,
            Content = Checkout.Content,
            Languages = [Language.ChineseSimplified],
            Sheets = false,
            Screens =
            [
                new("title", [Gallery.Title]),
                // A screen that fails to open is a fault, and the next one is still shot.
                new("main-broken", [Gallery.MainMenu, _ => throw new InvalidOperationException("The panel's opener broke.")]),
                new("main", [Gallery.MainMenu]),
                new("main-unbuilt", [Gallery.MainMenu, Gallery.Show("PanelNobodyHasBuilt")]),
            ],
        };

        int code = GalleryCommand.Run(setup, output, error);

        // The screen that could not be opened makes the run fail, although the others were shot.
        Assert.Equal(1, code);
        Assert.Matches(@"main-broken \(ChineseSimplified\): could not be opened: InvalidOperationException in .+: The panel's opener broke\.", error.ToString());
        foreach (string screen in new[] { "title", "main" })
        {
            using var shot = SkiaSharp.SKBitmap.Decode(Path.Combine(folder.Path, nameof(Language.ChineseSimplified), screen + ".png"));
            Assert.Equal((Driver.ShotWidth, Driver.ShotHeight), (shot.Width, shot.Height));
            Assert.True(shot.Pixels.Distinct().Count() > 10, $"The {screen} shot is all of one colour.");
        }
        // Neither screen may leave a picture behind, even though the main menu step before the
        // failing one works.
        foreach (string screen in new[] { "main-broken", "main-unbuilt" })
            Assert.False(File.Exists(Path.Combine(folder.Path, nameof(Language.ChineseSimplified), screen + ".png")), screen);
        // An unbuilt screen is reported in the ordinary output with the name that was looked for,
        // while the broken one goes to the error writer.
        Assert.Contains("not in the game yet: main-unbuilt (there is no PanelNobodyHasBuilt in MainScene)", output.ToString());
    }

    [Fact]
    public void A_fault_seen_on_several_screens_is_one_line_that_names_them_all()
    {
        var faults = new GalleryFault[]
        {
            new("main", Language.English, "MainScene/Canvas/Top/Gold", "the control leaves the screen"),
            new("main-store", Language.English, "MainScene/Canvas/Top/Gold", "the control leaves the screen"),
            new("main", Language.ChineseTraditional, "MainScene/Canvas/Top/Gold", "the control leaves the screen"),
            new("level", Language.English, "", "could not be opened: it timed out"),
        };

        // Faults merge when language, path and text agree, so the two English ones share a line
        // and the Chinese one keeps its own. A fault with an empty path is written without that
        // part.
        Assert.Equal(
        [
            "main, main-store (English): MainScene/Canvas/Top/Gold: the control leaves the screen",
            "main (ChineseTraditional): MainScene/Canvas/Top/Gold: the control leaves the screen",
            "level (English): could not be opened: it timed out",
        ], GalleryCommand.Lines(faults));
    }
}
