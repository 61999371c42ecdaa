/*
 * Builds the title screen's node tree by hand and wires it to the components that run it. Build
 * lays out the long-lived managers, logo, progress bar, prompt, buttons, intro panel and curtain,
 * then hands the nodes to one Loading component. BuildIntro makes the intro panel around an Intro
 * that holds the same Loading, since leaving from the intro runs Loading's scene change. Nothing
 * here advances the screen: Loading's routines move the bar, enable the start button and open the
 * panel.
 */
using SkiaSharp;

namespace Thornswipe;

/// <summary>The title screen: the first scene, which holds the controller and the objects that outlive every scene.</summary>
public static class LoadingScene
{
    // The fill slides from -636 (hidden) to 0 (full): the track is as wide as that road.
    private const float BarWidth = 636;

    public static void Build(Node scene)
    {
        var world = World.Current;
        Words Phrase(string key) => world.Locale.Phrase(key);

        // The controller comes first: the profile's owner reads the tables that it loads.
        scene.Add(new Node("Controller")).Add(new Controller());
        // LocalStorage and StoreWatch hang under this node because DontDestory keeps it across
        // scene loads; a later copy destroys its own node instead.
        var kept = scene.Add(new Node("DontDestory"));
        kept.Add(new DontDestory());
        kept.Add(new Node("LocalStorage")).Add(new LocalStorage());
        kept.Add(new Node("StoreWatch")).Add(new StoreWatch());

        // Created early because BuildIntro needs the reference, but added to the scene last, once
        // its nodes are assigned.
        var loading = new Loading();
        scene.Add(new Node("Backdrop") { Fill = Vector4.Zero }).Add(new Image("Title/Backdrop"));
        var logo = scene.Add(new Node("Logo") { Size = new Vector2(1000, 600), Position = new Vector2(0, 520) });
        logo.Add(new Image("Logo"));

        // The bar's fill slides in from the left inside its track; the whole bar is scaled to the screen.
        var bar = scene.Add(new Node("ProgressBar") { Size = new Vector2(BarWidth + 16, 60), Position = new Vector2(0, -330), Scale = new Vector2(1.25f) });
        bar.Add(new Box(Palette.Ink.WithAlpha(200)) { Corner = 30 });
        var track = bar.Add(new Node("Track") { Size = new Vector2(BarWidth, 44), Clip = true });
        // Loading moves only this node's x, and the track clips what lies outside. At 60 percent x
        // is about -259.6, so some 376 of the 636 units show.
        var fill = track.Add(new Node("ProgressImage") { Size = new Vector2(BarWidth, 44), Position = new Vector2(-BarWidth, 0) });
        fill.Add(new Box(Palette.Of(Role.Go).Top) { Corner = 22 });
        var percent = bar.Add(Ui.Title("ProgressNum", "0%", new Vector2(300, 80), 48));
        percent.Position = new Vector2(0, 90);

        // Sits almost where the bar does (-340 against -330), which works because Loading hides
        // one before it shows the other.
        var prompt = scene.Add(Ui.Title("startgame", Phrase("TapToStart"), new Vector2(900, 90), 56));
        prompt.Position = new Vector2(0, -340);
        var start = scene.Add(Ui.Button("StartButton", Role.Go, Phrase("IntroStart"), new Vector2(460, 170), fontSize: 68));
        start.Position = new Vector2(0, -560);
        var replay = scene.Add(Ui.Button("IntroButton", Role.Menu, Phrase("IntroButton"), new Vector2(300, 110), fontSize: 44));
        replay.Position = new Vector2(0, -760);
        // Loading shows the replay button when loading ends, if the Shownovicemask key is stored.
        replay.Active = false;

        var introPanel = scene.Add(BuildIntro(world, loading));
        // Loading hides the curtain at its start and later drops it from 2300 to CurtainHome,
        // which stays 0 here.
        var curtain = scene.Add(new Node("LoadingImage") { Size = new Vector2(World.Width, World.Height), Hit = true });
        curtain.Add(new Image("Ui/Curtain"));
        curtain.Add(new Curtain { Covering = true });
        scene.Add(new Node("HintCanvas") { Fill = Vector4.Zero }).Add(new HintManager());

        loading.ProgressBar = bar;
        loading.ProgressImage = fill;
        loading.ProgressNum = percent.Get<Label>();
        loading.startgame = prompt;
        loading.IntroPanel = introPanel;
        loading.StartGameButton = start.Get<Button>();
        loading.IntroButton = replay;
        loading.LoadingImage = curtain;
        // A positive notch height is subtracted from each listed node's y: a height of 80 takes
        // the logo from 520 to 440.
        loading.NeedToMoveObj = [logo];
        scene.Add(loading);
    }

    private static Node BuildIntro(World world, Loading loading)
    {
        Words Phrase(string key) => world.Locale.Phrase(key);
        // Starts inactive, as activating the panel is what makes Intro's OnEnable play the clip.
        var panel = new Node("IntroPanel") { Fill = Vector4.Zero, Hit = true, Active = false };
        panel.Add(new Box(SKColors.Black) { RaycastTarget = true });
        var screen = panel.Add(new Node("Video") { Size = new Vector2(World.Width, World.Height) });
        var image = screen.Add(new Image { RaycastTarget = false, PreserveAspect = true });
        var player = screen.Add(new VideoPlayer { Target = image });

        // Orange like every control of a video; the label stays on the face, so that it dips with it.
        var skip = panel.Add(Ui.Button("skipButton", Role.Menu, "Skip", new Vector2(220, 100), fontSize: 44));
        skip.Position = new Vector2(380, 850);
        var rerun = panel.Add(Ui.Button("rerunButton", Role.Menu, Phrase("IntroReplay"), new Vector2(360, 140), fontSize: 48));
        rerun.Position = new Vector2(-210, -760);
        var begin = panel.Add(Ui.Button("StartGame", Role.Go, Phrase("IntroStart"), new Vector2(360, 140), fontSize: 56));
        begin.Position = new Vector2(210, -760);

        var intro = new Intro { rerunButton = rerun, skipButton = skip, skipLabel = skip.Get("Face/Text").Get<Label>(), StartGame = begin, videoplayer = player, Loading = loading };
        var hint = panel.Add(Ui.Panel("Hint", Phrase("IntroSkip"), new Vector2(860, 620)));
        hint.Get("Card").Add(Ui.Body("Warning", Phrase("IntroSkipWarning"), new Vector2(740, 200))).Position = new Vector2(0, 60);
        hint.Get("Card").Add(Ui.Button("KeepWatching", Role.Go, Phrase("IntroKeepWatching"), new Vector2(340, 130), intro.closehint, 44)).Position = new Vector2(-185, -170);
        hint.Get("Card").Add(Ui.Button("SkipIntro", Role.Danger, Phrase("IntroSkipConfirm"), new Vector2(340, 130), () =>
        {
            // EndVideoTwo sets the flag that lets the PlayVideos routine finish and unsubscribe;
            // skip then closes the panel if the NewUser key is stored, or else changes scene.
            hint.Active = false;
            player.Stop();
            intro.EndVideoTwo(player);
            intro.skip();
        }, 44)).Position = new Vector2(185, -170);
        // Must be set before Intro is added to the panel, since OnEnable hides the hint.
        intro.Hint = hint;
        panel.Add(intro);
        return panel;
    }
}
