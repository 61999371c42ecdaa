namespace Thornswipe;

/// <summary>
/// The panel of a won theme, and of the tutorial's end: stars twinkle, a record is marked, the next theme opens, and
/// diamonds and gold are given once, or twice after a video. A theme then gives a silver chest on the way out.
/// </summary>
public sealed partial class WinPanel : RewardPanel
{
    public const string SuccessSound = "Sounds/GameScene/GameSuccess";

    /// <summary>The last theme: winning it opens nothing further.</summary>
    public const int LastTheme = 16;

    /// <summary>Where the panel's parts slide in from.</summary>
    public const float SlideFrom = -1300;

    /// <summary>The record star's jitter: a second's pass of ten turns as far as 10 degrees either way, looped.</summary>
    public const float RecordShakeTime = 1;
    public const float RecordShakeDegrees = 10;
    public static readonly Shaking RecordShake = new(10, 180, Fade: false);

    public Node NewRecord { get; set; } = null!;

    public Node GetRewardButton { get; set; } = null!;

    public Node DoubleButton { get; set; } = null!;

    public Node RewardTitle { get; set; } = null!;

    public Node[] Stars { get; set; } = [];

    private readonly Dictionary<Node, float> homes = [];

    protected override void Awake()
    {
        GetRewardButton.Get<Button>().OnClick.Add(() => GetReward(false));
        DoubleButton.Get<Button>().OnClick.Add(() => GetReward(true));
        foreach (var node in new[] { RewardTitle, Rewards, GetRewardButton, DoubleButton })
            homes[node] = node.X;
    }

    /// <summary>What keeps the level's end panels one at a time, when the level has one.</summary>
    public PanelOrder? Order { get; set; }

    protected override void OnEnable()
    {
        if (Order?.HoldsWin() == true)
            return;
        var controller = Controller.Ins;
        var board = GameManager.Ins;
        var info = LocalStorage.Ins.userinfo;
        bool guide = controller.isGuide;
        Open();
        GameUIManager.Ins.CurrentPanel = InterfaceEnum.Win;
        AdsManager.Ins.CloseBanner();
        if (!World.Prefs.HasKey(Keys.FirstWin))
            World.Prefs.SetInt(Keys.FirstWin, 1);
        MusicManager.Ins.StopPlayMusic();
        MusicManager.Ins.play_sound(SuccessSound);
        foreach (var star in Stars)
            StartRoutine(Twinkle(star));
        SlideIn();

        // The badge has a corner of its own, so the reward title keeps its place with or without it.
        int n = board.LevelInTheme;
        NewRecord.Active = false;
        if (n - 1 > info.MaxLevel && !guide)
        {
            ShowRecord(NewRecord);
            info.MaxLevel = n - 1;
            LocalStorage.Ins.SaveUserInfo();
            controller.DoTheTask(2, 1);
        }
        int theme = board.theme?.id ?? 0;
        if (guide ? info.Unlockedlevels < 1 : info.Unlockedlevels == theme)
        {
            info.Unlockedlevels = guide ? 1 : Math.Min(info.Unlockedlevels + 1, LastTheme);
            info.MaxLevel = 0;
            LocalStorage.Ins.SaveUserInfo();
            controller.UnlockNewThemes = true;
        }
        var (diamonds, gold) = Amounts(theme, World.Random);
        RefreshReward(diamonds, gold);
        controller.IsVictory = true;
        string level = Analytics.LevelName(guide, theme, board.CurScenesLevel);
        Analytics.Ins.FinishLevel(level);
        FBManager.Ins.LogAchieveLevelEvent(level);
    }

    /// <summary>The amounts of a won theme: more diamonds and gold in later themes.</summary>
    public static (int Diamonds, int Gold) Amounts(int theme, Random random)
    {
        int diamonds = (int)(random.Next(theme / 2 + 5, theme / 2 + 9) * 1.5);
        int gold = random.Next(theme / 2 + 20, theme / 2 + 24) * 3;
        return (diamonds, gold);
    }

    private void SlideIn()
    {
        foreach (Node line in Rewards.Children)
            line.Scale = Vector2.Zero;
        // The title and the rewards glide in and settle softly; the buttons follow a little more briskly.
        Slide(RewardTitle, 0.8f, Ease.InOutQuint);
        Slide(Rewards, 0.9f, Ease.InOutQuint).OnComplete(() =>
        {
            for (int i = 0; i < Rewards.Children.Count; i++)
                Rewards.Child(i).ScaleTo(1, 0.5f + 0.2f * i);
        });
        Slide(GetRewardButton, 0.8f, Ease.InOutCubic);
        Slide(DoubleButton, 1f, Ease.InOutCubic);
    }

    private Tween Slide(Node node, float time, Ease ease)
    {
        node.Kill();
        node.X = SlideFrom;
        return node.MoveX(homes[node], time).SetEase(ease);
    }

    // Each star shrinks away and comes back, each at its own pace, for as long as the panel shows.
    private IEnumerator<Wait?> Twinkle(Node star)
    {
        var random = World.Decoration;
        while (true)
        {
            float time = 0.2f + (float)random.NextDouble() * 0.8f;
            star.ScaleTo(0, time);
            yield return Wait.Seconds(time + 1);
            time = 0.2f + (float)random.NextDouble() * 0.8f;
            star.ScaleTo(1, time);
            yield return Wait.Seconds(time + 1);
        }
    }

    /// <summary>The record badge shows and its star jitters for as long as it is shown, never dying down.</summary>
    public static void ShowRecord(Node badge)
    {
        badge.Active = true;
        if (badge.Children.Count > 1)
        {
            var star = badge.Child(1);
            star.Kill(complete: true);
            star.ShakeRotation(RecordShakeTime, RecordShakeDegrees, RecordShake).SetLoops(-1);
        }
    }

    /// <summary>Takes the reward, once, or twice after a video; then the tutorial leaves and a theme gives its chest.</summary>
    public void GetReward(bool IsDouble) => TakeReward(IsDouble);

    protected override Action<GameUIManager> Paying() => Leave;

    private void Leave(GameUIManager ui)
    {
        var controller = Controller.Ins;
        if (controller.isGuide)
        {
            World.Prefs.SetInt(Keys.NewUser, 1);
            ui.Return(true);
            return;
        }
        ChestPanel.Give(ui, RewardBoxType.SilverTreasureChest);
    }
}
