namespace Thornswipe;

/// <summary>
/// The level's interface frame: lifts the cover when the level opens, shows the funds, keeps the panel in front,
/// shows the level banner, slides the settings and the menu bar, shows a barrier's card, opens the theme-won panel,
/// and leads out of the level.
/// </summary>
public sealed partial class GameUIManager : MonoSingleton<GameUIManager>
{
    public const float CoverLift = 1.5f;
    public const float CoverDrop = 0.8f;
    public const float BannerTime = 2;

    /// <summary>Where the introduction card comes to rest, which the panel's own offset centres on the screen.</summary>
    public const float CardPlace = -220;

    public Node? GameOverPanel { get; set; }

    public Node? ResurrectPanel { get; set; }

    public Node? WinPanel { get; set; }

    public Node? NextLevelPanel { get; set; }

    public Node SettingPanel { get; set; } = null!;

    public Node? GetRewardBoxPanel { get; set; }

    public Node? RewardBoxPanel { get; set; }

    public Node PlantIntroduction { get; set; } = null!;

    public InterfaceEnum CurrentPanel { get; set { field = value; if (value != InterfaceEnum.Game) (Level as GameManager)?.SaveWhenBoardIsBack(); } } = InterfaceEnum.Game;

    public Node loadingpanel { get; set; } = null!;

    public Node LevelNum { get; set; } = null!;

    public Label Gold { get; set; } = null!;

    public Label Diamond { get; set; } = null!;

    public Node ReturnToMainWindow { get; set; } = null!;

    public Node ShowLevelPanel { get; set; } = null!;

    public string[] PlantImages { get; private set; } = [];

    public Node[] NeedToMoveObj { get; set; } = [];

    public Node MenuBar { get; set; } = null!;

    /// <summary>The running level, which the scene binds when it builds the board.</summary>
    public ILevelFlow Level { get; set; } = null!;

    private float coverHome;

    protected override void Start()
    {
        coverHome = loadingpanel.Y;
        loadingpanel.Active = true;
        loadingpanel.Y = 0;
        Cover(true);
        loadingpanel.MoveY(coverHome, CoverLift).SetEase(Ease.InOutQuad).OnComplete(() =>
        {
            loadingpanel.Active = false;
            Cover(false);
        });
        RefreshPlayerFunds();
        CurrentPanel = InterfaceEnum.Game;
        PlantImages = [.. World.Resources.PicturesUnder("GuidePanel/Plant").Select(p => p.Path)];
        int notch = Controller.Ins.isScreenFlowSea;
        if (notch > 0)
        {
            foreach (var node in NeedToMoveObj)
                node.Y -= notch;
        }
    }

    public void RefreshPlayerFunds()
    {
        var info = LocalStorage.Ins.userinfo;
        Gold.Text = info.Gold.ToString(System.Globalization.CultureInfo.InvariantCulture);
        Diamond.Text = info.Diamond.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    // ---- leaving ----

    public void BackToMainScene() => ReturnToMainWindow.Active = true;

    public void CloseReturnToMainWindow() => ReturnToMainWindow.Active = false;

    /// <summary>The level is being left: from here on nothing of it is saved as a running level.</summary>
    public bool Leaving { get; private set; }

    /// <summary>Leaves the level; won is set only by the tutorial's last win.</summary>
    public void Return(bool won)
    {
        Leaving = true;
        ReturnToMainWindow.Active = false;
        if (World.Prefs.HasKey(Keys.SaveInfo))
            World.Prefs.DeleteKey(Keys.SaveInfo);
        AdsManager.Ins.CloseBanner();
        if (won)
            Level.DeleteCurLevelInitInfo();
        else
            Level.SaveCurLevelInitInfo();
        Controller.Ins.isGuide = false;
        loadingpanel.Active = true;
        loadingpanel.SetAsLastSibling();
        Cover(true);
        loadingpanel.MoveY(0, CoverDrop).SetEase(Ease.OutBounce).OnComplete(() => StartRoutine(Leave()));
    }

    private IEnumerator<Wait?> Leave()
    {
        yield return Wait.Seconds(0.5);
        var controller = Controller.Ins;
        controller.IsExitfromlevel = true;
        controller.inGameScene = false;
        World.LoadScene(controller.UnlockNewThemes ? Scenes.Map : Scenes.Main);
    }

    private void Cover(bool covering)
    {
        if (loadingpanel.Find<Curtain>() is { } curtain)
            curtain.Covering = covering;
    }

    /// <summary>Whether the cover is down over the screen.</summary>
    public bool Covering => loadingpanel.Active;

    // ---- panels ----

    public void Setting()
    {
        MusicManager.Ins.playHintSound();
        var sheet = SettingPanel.Child(0);
        if (SettingPanel.Active)
        {
            sheet.MoveY(2000, 0.3f).OnComplete(() =>
            {
                SettingPanel.Active = false;
                CurrentPanel = InterfaceEnum.Game;
            });
        }
        else
        {
            SettingPanel.Active = true;
            sheet.Y = 2000;
            sheet.MoveY(0, 0.3f).SetEase(Ease.OutExpo).OnComplete(() => CurrentPanel = InterfaceEnum.setting);
        }
    }

    public void OpenOrCloseMenuBar()
    {
        MusicManager.Ins.playHintSound();
        if (MenuBar.Active)
            CloseMenuBar();
        else
        {
            MenuBar.Active = true;
            MenuBar.Scale = new Vector2(1, 0);
            MenuBar.ScaleTo(Vector2.One, 0.2f);
        }
    }

    private void CloseMenuBar() => MenuBar.ScaleTo(new Vector2(1, 0), 0.2f).OnComplete(() => MenuBar.Active = false);

    protected override void Update()
    {
        // A press that lands on no control closes the menu bar.
        if (World.Input.PressedThisFrame && MenuBar.Active && World.Input.Selected is null)
            CloseMenuBar();
    }

    public void ShowThemeLevel()
    {
        ShowLevelPanel.Active = true;
        var theme = Level.theme;
        int n = Level.CurScenesLevel + 1 - theme.Level;
        ShowLevelPanel.Get("ThemeLevel").Get<Label>().Words = World.Locale.Phrase("LevelN").Format(n);
        ShowLevelPanel.Get("ThemeName").Get<Label>().Words = new Words(theme.ENName, theme.CHName, theme.CHFNmae);
        Timer.Schedule(this, BannerTime, () => ShowLevelPanel.Active = false);
    }

    public IEnumerator<Wait?> FinishedAllLevel()
    {
        Level.DeleteCurLevelInitInfo();
        if (WinPanel is not null)
            WinPanel.Active = true;
        yield return Wait.Seconds(3);
    }

    // ---- introductions ----

    /// <summary>The barriers that have a card: their picture, and their title and text under the phrases named after them.</summary>
    private static readonly BarrierType[] Barriers = [BarrierType.BlackHole, BarrierType.Portay, BarrierType.Glue];

    // Cards asked for while another is up: a plant and a barrier met in the same turn are each shown once, in turn.
    private readonly Queue<Action> introductionsWaiting = new();

    private bool WaitForIntroduction(Action show)
    {
        if (!PlantIntroduction.Active)
            return false;
        introductionsWaiting.Enqueue(show);
        return true;
    }

    /// <summary>The card's own button: it goes, and the next card waiting takes its place.</summary>
    public void CloseIntroduction()
    {
        PlantIntroduction.Active = false;
        if (introductionsWaiting.TryDequeue(out var next))
            next();
    }

    /// <summary>The card of a plant met for the first time: its picture, its number and what it does.</summary>
    public void ShowPlantIntroduction(EnemyInfo kind)
    {
        if (WaitForIntroduction(() => ShowPlantIntroduction(kind)))
            return;
        var sheet = PlantIntroduction.Child(0);
        PlantIntroduction.Active = true;
        var button = PlantIntroduction.Get<Button>();
        button.Interactable = false;
        var picture = sheet.Child(1).Get<Image>();
        picture.Sprite = kind.id >= 1 && kind.id <= PlantImages.Length ? PlantImages[kind.id - 1] : null;
        picture.SetNativeSize();
        sheet.Child(2).Get<Label>().Words = World.Locale.Phrase("PlantCardTitle").Format(kind.id);
        sheet.Child(3).Get<Label>().Words = new Words(kind.ENDescription, kind.CHDescription, kind.CHFDescription);
        sheet.Child(4).Active = false;
        sheet.X = -1000;
        sheet.MoveX(CardPlace, 0.6f).OnComplete(() => button.Interactable = true);
    }

    public void Obstac1leIntroduction(BarrierType type)
    {
        if (WaitForIntroduction(() => Obstac1leIntroduction(type)))
            return;
        var sheet = PlantIntroduction.Child(0);
        sheet.Position = new Vector2(-1000, 80);
        PlantIntroduction.Active = true;
        var button = PlantIntroduction.Get<Button>();
        button.Interactable = false;
        var picture = sheet.Child(1).Get<Image>();
        picture.Sprite = null;
        if (Barriers.Contains(type))
        {
            picture.Sprite = ItemBarrier.Sprite(type);
            sheet.Child(2).Get<Label>().Words = World.Locale.Phrase("BarrierTitle_" + type);
            sheet.Child(3).Get<Label>().Words = World.Locale.Phrase("BarrierText_" + type);
        }
        picture.SetNativeSize();
        sheet.Child(4).Active = type == BarrierType.Portay;
        sheet.MoveX(CardPlace, 0.6f).OnComplete(() => button.Interactable = true);
    }
}
