namespace Thornswipe;

/// <summary>
/// The game-over panel: it names the theme and the level, gives a record reward when the level beats the best so far
/// and a smaller one otherwise, once or twice after a video, and leads out of the level, through a bronze chest on a
/// record.
/// </summary>
public sealed partial class FailPanel : Component
{
    public const string FailSound = "Sounds/GameScene/GameFail";

    public const float SlideFrom = -1300;

    public Node VideoButton { get; set; } = null!;

    public Node ReturnButton { get; set; } = null!;

    public Node NewRecord { get; set; } = null!;

    public Label LevelName { get; set; } = null!;

    public Label LevelNum { get; set; } = null!;

    public Node Rewards { get; set; } = null!;

    public Node RewardTitle { get; set; } = null!;

    public Node hand { get; set; } = null!;

    public Node cross { get; set; } = null!;

    public int DiamondReward { get; private set; }

    public int GoldReward { get; private set; }

    public bool Paid { get; private set; }

    private readonly Dictionary<Node, float> homes = [];
    private float crossHome;

    protected override void Awake()
    {
        ReturnButton.Get<Button>().OnClick.Add(() => GetRewardBack(false));
        VideoButton.Get<Button>().OnClick.Add(() => GetRewardBack(true));
        foreach (var node in new[] { RewardTitle, Rewards, VideoButton, ReturnButton })
            homes[node] = node.X;
        crossHome = cross.Y;
    }

    private static bool IsRecord(int n) => !Controller.Ins.isGuide && n - 1 > LocalStorage.Ins.userinfo.MaxLevel;

    protected override void OnEnable()
    {
        var controller = Controller.Ins;
        var board = GameManager.Ins;
        bool guide = controller.isGuide;
        Paid = false;
        MusicManager.Ins.play_sound(FailSound);
        SlideIn();
        int n = board.LevelInTheme;
        if (board.theme is { } theme)
            LevelName.Words = new Words(theme.ENName, theme.CHName, theme.CHFNmae);
        LevelNum.Words = World.Locale.Phrase("GameOverLevel").Format(n);
        int id = board.theme?.id ?? 0;
        int diamonds, gold;
        NewRecord.Active = false;
        if (IsRecord(n))
        {
            WinPanel.ShowRecord(NewRecord);
            controller.DoTheTask(2, 1);
            diamonds = World.Random.Next(id / 2 + 5, id / 2 + 9);
            gold = World.Random.Next(id / 2 + 20, id / 2 + 24) * 2;
        }
        else
            (diamonds, gold) = Consolation(n);
        if (RewardLines.Show(Rewards, 0, diamonds))
            DiamondReward = diamonds;
        if (RewardLines.Show(Rewards, 1, gold))
            GoldReward = gold;
        Analytics.Ins.FailLevel(Analytics.LevelName(guide, id, board.CurScenesLevel));
    }

    /// <summary>What a game over gives without a record, and always in the tutorial.</summary>
    public static (int Diamonds, int Gold) Consolation(int levelInTheme)
    {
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
        node.Kill();
        node.X = SlideFrom;
        return node.MoveX(homes[node], time).SetEase(Ease.OutCubic);
    }

    public void RefreshReward(int DiamondNum, int GoldNum)
    {
        if (RewardLines.Show(Rewards, 0, DiamondNum))
            DiamondReward = DiamondNum;
        if (RewardLines.Show(Rewards, 1, GoldNum))
            GoldReward = GoldNum;
    }

    /// <summary>Takes the reward, once, or twice after a video, and leaves the level.</summary>
    public void GetRewardBack(bool IsDouble)
    {
        if (Paid)
            return;
        if (IsDouble)
            AdsManager.Ins.ShowVideoAd(() => Pay(2));
        else
            Pay(1);
    }

    private void Pay(int times)
    {
        if (Paid || IsDestroyed || !Node.ActiveInTree)
            return;
        Paid = true;
        var controller = Controller.Ins;
        var board = GameManager.Ins;
        int n = board.LevelInTheme;
        bool record = IsRecord(n);
        // The running level's save goes with the payment, in one write of the store: a restart cannot earn it twice.
        if (World.Prefs.HasKey(Keys.SaveInfo))
            World.Prefs.DeleteKey(Keys.SaveInfo);
        controller.AddDiamond(DiamondReward * times);
        controller.AddGold(GoldReward * times);
        Node.Active = false;
        var ui = GameUIManager.Ins;
        ui.CurrentPanel = InterfaceEnum.None;
        MusicManager.Ins.stop_all_sounds();
        if (!record)
        {
            ui.Return(false);
            return;
        }
        var info = LocalStorage.Ins.userinfo;
        info.MaxLevel = n - 1;
        LocalStorage.Ins.SaveUserInfo();
        ChestPanel.Give(ui, RewardBoxType.BronzeTreasureChest);
    }
}
