using System.Globalization;

namespace Thornswipe;

/// <summary>
/// The loading screen: a progress bar through fixed steps while the start-up services come up and the intro loads,
/// then a blinking prompt and the start button. The first press ever plays the intro; later ones leave for the game.
/// </summary>
public sealed class Loading : Component
{
    public const string IntroClip = "_NewLoading/TV";
    public const float Fallback = 5;

    public Node ProgressBar { get; set; } = null!;

    public Node ProgressImage { get; set; } = null!;

    public Label ProgressNum { get; set; } = null!;

    public Node startgame { get; set; } = null!;

    public Node IntroPanel { get; set; } = null!;

    public Button StartGameButton { get; set; } = null!;

    public Node IntroButton { get; set; } = null!;

    public Node LoadingImage { get; set; } = null!;

    public Node[] NeedToMoveObj { get; set; } = [];

    /// <summary>Where the curtain hangs when it is down.</summary>
    public float CurtainHome { get; set; }

    /// <summary>Whether the loading steps are done and the start button answers.</summary>
    public bool Ready { get; private set; }

    protected override void Start()
    {
        LoadingImage.Active = false;
        ProgressBar.Active = true;
        startgame.Active = false;
        StartRoutine(ShowProgressBar(), nameof(ShowProgressBar));
        AllowStart(false);
        // A height stored on an earlier run moves the controls at once, as it does in the other scenes.
        var controller = Controller.Ins;
        if (World.Prefs.HasKey(Keys.IsScreenFlowSea))
            ShiftForNotch(World.Prefs.GetInt(Keys.IsScreenFlowSea));
        else
            Timer.Schedule_Untils(this, () => controller.isGetFlowSea, () => ShiftForNotch(controller.isScreenFlowSea));
    }

    // While the screen loads, the start button is grey, as every control that takes no tap.
    private void AllowStart(bool allowed)
    {
        StartGameButton.Interactable = allowed;
        if (StartGameButton.Target?.Find<Slab>() is { } slab)
            slab.Role = allowed ? Role.Go : Role.Disabled;
    }

    private void ShiftForNotch(int height)
    {
        if (height <= 0)
            return;
        foreach (var node in NeedToMoveObj)
            node.Y -= height;
    }

    private void Show(int percent, float? barX)
    {
        ProgressNum.Text = percent.ToString(CultureInfo.InvariantCulture) + "%";
        if (barX is { } x)
            ProgressImage.Position = new Vector2(x, 0);
    }

    private Wait Between(double min, double max) => Wait.Seconds(min + World.Random.NextDouble() * (max - min));

    public IEnumerator<Wait?> ShowProgressBar()
    {
        var controller = Controller.Ins;
        var prefs = World.Prefs;
        Show(2, -636.02f);
        yield return Between(0.3, 0.8);
        Show(20, -519.2f);
        yield return Between(0.3, 0.6);
        Show(60, -259.59998f);
        // The clip is opened now; its frames are read as it plays.
        var intro = IntroPanel.Get<Intro>();
        string? clip = World.Resources.Video(IntroClip);
        yield return Between(0.4, 0.6);
        Show(60, null);
        yield return Between(0.4, 0.6);
        if (!prefs.HasKey(Keys.IsScreenFlowSea))
        {
            var helper = AndroidHelper.Ins;
            Timer.Schedule(this, Fallback, () => helper.InitFinished = true);
            yield return Wait.Until(() => helper.InitFinished);
            Timer.Schedule(this, Fallback, () => controller.isGetFlowSea = true);
            yield return Wait.Until(() => controller.isGetFlowSea);
        }
        Show(90, -64.900024f);
        if (!prefs.HasKey(Keys.IsScreenFlowSea) && controller.isScreenFlowSea <= 0)
        {
            controller.isGetFlowSea = false;
            controller.DetectionFullSceen();
            Timer.Schedule(this, Fallback, () => controller.isGetFlowSea = true);
            yield return Wait.Until(() => controller.isGetFlowSea);
        }
        if (prefs.HasKey(Keys.IsScreenFlowSea))
            controller.isScreenFlowSea = prefs.GetInt(Keys.IsScreenFlowSea);
        else
            prefs.SetInt(Keys.IsScreenFlowSea, controller.isScreenFlowSea);
        Show(100, 0);
        // A mission file that no level could be played from stops the start here, naming what is wrong.
        yield return Wait.Until(() => Controller.Ins.missionLoaded || MissionManager.Ins.LoadFault is not null);
        if (MissionManager.Ins.LoadFault is { } fault)
        {
            ProgressBar.Active = false;
            var notice = Ui.Panel("CannotStart", World.Locale.Phrase("CannotStart"), new Vector2(900, 700));
            notice.Get("Card").Add(Ui.Body("Fault", fault, new Vector2(800, 420), 36));
            Node.Add(notice);
            yield break;
        }
        intro.VideoClip = clip;
        ProgressBar.Active = false;
        startgame.Active = true;
        IntroButton.Active = prefs.HasKey(Keys.Shownovicemask);
        AllowStart(true);
        StartRoutine(ChangeText(), nameof(ChangeText));
        StartGameButton.OnClick.Add(StartGame);
        IntroButton.Get<Button>().OnClick.Add(ShowVideo);
        Ready = true;
    }

    public IEnumerator<Wait?> ChangeText()
    {
        while (true)
        {
            startgame.FadeTo(0.2f, 1.5f);
            yield return Wait.Seconds(1.5);
            bool faded = false;
            startgame.FadeTo(1, 1.5f).OnComplete(() => faded = true);
            yield return Wait.Until(() => faded);
        }
    }

    public void StartGame()
    {
        if (World.Prefs.HasKey(Keys.PlayAnimation))
        {
            startgame.Active = false;
            StartRoutine(ChangeScene());
            StartGameButton.Interactable = false;
        }
        else
        {
            World.Prefs.SetInt(Keys.PlayAnimation, 1);
            ShowVideo();
        }
    }

    public void ShowVideo() => IntroPanel.Active = true;

    /// <summary>Drops the curtain and leaves for the saved level, or the main menu.</summary>
    public IEnumerator<Wait?> ChangeScene()
    {
        LoadingImage.Active = true;
        LoadingImage.SetAsLastSibling();
        LoadingImage.Y = 2300;
        LoadingImage.MoveY(CurtainHome, 0.5f).SetEase(Ease.OutBounce);
        yield return Wait.Seconds(0.5);
        if (World.Prefs.HasKey(Keys.SaveInfo))
            Controller.Ins.loadSavingGameScene();
        else
            World.LoadScene(Scenes.Main);
    }
}

/// <summary>The intro panel: plays the clip, answers skip with a warning, and offers a replay and the start when it ends.</summary>
public sealed class Intro : Component
{
    public const string WarningSound = "Sounds/Hint/Warning";

    public Node rerunButton { get; set; } = null!;

    public Node skipButton { get; set; } = null!;

    /// <summary>The skip button's label, set in the player's language each time the clip starts.</summary>
    public Label skipLabel { get; set; } = null!;

    public Node Hint { get; set; } = null!;

    public Node StartGame { get; set; } = null!;

    public VideoPlayer videoplayer { get; set; } = null!;

    /// <summary>The clip's file, handed over when loading ends; null when there is none.</summary>
    public string? VideoClip { get; set; }

    public bool vid_Finish { get; private set; }

    /// <summary>The loading screen the panel belongs to.</summary>
    public Loading Loading { get; set; } = null!;

    protected override void Awake()
    {
        rerunButton.Get<Button>().OnClick.Add(rerun);
        StartGame.Get<Button>().OnClick.Add(skip);
    }

    protected override void OnEnable()
    {
        StartRoutine(PlayVideos());
        StartGame.Active = false;
        rerunButton.Active = false;
        Hint.Active = false;
        ArmSkip();
    }

    private void ArmSkip()
    {
        skipLabel.Words = new Words("Skip", "跳过", "跳過");
        var button = skipButton.Get<Button>();
        button.OnClick.Clear();
        button.OnClick.Add(showhint);
    }

    public IEnumerator<Wait?> PlayVideos()
    {
        vid_Finish = false;
        // The clip's track is music: it keeps quiet while the player has switched music off.
        videoplayer.Sound = World.Prefs.GetInt(Keys.MusicMuted) == 1 ? null : Loading.IntroClip;
        videoplayer.loopPointReached += EndVideoTwo;
        // A missing or broken clip ends the intro at once, with its start button shown, once the panel is set up.
        if (!videoplayer.Load(VideoClip))
        {
            yield return null;
            EndVideoTwo(videoplayer);
        }
        else
        {
            videoplayer.Play();
        }
        while (!vid_Finish)
            yield return null;
        videoplayer.loopPointReached -= EndVideoTwo;
    }

    public void EndVideoTwo(VideoPlayer player)
    {
        vid_Finish = true;
        rerunButton.Active = true;
        StartGame.Active = true;
        skipButton.Active = false;
    }

    public void rerun()
    {
        MusicManager.Ins.playClickButtonSound();
        StartRoutine(PlayVideos());
        rerunButton.Active = false;
        ArmSkip();
    }

    public void skip()
    {
        if (World.Prefs.HasKey(Keys.NewUser))
        {
            Node.Active = false;
            return;
        }
        Loading.startgame.Active = false;
        StartRoutine(Loading.ChangeScene());
        Loading.StartGameButton.Interactable = false;
    }

    public void showhint()
    {
        MusicManager.Ins.play_sound(WarningSound);
        Hint.Active = true;
        videoplayer.Pause();
    }

    public void closehint()
    {
        MusicManager.Ins.playClickButtonSound();
        Hint.Active = false;
        videoplayer.Resume();
    }
}
