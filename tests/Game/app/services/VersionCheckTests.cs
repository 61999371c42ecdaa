/*
 * Checks what the controller does with the version service's answer and with the phone's notch and
 * vibration. The version tests start a loopback server first, because its address goes into the
 * settings of the ServiceWorld, then start the controller and step frames until the panel or a log
 * line appears. The phone tests leave the service unset and put a recording Phone into
 * AndroidHelper before the controller's first frame.
 */
namespace Thornswipe.Tests.Game.App.Services;

public class VersionCheckTests
{
    private static string Settings(string version) => $$"""{ "versionService": "{{version}}" }""";

    /// <summary>
    /// With three dollar signs only triple braces interpolate, so the single and double braces stay
    /// literal JSON.
    /// </summary>
    private static string Answer(int code, string link = "https://example.com/thornswipe") =>
        $$$"""{"code":{{{code}}},"msg":"Version 2 is out","result":0,"data":{"updateUrl":"{{{link}}}"}}""";

    private static Node? Panel(ServiceWorld game) => game.World.FindNode("UpdateGame");

    /// <summary>
    /// The button's centre is read inside the world's scope, but the tap runs outside it because it
    /// steps two frames itself. The panel must already be there, or the lookup fails.
    /// </summary>
    private static void Press(ServiceWorld game, string button) =>
        game.Tap(game.In(() => Panel(game)!.Get("Card/" + button).WorldCentre));

    [Theory]
    [InlineData(Controller.UpdateOffered, true)]
    [InlineData(2, false)]
    [InlineData(-1, false)]
    public void An_update_panel_shows_the_message_and_may_be_closed_only_when_the_update_is_offered(int code, bool closable)
    {
        using var server = new LoopbackServer(_ => (200, Answer(code)));
        using var game = new ServiceWorld(Settings(server.Address));
        // The language is set before the controller starts, so the request already carries it; the
        // zhCN header below depends on this.
        game.In(() => game.World.Locale.SetLanguage(Language.ChineseSimplified));
        game.Start();
        game.RunUntil(() => Panel(game) is not null);

        // Single also proves that the check was sent only once.
        var asked = server.Requests.Single();
        Assert.Equal(("POST", Controller.VersionPath), (asked.Method, asked.Path));
        Assert.Equal($"version={AppVersion.Text}&versionCode={AppVersion.Code}", asked.Body);
        Assert.Equal(("6", "zhCN"), (asked.Headers["APP"], asked.Headers["languageCode"]));

        var card = Panel(game)!.Get("Card");
        Assert.Equal("Version 2 is out", card.Get("Message").Get<Label>().Text);
        Assert.Equal(closable, card.Find("LaterButton") is not null);
        Press(game, "UpdateButton");
        Assert.Equal(["https://example.com/thornswipe"], game.Opened);
        if (closable)
        {
            Press(game, "LaterButton");
            // A closed panel passes whether it has been destroyed or merely hidden.
            Assert.False(Panel(game)?.ActiveInTree ?? false);
        }

        // The panel outlives the scene it came up in.
        game.World.LoadScene(Scenes.Main);
        game.Step();
        // The panel that was closed is gone after the scene change, while the one without a
        // LaterButton is still up.
        Assert.Equal(!closable, Panel(game) is not null);
    }

    [Theory]
    [InlineData("javascript:alert(1)")]
    [InlineData("file:///etc/passwd")]
    [InlineData("not a link")]
    public void An_update_link_that_is_no_web_address_is_not_opened(string link)
    {
        // Code 2 brings up the panel even with a bad link, so the link is judged only when
        // UpdateButton is pressed.
        using var server = new LoopbackServer(_ => (200, Answer(2, link)));
        using var game = new ServiceWorld(Settings(server.Address));
        game.Start();
        game.RunUntil(() => Panel(game) is not null);
        Press(game, "UpdateButton");
        Assert.Empty(game.Opened);
        Assert.NotEmpty(game.Log.Warnings);
    }

    [Fact]
    public void No_update_leaves_no_panel()
    {
        using var server = new LoopbackServer(_ => (200, Answer(Controller.NoUpdate)));
        using var game = new ServiceWorld(Settings(server.Address));
        game.Start();
        // One request alone would not do: the server counts it before the game has handled the
        // answer. Waiting for the routines to end as well makes the missing panel meaningful.
        game.RunUntil(() => server.Requests.Count == 1 && game.World.Routines.Count == 0);
        Assert.Null(Panel(game));
        Assert.Empty(game.Log.Warnings);
    }

    public static TheoryData<string> Failures => ["broken", "unreadable", "slow", "absent"];

    [Theory]
    [MemberData(nameof(Failures))]
    public void A_failed_check_is_written_down_and_the_game_runs_on(string failure)
    {
        // Only "broken" gets a 503; "unreadable" gets JSON cut off in the middle. "slow" has its
        // answer held back, and "absent" never asks this server.
        using var server = new LoopbackServer(_ => failure == "broken" ? (503, "busy") : (200, "{\"code\":"));
        if (failure == "slow")
            server.Hold();
        using var game = new ServiceWorld(Settings(failure == "absent" ? LoopbackServer.Nowhere : server.Address));
        game.Start();
        // The slow case ends by the request timeout, which RunUntil's default limit exceeds by one
        // game second. Sixty frames sleep about 0.6 real seconds, so the wait costs less than the
        // game time suggests.
        game.RunUntil(() => game.Log.Warnings.Any(line => line.Contains("version", StringComparison.OrdinalIgnoreCase)));
        Assert.Null(Panel(game));
        Assert.Equal(0, game.World.Routines.Count);
        // Lets a held request go before the game, and then the server, are disposed.
        server.Release();
    }

    [Fact]
    public void The_notch_is_measured_once_and_a_stored_height_is_kept()
    {
        // One phone serves both worlds, so its count of measurements runs on from the first to the
        // second.
        var phone = new Phone(notch: 88);
        using (var game = new ServiceWorld())
        {
            var controller = game.Start(_ => game.In(() => AndroidHelper.Ins.SDKJavaObject = phone));
            game.Run(0.1f);
            Assert.Equal((88, true, 1), (controller.isScreenFlowSea, controller.isGetFlowSea, phone.Measured));
        }
        using (var again = new ServiceWorld())
        {
            // Each world has its own in-memory Prefs, so the first world's height does not carry
            // over and is stored here by hand, before the controller starts.
            again.Prefs.SetInt(Keys.IsScreenFlowSea, 88);
            var controller = again.Start(_ => again.In(() => AndroidHelper.Ins.SDKJavaObject = phone));
            again.Run(0.1f);
            // The count is still 1 from the first world: the stored height kept the second from
            // measuring.
            Assert.Equal((false, 1), (controller.isGetFlowSea, phone.Measured));
        }
    }

    [Fact]
    public void Vibration_reaches_the_phone_only_while_it_is_switched_on()
    {
        var phone = new Phone(notch: 0);
        using var game = new ServiceWorld();
        var controller = game.Start(_ => game.In(() => AndroidHelper.Ins.SDKJavaObject = phone));
        game.Step();
        game.In(() => controller.StartShock(30, 100));
        game.Prefs.SetInt(Keys.Shock, 0);
        game.In(() => controller.StartShock(30, 100));
        // Two identical calls leave one entry, the one made before Keys.Shock was set to 0.
        Assert.Equal([(30, 100)], phone.Vibrations);
    }

    private sealed class Phone(int notch) : IPhone
    {
        public int Measured { get; private set; }

        public List<(int, int)> Vibrations { get; } = [];

        public void SetContext(object context) { }

        public void Vibrate(int milliseconds, int amplitude) => Vibrations.Add((milliseconds, amplitude));

        public void MeasureNotch() => Measured++;

        public int NotchHeight() => notch;

        public int VersionCode() => AppVersion.Code;
    }
}
