namespace Thornswipe;

/// <summary>
/// The panel between two levels of a theme: the counter turns to the new level, three reward cards are offered (one
/// free, a second for a video), and play goes on on the same board with the new level's missions.
/// </summary>
public sealed partial class NextLevelPanel : Component
{
    /// <summary>Seconds of the counter's move in and out.</summary>
    public const float CounterTime = 0.5f;

    public const float TitleTime = 0.3f;

    /// <summary>Where the panel's counter rests, and where it comes from and goes to: the level's own counter.</summary>
    public static readonly Vector2 CounterHome = new(0, 290);
    public static readonly Vector2 CounterAway = new(0, 760);
    public const float CounterAwayScale = 0.4f;

    /// <summary>Where the cards and the title slide in from.</summary>
    public const float SlideFrom = -1000;

    public Node SkillGroup { get; set; } = null!;

    public Node Title { get; set; } = null!;

    public Node LevelNum { get; set; } = null!;

    public Node ContinueButton { get; set; } = null!;

    public bool SelectRestore { get; set; }

    public bool SelectFullHP { get; set; }

    public bool isclickContinue { get; private set; }

    /// <summary>The panel takes cards: it is shown and play has not gone on yet.</summary>
    public bool Open => Node.ActiveInTree && !isclickContinue;

    private float titleHome;
    private readonly List<float> cardHomes = [];

    protected override void Awake()
    {
        ContinueButton.Get<Button>().OnClick.Add(ContinueGame);
        titleHome = Title.X;
        foreach (var card in SkillGroup.Children)
            cardHomes.Add(card.X);
    }

    /// <summary>What keeps the level's end panels one at a time, when the level has one.</summary>
    public PanelOrder? Order { get; set; }

    protected override void OnEnable()
    {
        if (Order?.HoldsNextLevel() == true)
            return;
        SelectRestore = SelectFullHP = false;
        SkillGroup.Active = false;
        Title.Active = false;
        ContinueButton.Active = false;
        SlideIn();
        var controller = Controller.Ins;
        controller.DoTheTask(47, 1);
        var board = GameManager.Ins;
        var cards = board.NextLevelSelectReward(SkillsManager.Ins.PoolKinds);
        for (int i = 0; i < SkillGroup.Children.Count; i++)
        {
            var card = SkillGroup.Child(i);
            var reward = card.Get<Level_SelectSkills>();
            reward.NoSkill.Active = false;
            reward.VideosButton.Active = false;
            card.Active = i < cards.Count;
            if (i < cards.Count)
                reward.SetData(cards[i]);
            card.Name = i.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
        int level = controller.isGuide ? board.CurScenesLevel : board.LevelInTheme;
        LevelNum.Get<SwitchLevels>().NextLevel(level);
        GameUIManager.Ins.LevelNum.Get<SwitchLevels>().NextLevel(level);
        controller.LevelRewardNum = 0;
        isclickContinue = false;
    }

    private void SlideIn()
    {
        LevelNum.Kill();
        LevelNum.Position = CounterAway;
        LevelNum.Scale = new Vector2(CounterAwayScale);
        LevelNum.MoveTo(CounterHome, CounterTime);
        LevelNum.ScaleTo(1, CounterTime).OnComplete(() =>
        {
            Title.Active = true;
            Title.X = SlideFrom;
            Title.MoveX(titleHome, TitleTime).OnComplete(() =>
            {
                SkillGroup.Active = true;
                for (int i = 0; i < SkillGroup.Children.Count && i < cardHomes.Count; i++)
                {
                    var card = SkillGroup.Child(i);
                    card.X = SlideFrom;
                    card.MoveX(cardHomes[i], TitleTime + 0.1f * i);
                }
            });
        });
    }

    /// <summary>Goes on to the new level; a second call in the same opening does nothing.</summary>
    public void ContinueGame()
    {
        if (isclickContinue)
            return;
        isclickContinue = true;
        var board = GameManager.Ins;
        World.FindNode("GameBgManager")?.Find<GameBgManager>()?.ChangeSceneImage(board.CurScenesLevel);
        LevelNum.MoveTo(CounterAway, CounterTime);
        LevelNum.ScaleTo(CounterAwayScale, CounterTime).OnComplete(GoOn);
        board.InsSkillBoxNum = board.GetSkillBoxNum();
        GameUIManager.Ins.CurrentPanel = InterfaceEnum.Game;
    }

    private void GoOn()
    {
        var board = GameManager.Ins;
        if (board.player is { } hero)
        {
            if (SelectRestore)
            {
                AniPlayManager.Ins.Play_RestoreAni();
                hero.UpdateHp(1, MoveType.None, false);
                SelectRestore = false;
            }
            if (SelectFullHP)
            {
                AniPlayManager.Ins.Play_RestoreAni();
                hero.UpdateHp(hero.MaxHp, MoveType.None, false);
                SelectFullHP = false;
            }
        }
        LevelNum.Position = CounterHome;
        LevelNum.Scale = Vector2.One;
        Node.Active = false;
        GameUIManager.Ins.ShowThemeLevel();
        if (Controller.Ins.isGuide)
            board.GuideNextLevel();
        board.SaveCurLevelInitInfo();
        board.startcurLevel_SendMaxNum();
    }
}
