/*
 * Runs the end of a lost level, from the panel's entrance to the way out. Awake wires both buttons
 * and records where the parts rest; each OnEnable then replays the entrance from those places,
 * decides whether the level is a record and draws the reward. A button goes through the base
 * class's TakeReward, and Paying supplies the action that leaves the level. The record test
 * compares with the stored MaxLevel, which Leave raises, so the test has to come before that
 * write.
 */
namespace Thornswipe;

/// <summary>
/// The game-over panel: it names the theme and the level, gives a record reward when the level beats the best so far
/// and a smaller one otherwise, once or twice after a video, and leads out of the level, through a bronze chest on a
/// record.
/// </summary>
public sealed partial class FailPanel : RewardPanel
{
    public const string FailSound = "Sounds/GameScene/GameFail";

    public const float SlideFrom = -1300;

    public Node VideoButton { get; set; } = null!;

    public Node ReturnButton { get; set; } = null!;

    public Node NewRecord { get; set; } = null!;

    public Label LevelName { get; set; } = null!;

    public Label LevelNum { get; set; } = null!;

    public Node RewardTitle { get; set; } = null!;

    public Node hand { get; set; } = null!;

    public Node cross { get; set; } = null!;

    /// <summary>
    /// Resting X of each sliding node, keyed by node; Slide looks its target up here, so a node
    /// missing from Awake's list would throw.
    /// </summary>
    private readonly Dictionary<Node, float> homes = [];
    private float crossHome;

    protected override void Awake()
    {
        ReturnButton.Get<Button>().OnClick.Add(() => GetRewardBack(false));
        VideoButton.Get<Button>().OnClick.Add(() => GetRewardBack(true));
        // Read before the first SlideIn moves the nodes; read afterwards, the off-screen start
        // would be stored as home.
        foreach (var node in new[] { RewardTitle, Rewards, VideoButton, ReturnButton })
            homes[node] = node.X;
        crossHome = cross.Y;
    }

    /// <summary>
    /// Reaching level n means n - 1 levels are behind the player. With MaxLevel 4, level 5 gives 4
    /// &gt; 4, no record, and level 6 gives 5 &gt; 4, a record; Leave then stores 5, so level 6
    /// does not count again.
    /// </summary>
    private static bool IsRecord(int n) => !Controller.Ins.isGuide && n - 1 > LocalStorage.Ins.userinfo.MaxLevel;

    protected override void OnEnable()
    {
        var controller = Controller.Ins;
        var board = GameManager.Ins;
        bool guide = controller.isGuide;
        Open();
        MusicManager.Ins.play_sound(FailSound);
        SlideIn();
        int n = board.LevelInTheme;
        if (board.theme is { } theme)
            LevelName.Words = new Words(theme.ENName, theme.CHName, theme.CHFNmae);
        LevelNum.Words = World.Locale.Phrase("GameOverLevel").Format(n);
        int id = board.theme?.id ?? 0;
        int diamonds, gold;
        // Hidden first, because the badge may still be showing from an earlier opening.
        NewRecord.Active = false;
        if (IsRecord(n))
        {
            WinPanel.ShowRecord(NewRecord);
            controller.DoTheTask(2, 1);
            // Next excludes its upper bound and id / 2 drops the remainder: theme 4 or 5 gives 7
            // to 10 diamonds and an even 44 to 50 gold.
            diamonds = World.Random.Next(id / 2 + 5, id / 2 + 9);
            gold = World.Random.Next(id / 2 + 20, id / 2 + 24) * 2;
        }
        else
            (diamonds, gold) = Consolation(n);
        RefreshReward(diamonds, gold);
        Analytics.Ins.FailLevel(Analytics.LevelName(guide, id, board.CurScenesLevel));
    }

    /// <summary>What a game over gives without a record, and always in the tutorial.</summary>
    public static (int Diamonds, int Gold) Consolation(int levelInTheme)
    {
        // Whole division raises the reward every third level: level 2 gives 1 diamond and 15 gold,
        // level 7 gives 3 and 25.
        int diamonds = levelInTheme / 3 + 1;
        return (diamonds, diamonds * 5 + 10);
    }

    private void SlideIn()
    {
        foreach (Node line in Rewards.Children)
            line.Scale = Vector2.Zero;
        Slide(RewardTitle, 0.5f);
        Slide(Rewards, 0.5f);
        Slide(VideoButton, 0.8f);
        // The return button has the longest slide, so its end is the cue for the reward lines,
        // shrunk to nothing above, to grow back.
        Slide(ReturnButton, 0.9f).OnComplete(() =>
        {
            foreach (Node line in Rewards.Children)
                line.ScaleTo(1, 0.3f);
        });
        cross.Kill();
        cross.Y = 690;
        cross.MoveY(crossHome, 1).SetEase(Ease.OutBounce);
        hand.Kill();
        hand.Rotation = -15;
        hand.RotateTo(0, 0.3f);
    }

    private Tween Slide(Node node, float time)
    {
        // Ends a tween left from an earlier opening, which would otherwise compete with the new
        // one for X.
        node.Kill();
        node.X = SlideFrom;
        return node.MoveX(homes[node], time).SetEase(Ease.OutCubic);
    }

    /// <summary>Takes the reward, once, or twice after a video, and leaves the level.</summary>
    public void GetRewardBack(bool IsDouble) => TakeReward(IsDouble);

    protected override Action<GameUIManager> Paying()
    {
        // Level and record are worked out now and captured, so the action returned does not depend
        // on the board or the stored best when it runs.
        int n = GameManager.Ins.LevelInTheme;
        bool record = IsRecord(n);
        return ui => Leave(ui, n, record);
    }

    private static void Leave(GameUIManager ui, int n, bool record)
    {
        MusicManager.Ins.stop_all_sounds();
        if (!record)
        {
            ui.Return(false);
            return;
        }
        var info = LocalStorage.Ins.userinfo;
        // The new best is saved before the chest is given, and this path leaves through the chest
        // without calling Return itself.
        info.MaxLevel = n - 1;
        LocalStorage.Ins.SaveUserInfo();
        ChestPanel.Give(ui, RewardBoxType.BronzeTreasureChest);
    }
}
