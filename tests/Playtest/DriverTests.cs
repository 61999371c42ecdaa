/*
 * Checks what the Driver promises to those who play through it: repeatable pictures, waits that
 * end at the right game time, taps, swipes, absence, kill and quit, and the listing of the tree.
 * Most tests build a small scene with TestScene.Play, whose callback adds the nodes and keeps
 * references for the asserts. Others start the real game from Checkout.Content, in this process or
 * in another. Times are read from World.Time, the game's own clock, so narrow ranges do not depend
 * on the speed of the machine.
 */
using Thornswipe.Playtest;
using Thornswipe.Tests.Stage;

namespace Thornswipe.Tests.Playtest;

public sealed class DriverTests
{
    /// <summary>
    /// Shared by both picture methods, so that the runs differ in nothing but the process they run
    /// in.
    /// </summary>
    private const string Steps = """
        scene LoadingScene
        tap StartButton
        wait 1
        swipe left
        wait 0.5
        """;

    /// <summary>
    /// Each call plays on a new temporary folder, so nothing stored by one run can reach the next.
    /// Output and errors share one writer, which becomes the message when the script fails.
    /// </summary>
    private static byte[] Picture(int seed)
    {
        using var folder = new TempFolder();
        string file = folder.File("shot.png");
        var output = new StringWriter();
        int code = ScriptCommand.Play($"{Steps}\nshot {file}\n", new DriverSetup { Data = folder.Path, Seed = seed, Content = Checkout.Content }, output, output);
        Assert.True(code == 0, output.ToString());
        return File.ReadAllBytes(file);
    }

    // Another process has its own string hashes and its own start time, which the game must not draw on.
    private static byte[] PictureInAnotherProcess(int seed)
    {
        using var folder = new TempFolder();
        string file = folder.File("shot.png");
        var start = new System.Diagnostics.ProcessStartInfo(Path.Combine(AppContext.BaseDirectory, OperatingSystem.IsWindows() ? "playtest.exe" : "playtest"))
        {
            // The dash makes the tool take its script from standard input. The seed is written in
            // the invariant culture, so the machine's locale cannot change the argument.
            ArgumentList = { "script", "-", "--data", folder.File("data"), "--seed", seed.ToString(System.Globalization.CultureInfo.InvariantCulture) },
            WorkingDirectory = Path.GetDirectoryName(Checkout.Content),
            RedirectStandardInput = true,
            RedirectStandardError = true,
            RedirectStandardOutput = true,
        };
        using var process = System.Diagnostics.Process.Start(start)!;
        process.StandardInput.Write($"{Steps}\nshot {file}\n");
        // Closing the input marks the end of the script. A child that reads to the end would
        // otherwise wait for more, and this method would wait for the child.
        process.StandardInput.Close();
        string error = process.StandardError.ReadToEnd();
        process.WaitForExit();
        Assert.True(process.ExitCode == 0, error);
        return File.ReadAllBytes(file);
    }

    [Fact]
    public void The_same_seed_and_steps_give_the_same_picture()
    {
        byte[] first = Picture(seed: 5);
        byte[] second = Picture(seed: 5);
        byte[] elsewhere = PictureInAnotherProcess(seed: 5);

        Assert.Equal(first, second);
        Assert.Equal(first, elsewhere);
        using var shown = SkiaSharp.SKBitmap.Decode(first);
        Assert.Equal((Driver.ShotWidth, Driver.ShotHeight), (shown.Width, shown.Height));
        // Two blank pictures would also be equal, so the shot must show more than ten colours to
        // count as evidence.
        Assert.True(shown.Pixels.Distinct().Count() > 10, "The picture is all of one colour.");
    }

    /// <summary>
    /// A routine that does nothing but stay unfinished for the given time.
    /// </summary>
    private static IEnumerator<Wait?> Busy(double seconds)
    {
        yield return Wait.Seconds(seconds);
    }

    [Fact]
    public void Scene_waits_for_the_curtain_to_lift_and_outside_a_level_idle_needs_nothing_more()
    {
        Curtain? curtain = null;
        using var driver = TestScene.Play(scene =>
        {
            curtain = scene.Add(new Node("Curtain")).Add(new Curtain { Covering = true });
            // The curtain lifts after one second while the routine started below runs for two.
            // Scene must therefore return at about 1, and Idle must add nothing although the
            // routine still has a second to go.
            curtain.Node.After(1, () => curtain.Covering = false);
        });
        curtain!.StartRoutine(Busy(2));

        driver.Scene(TestScene.Name);
        Assert.InRange(driver.World.Time, 1, 1.05);
        // Outside a level the game waits for the player as soon as the screen has settled, busy routines or not.
        driver.Idle();
        Assert.InRange(driver.World.Time, 1, 1.05);
    }

    /// <summary>
    /// Counts the clicks that reach its node, so a test can tell which of several nodes was hit.
    /// </summary>
    private sealed class Clicks : Component, IPointerClickHandler
    {
        public int Count { get; private set; }

        public void OnPointerClick(PointerEvent e) => Count++;
    }

    [Fact]
    public void A_tap_by_name_waits_until_the_object_is_in_reach_and_names_whole_steps_of_the_path()
    {
        Clicks? close = null, other = null;
        Node? cover = null;
        using var driver = TestScene.Play(scene =>
        {
            // Two nodes are called Close, so only the parent's name in the path tells them apart.
            close = scene.Add(new Node("Panel")).Add(new Node("Close") { Size = new Vector2(100, 100), Hit = true }).Add(new Clicks());
            other = scene.Add(new Node("Other") { X = 300 }).Add(new Node("Close") { Size = new Vector2(100, 100), Hit = true }).Add(new Clicks());
            // Added last, the cover lies in front of the panel's button and catches taps until it
            // is switched off after one second. The tap must land after that, hence the range from
            // 1 to 1.2.
            cover = scene.Add(new Node("Cover") { Size = new Vector2(400, 400), Hit = true });
            cover.After(1, () => cover.Active = false);
        });

        driver.Tap("Panel/Close");

        Assert.Equal((1, 0), (close!.Count, other!.Count));
        Assert.InRange(driver.World.Time, 1, 1.2);
        // The text is a tail of Test/Panel/Close but starts in the middle of a step, so a plain
        // suffix match would wrongly find the button.
        var fault = Assert.Throws<WaitTimeoutException>(() => driver.Tap("anel/Close"));
        Assert.Contains("no such object", fault.Message);
    }

    [Fact]
    public void A_tap_by_name_waits_for_a_button_that_takes_no_tap_yet_and_gives_up_after_a_minute()
    {
        int clicks = 0;
        Button? later = null;
        using var driver = TestScene.Play(scene =>
        {
            var node = scene.Add(new Node("Later") { Size = new Vector2(100, 100) });
            later = node.Add(new Button(() => clicks++) { Interactable = false });
            node.After(1, () => later.Interactable = true);
            // This handler adds 10 where the other adds 1, so a tap that got through to the wrong
            // button would show in the count as 11.
            scene.Add(new Node("Never") { Size = new Vector2(100, 100), X = 300 }).Add(new Button(() => clicks += 10) { Interactable = false });
        });

        driver.Tap("Later");
        Assert.Equal(1, clicks);
        Assert.InRange(driver.World.Time, 1, 1.2);

        var fault = Assert.Throws<WaitTimeoutException>(() => driver.Tap("Never"));
        Assert.Contains("Test/Never takes no tap yet", fault.Message);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void The_titles_start_tapped_while_the_game_loads_is_taken_once_loading_ends()
    {
        using var folder = new TempFolder();
        // The data folder is new and empty, which makes this a first start.
        using var driver = new Driver(new DriverSetup { Data = folder.Path, Content = Checkout.Content });

        // No wait for loading comes before the tap: it is Tap itself that must hold on until the
        // button can be taken.
        driver.Tap("StartButton");

        // The first start ever plays the intro.
        using var scope = driver.World.Enter();
        Assert.True(driver.World.Scene!.Get<Loading>().Ready);
        Assert.True(driver.World.Prefs.HasKey(Keys.PlayAnimation));
    }

    [Fact]
    public void A_tap_by_name_says_what_stands_in_front()
    {
        using var driver = TestScene.Play(scene =>
        {
            scene.Add(new Node("Close") { Size = new Vector2(100, 100), Hit = true });
            scene.Add(new Node("Cover") { Size = new Vector2(400, 400), Hit = true });
        });

        var fault = Assert.Throws<WaitTimeoutException>(() => driver.Tap("Close"));

        Assert.Contains("Test/Cover is in front of Test/Close", fault.Message);
        // Nothing ever removes the cover, so the tap uses up the whole of Driver.Patience before
        // it gives up, and hardly a frame more.
        Assert.InRange(driver.World.Time, Driver.Patience, Driver.Patience + 0.1);
    }

    private sealed class Drags : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
    {
        public Vector2 From { get; private set; }

        public Vector2 To { get; private set; }

        public int Moves { get; private set; }

        /// <summary>
        /// Takes the press position, not the current one, because the pointer may already have
        /// moved by the time a drag is recognised.
        /// </summary>
        public void OnBeginDrag(PointerEvent e) => From = e.PressPosition;

        public void OnDrag(PointerEvent e) => Moves++;

        public void OnEndDrag(PointerEvent e) => To = e.Position;
    }

    /// <summary>
    /// The board built below is 925 wide, and 925 / 5 = 185 is one cell. Y grows upwards, so Top is
    /// the positive direction.
    /// </summary>
    [Theory]
    [InlineData(MoveType.Left, -185, 0)]
    [InlineData(MoveType.Right, 185, 0)]
    [InlineData(MoveType.Top, 0, 185)]
    [InlineData(MoveType.Down, 0, -185)]
    public void A_swipe_drags_one_cell_from_the_middle_of_the_board(MoveType direction, float dx, float dy)
    {
        Drags? board = null, screen = null;
        // The middle of the 1080 x 1920 screen plus the board's offset, which gives (500, 660).
        var centre = new Vector2(540, 960) + new Vector2(-40, -300);
        using (var driver = TestScene.Play(scene =>
               {
                   screen = scene.Add(new Node("Screen") { Fill = Vector4.Zero, Hit = true }).Add(new Drags());
                   board = scene.Add(new Node("GridParent") { Size = new Vector2(925, 925), Position = new Vector2(-40, -300), Hit = true }).Add(new Drags());
               }))
        {
            driver.Swipe(direction);
        }
        // A second run without a GridParent. It assigns screen anew, so the last assert reads the
        // catcher of this run and not the one that lay behind the board.
        using (var driver = TestScene.Play(scene => screen = scene.Add(new Node("Screen") { Fill = Vector4.Zero, Hit = true }).Add(new Drags())))
        {
            driver.Swipe(direction);
        }

        Assert.Equal((centre, centre + new Vector2(dx, dy)), (board!.From, board.To));
        // More than two moves show that the drag passes through points between its ends and does
        // not jump.
        Assert.True(board.Moves > 2);
        // Before there is a board, a swipe starts where it will stand.
        Assert.Equal(new Vector2(540, 700), screen!.From);
    }

    [Fact]
    public void The_game_is_played_offline_and_hears_so_in_the_same_frame()
    {
        using var driver = TestScene.Play(_ => { });

        var request = driver.World.Web.Get("https://time.example.com/now");

        // No step is taken after the request, so both the end and the error must be there when Get
        // returns.
        Assert.True(request.IsDone);
        Assert.NotNull(request.Error);
    }

    /// <summary>
    /// Notes the game's wall clock at each pause and return, so the text shows on which side of the
    /// jump a call came.
    /// </summary>
    private sealed class Listener(List<string> heard) : Component, IPauseHandler, IQuitHandler
    {
        public void OnApplicationPause(bool away) => heard.Add(away ? $"away at {World.Now:HH:mm}" : $"back at {World.Now:HH:mm}");

        public void OnApplicationQuit() => heard.Add("quit");
    }

    [Fact]
    public void Away_moves_the_wall_clock_between_leaving_and_coming_back_with_no_frame_between()
    {
        var heard = new List<string>();
        // The start is chosen so that the absence crosses midnight: 23:30 plus 60 seconds of play
        // is 23:31, and 3600 seconds more is 00:31 on the next day.
        using var driver = TestScene.Play(new DriverSetup { Now = new DateTime(2026, 3, 10, 23, 30, 0) }, scene => scene.Add(new Listener(heard)));
        driver.Wait(60);
        long frame = driver.World.Frame;

        driver.Away(3600);

        Assert.Equal(["away at 23:31", "back at 00:31"], heard);
        // An unchanged frame number proves that the time away was not played through.
        Assert.Equal(frame, driver.World.Frame);
        Assert.Equal(new DateTime(2026, 3, 11, 0, 31, 0), driver.World.Now, TimeSpan.FromSeconds(0.1));
    }

    [Fact]
    public void A_kill_skips_the_quit_and_loses_only_what_the_frame_in_progress_wrote()
    {
        using var folder = new TempFolder();
        var heard = new List<string>();
        // Writes one key before a finished step and one after it, then hands the driver to the
        // caller's way of ending. There is no using here, since Kill or Quit is what ends the
        // driver.
        void Play(Action<Driver> end)
        {
            var driver = TestScene.Play(new DriverSetup { Data = folder.Path }, scene => scene.Add(new Listener(heard)));
            driver.World.Prefs.SetInt("stepped", 1);
            driver.Step();
            driver.World.Prefs.SetInt("in progress", 1);
            end(driver);
        }

        Play(driver => driver.Kill());
        // The store is read back from disk only after the driver has ended, and closed again
        // before the second run opens the same folder.
        using (var prefs = Prefs.Open(folder.Path))
            Assert.Equal((true, false), (prefs.HasKey("stepped"), prefs.HasKey("in progress")));
        Assert.Empty(heard);

        // Quit is the counterpart: the same late write is kept, and the listener hears the end.
        // The list was empty until now, so the single entry comes from this run.
        Play(driver => driver.Quit());
        using (var prefs = Prefs.Open(folder.Path))
            Assert.True(prefs.HasKey("in progress"));
        Assert.Equal(["quit"], heard);
    }

    [Fact]
    public void The_tree_lists_what_is_visible_with_its_centre_and_size_on_screen()
    {
        using var driver = TestScene.Play(scene =>
        {
            var panel = scene.Add(new Node("Panel") { Size = new Vector2(400, 200), Position = new Vector2(100, 0), Scale = new Vector2(2), Tag = "Panel" });
            // The panel's scale of 2 applies to the title's offset and size. With its pivot at the
            // lower left, the title starts at (640, 960 + 2 * 50) = (640, 1060) and measures 200 x
            // 100, so its centre is (740, 1110).
            panel.Add(new Node("Title") { Size = new Vector2(100, 50), Position = new Vector2(0, 50), Pivot = Vector2.Zero }).Add(new Label("Hello"));
            panel.Add(new Node("Hidden") { Active = false }).Add(new Node("Inside"));
            scene.Add(new Node("Faded") { Alpha = 0 }).Add(new Node("Inside"));
        });

        var tree = driver.Tree().ToDictionary(entry => entry.Path);

        // An inactive or fully faded node is left out together with its children, so neither
        // Inside is listed.
        Assert.Equal(["Test", "Test/Panel", "Test/Panel/Title", "Persistent"], tree.Keys);
        Assert.Equal(new TreeEntry("Test/Panel", "Panel", 640, 960, 800, 400, null), tree["Test/Panel"]);
        Assert.Equal(new TreeEntry("Test/Panel/Title", "", 740, 1110, 200, 100, "Hello"), tree["Test/Panel/Title"]);
        Assert.Equal("""{"path":"Test/Panel/Title","tag":"","x":740,"y":1110,"w":200,"h":100,"text":"Hello"}""", tree["Test/Panel/Title"].ToJson());
    }
}
