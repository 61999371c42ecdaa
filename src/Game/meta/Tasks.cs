/*
 * Shows the player's tasks in two lists and pays for the finished ones. Awake sorts the task table
 * into daily tasks and achievements; opening a tab returns that tab's rows to the object pool,
 * takes one row per task and lets the row's item component fill itself from the task and its
 * progress in the profile. Rows of claimed tasks hide themselves, and the rows left are counted
 * afterwards to decide on the all-done placeholder. A claim goes from the row's button through its
 * item to TaskPanel.Claim, which pays, shrinks the row, pools it and recounts.
 */
using System.Globalization;
using SkiaSharp;

namespace Thornswipe;

/// <summary>
/// The task window: a tab of daily tasks and a tab of achievements. A task whose progress reached its target pays its
/// gold or diamonds once; claimed tasks leave the list.
/// </summary>
public sealed class TaskPanel : Component
{
    public const string ObjectName = "TaskPanel";
    /// <summary>
    /// TaskKey and AchievementKey keep the two kinds of row apart in the pool: a daily row has a
    /// progress bar and a reward picture that the other lacks, so one cannot serve as the other.
    /// </summary>
    public const string TaskKey = "TaskObj";
    public const string AchievementKey = "AchievementObj";
    public const float ChosenTabY = 505;
    public const float OtherTabY = 490;

    public Node DailyTaskButton { get; private set; } = null!;

    public Node AchievementButton { get; private set; } = null!;

    public Node CloseButton { get; private set; } = null!;

    public Node DailyTask { get; private set; } = null!;

    public Node Achievement { get; private set; } = null!;

    public string check { get; set; } = "Ui/Tab/On";

    public string uncheck { get; set; } = "Ui/Tab/Off";

    public SKColor check_color { get; set; } = Palette.White;

    public SKColor uncheck_color { get; set; } = new(0xe6, 0xe1, 0xf0);

    public Template TaskObj { get; private set; } = null!;

    public Template AchievementObj { get; private set; } = null!;

    public Node TaskParent { get; private set; } = null!;

    public Node AchievementParent { get; private set; } = null!;

    /// <summary>Where the next claimable achievement goes in its list.</summary>
    public int sliindex { get; set; }

    public Node CompleteAllTasks { get; private set; } = null!;

    public Node CompleteAllAchievements { get; private set; } = null!;

    public List<Task> DailyTaskDic { get; } = [];

    public List<Task> AchievementDic { get; } = [];

    /// <summary>The panel, hidden, as the menu's <c>TaskPanel</c>.</summary>
    public static Node Build(World world, WindowManager wm)
    {
        Words Phrase(string key) => world.Locale.Phrase(key);
        // Made before the nodes, because the close and tab buttons take its methods as actions;
        // its own node properties are filled in further down.
        var panel = new TaskPanel();
        var root = Ui.Panel(ObjectName, Phrase("Tasks"), new Vector2(960, 1500), panel.Close);
        // Stays inactive while the parts are wired: enabling the panel opens the daily tab, which
        // needs the nodes and templates set below.
        root.Active = false;
        var card = root.Get("Card");
        var daily = card[Page("DailyTask", Phrase("AllDailyTasksDone"))];
        var achievements = card[Page("Achievement", Phrase("AllAchievementsDone"))];
        var dailyTab = card[Tab("DailyTaskButton", Phrase("DailyTasks"), -215, panel.OpenDailyTask)];
        var achievementTab = card[Tab("AchievementButton", Phrase("Achievements"), 215, panel.OpenAchievement)];

        root.Add(panel);
        panel.DailyTask = daily;
        panel.Achievement = achievements;
        panel.DailyTaskButton = dailyTab;
        panel.AchievementButton = achievementTab;
        panel.TaskParent = daily.Get("List/Content");
        panel.AchievementParent = achievements.Get("List/Content");
        panel.CompleteAllTasks = daily.Get("AllDone");
        panel.CompleteAllAchievements = achievements.Get("AllDone");
        panel.CloseButton = card.Get("CloseButton");
        panel.TaskObj = new Template(TaskKey, () => DailyTaskItem.Build(world));
        panel.AchievementObj = new Template(AchievementKey, () => AchievementItem.Build(world));
        wm.TaskPanel = root;
        return root;
    }

    /// <summary>
    /// Build finds the parts by the names used here, List/Content and AllDone, so a rename has to
    /// be made in both places.
    /// </summary>
    private static Node Page(string name, Words allDone)
    {
        var page = new Node(name) { Size = new Vector2(900, 1080), Position = new Vector2(0, -110) };
        page.Add(new Image("Ui/Panel/Well") { Type = ImageType.Sliced, RaycastTarget = false });
        page[Ui.ScrollList("List", new Vector2(880, 1060), 14)].Get("Content").Get<LineLayout>()
            .Padding = new Vector4(0, 14, 0, 14);
        var done = page[new Node("AllDone") { Size = new Vector2(760, 420), Active = false }];
        done[new Node("Tick") { Size = new Vector2(200, 200), Position = new Vector2(0, 90) }]
            .Add(new Image("Ui/Tick") { RaycastTarget = false });
        done[Ui.Body("Text", allDone, new Vector2(720, 160), 44)].Position = new Vector2(0, -100);
        return page;
    }

    private static Node Tab(string name, Words label, float x, Action open)
    {
        var tab = new Node(name) { Size = new Vector2(400, 110), Position = new Vector2(x, OtherTabY) };
        tab.Add(new Image("Ui/Tab/Off") { Type = ImageType.Sliced });
        // The label has to be the tab's first child node: ChooseTab recolours Child(0).
        tab[Ui.Title("Label", label, new Vector2(360, 70), 44)].Position = new Vector2(0, 6);
        tab.Add(new Button(open));
        return tab;
    }

    protected override void Awake()
    {
        // Whatever is not marked daily is taken for an achievement, so a third type of task would
        // show up there.
        foreach (var task in Controller.Ins.Data.tasks)
            (task.Type == Task.Daily ? DailyTaskDic : AchievementDic).Add(task);
    }

    protected override void OnEnable() => OpenDailyTask();

    public void OpenDailyTask() => Open(daily: true);

    public void OpenAchievement() => Open(daily: false);

    /// <summary>
    /// Rebuilds the chosen list from scratch: switch pages and tabs, empty the list, make a row per
    /// task, then count. Tapping the tab that already shows does the same, which picks up progress
    /// made meanwhile.
    /// </summary>
    private void Open(bool daily)
    {
        MusicManager.Ins.playHintSound();
        DailyTask.Active = daily;
        Achievement.Active = !daily;
        ChooseTab(daily ? DailyTaskButton : AchievementButton, true);
        ChooseTab(daily ? AchievementButton : DailyTaskButton, false);
        var parent = daily ? TaskParent : AchievementParent;
        if (!daily)
        {
            GuidePanel.ToTop(Achievement.Get("List"));
            // Has to be zero before the rows are filled, since each claimable achievement takes
            // the current value as its place and raises it.
            sliindex = 0;
        }
        var pool = GameObjectPool.Ins;
        // Goes backwards so that the indices still to come stay valid if collecting a row takes it
        // out of the parent.
        for (int i = parent.Children.Count - 1; i >= 0; i--)
        {
            // A row still shrinking from its claim stops here, so that its end cannot take the row back once it
            // serves another task.
            var row = parent.Child(i);
            row.Kill();
            row.Scale = Vector2.One;
            pool.CollectObject(row);
        }
        foreach (var task in daily ? DailyTaskDic : AchievementDic)
        {
            var row = pool.CreateObject(daily ? TaskKey : AchievementKey, daily ? TaskObj : AchievementObj, parent,
                CoordinateSys.Local);
            row.Scale = Vector2.One;
            // Put last before SetData, which may then move a claimable row up. With tasks A, B, C,
            // D of which B and D are claimable, the daily list becomes D, B, A, C and the
            // achievement list B, D, A, C.
            row.SetAsLastSibling();
            if (daily)
                row.Get<DailyTaskItem>().SetData(task);
            else
                row.Get<AchievementItem>().SetData(task, this);
        }
        if (daily)
            NumberOfTasks();
        else
            NumberOfAchievements();
    }

    private void ChooseTab(Node tab, bool chosen)
    {
        tab.Kill();
        tab.MoveY(chosen ? ChosenTabY : OtherTabY, 0.2f);
        tab.Get<Image>().Sprite = chosen ? check : uncheck;
        tab.Child(0).Get<Label>().Color = chosen ? check_color : uncheck_color;
        // The chosen tab stands in front of the page's top edge, the other behind it.
        if (chosen)
            tab.SetAsLastSibling();
    }

    public void NumberOfTasks() => CountRows(TaskParent, CompleteAllTasks, CompleteAllAchievements);

    public void NumberOfAchievements() => CountRows(AchievementParent, CompleteAllAchievements, CompleteAllTasks);

    private void CountRows(Node parent, Node placeholder, Node other)
    {
        // Claimed rows are still children after a rebuild, but inactive, so the plain number of
        // children would not do. A list without tasks gives 0 too and shows the placeholder.
        int shown = parent.Children.Count(row => row.Active);
        placeholder.Active = shown == 0;
        other.Active = false;
    }

    /// <summary>Refreshes the all-done placeholder of the tab that shows.</summary>
    public void Recount()
    {
        // Asks which page shows now rather than which kind of task was claimed, because the tab
        // can be switched during a claim's half-second shrink.
        if (DailyTask.Active)
            NumberOfTasks();
        else
            NumberOfAchievements();
    }

    public void Close()
    {
        PanelMotion.Squeeze(CloseButton, across: true, WindowManager.Ins.CloseOnceOpen);
    }

    // ---- what both kinds of row share ----

    /// <summary>A task's progress record, or none yet.</summary>
    public static LocalTask? Progress(Task task) => LocalStorage.Ins.userinfo.Task.GetValueOrDefault(task.id);

    /// <summary>Whether the task reached its target.</summary>
    public static bool IsComplete(Task task) => Progress(task) is { } done && done.FinishNum >= task.NeedToCompletedNum;

    public static Words NameOf(Task task) => new(task.NameEn, task.NameCH, task.NameCHF);

    public static string RewardText(Task task) => "+" + task.RewardNum.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Pays a complete task once: the reward is marked taken and credited in the same save, so that it is never paid
    /// twice nor lost; the coins or diamonds that fly in only show it. Then the row shrinks away.
    /// </summary>
    public static void Claim(Task task, Node row)
    {
        MusicManager.Ins.playClickButtonSound();
        // Turns away a task with no record, one already paid and one below its target. The paid
        // case matters because the row keeps its button while it shrinks: a second tap finds Get
        // set and stops here.
        if (Progress(task) is not { Get: false } progress || progress.FinishNum < task.NeedToCompletedNum)
            return;
        // Set before FlyIn, which credits and saves; set afterwards, the saved profile could hold
        // the reward with the task still claimable.
        progress.Get = true;
        // A reward type other than gold pays diamonds; DailyTaskItem.SetData picks its picture by
        // the same test.
        bool gold = task.RewardType == Task.GoldReward;
        if (gold)
            WindowManager.Ins.FlyIn(UICurrencyCollect.Coins, task.RewardNum, 0);
        else
            WindowManager.Ins.FlyIn(UICurrencyCollect.Diamonds, 0, task.RewardNum);
        // Looked up while the row is still in the panel, as a collected row may no longer have it
        // as a parent. Without a panel the recount is skipped.
        var panel = row.FindInParents<TaskPanel>();
        row.ScaleTo(0, 0.5f).SetEase(Ease.InOutBack).OnComplete(() =>
        {
            // The pool must not get the row back at zero scale.
            row.Scale = Vector2.One;
            GameObjectPool.Ins.CollectObject(row);
            panel?.Recount();
        });
    }

    public static void NotDone()
    {
        MusicManager.Ins.playClickButtonSound();
        HintManager.Ins.ShowHint(World.Current.Locale.Phrase("TaskNotCompleted"));
    }

    /// <summary>
    /// The parts of a task row: icon, name, reward and the two buttons; a daily row also its progress and the picture of
    /// its reward's kind.
    /// </summary>
    internal static Node Row(World world, string name, bool daily, Action claim, Action notDone)
    {
        Words Phrase(string key) => world.Locale.Phrase(key);
        // The Build methods of both items look the parts up by the names given here, so a rename
        // has to be made there too.
        var row = new Node(name) { Size = new Vector2(850, 170) };
        row.Add(new Slab(Role.Panel) { Corner = 30, Depth = 10, Gloss = false, Outline = 5 });
        row[new Node("TaskImage") { Size = new Vector2(110, 110), Position = new Vector2(-355, 5) }]
            .Add(new Image { PreserveAspect = true, RaycastTarget = false });
        // A daily target is 80 high around Y 30, so it ends at -10 and leaves room for the bar,
        // whose top is at -23; an achievement has no bar and takes 130.
        var target = row[Ui.Text("Target", "", new Vector2(370, daily ? 80 : 130), 36, Palette.Ink, outlined: false)];
        target.Get<Label>().Wrap = true;
        target.Get<Label>().Align = TextAlign.Left;
        target.Position = new Vector2(-105, daily ? 30 : 5);
        if (daily)
        {
            var bar = row[new Node("Bar") { Size = new Vector2(370, 38), Position = new Vector2(-105, -42) }];
            bar.Add(new Image("Ui/Bar/Back") { Type = ImageType.Sliced, RaycastTarget = false });
            bar[new Node("FinshImage") { Size = new Vector2(356, 26) }]
                .Add(new Image("Ui/Bar/Fill") { Type = ImageType.Filled, RaycastTarget = false });
            bar[Ui.Title("FinshNum", "", new Vector2(300, 34), 28)].Position = new Vector2(0, 1);
            row[new Node("RewardImage") { Size = new Vector2(56, 56), Position = new Vector2(115, 5) }]
                .Add(new Image { PreserveAspect = true, RaycastTarget = false });
        }
        // An achievement's amount stands alone, in the middle of the place that a daily row shares with its picture.
        row[Ui.Title("RewardNum", "", new Vector2(daily ? 100 : 150, 56), 38)].Position = new Vector2(daily ? 192 : 165, 5);
        // Both buttons lie on the same spot; on a row that stays visible, SetData activates
        // exactly one of them.
        row[Ui.Button("FinishButton", Role.Go, Phrase("Collect"), new Vector2(170, 110), claim, 36)]
            .Position = new Vector2(326, 5);
        row[Ui.Button("UnFinishButton", Role.Disabled, Phrase("TaskNotDone"), new Vector2(170, 110), notDone, 32)]
            .Position = new Vector2(326, 5);
        return row;
    }
}

/// <summary>One daily task's row: name, progress, reward and the claim.</summary>
public sealed class DailyTaskItem : Component
{
    public Task? task { get; private set; }

    public Label Target { get; private set; } = null!;

    public Label RewardNum { get; private set; } = null!;

    public Label FinshNum { get; private set; } = null!;

    public Node FinishButton { get; private set; } = null!;

    public Node UnFinishButton { get; private set; } = null!;

    public Image TaskImage { get; private set; } = null!;

    public Image FinshImage { get; private set; } = null!;

    public Image RewardImage { get; private set; } = null!;

    public string spr1 { get; set; } = "Currency/Coin";

    public string spr2 { get; set; } = "Currency/Diamond";

    public static Node Build(World world)
    {
        // The item comes first because the row's buttons take its methods; the parts are then
        // looked up once and kept, however many tasks the pooled row serves.
        var item = new DailyTaskItem();
        var row = TaskPanel.Row(world, TaskPanel.TaskKey, daily: true, item.GetReward, item.NoReward);
        row.Add(item);
        item.Target = row.Get("Target").Get<Label>();
        item.RewardNum = row.Get("RewardNum").Get<Label>();
        item.FinshNum = row.Get("Bar/FinshNum").Get<Label>();
        item.FinishButton = row.Get("FinishButton");
        item.UnFinishButton = row.Get("UnFinishButton");
        item.TaskImage = row.Get("TaskImage").Get<Image>();
        item.FinshImage = row.Get("Bar/FinshImage").Get<Image>();
        item.RewardImage = row.Get("RewardImage").Get<Image>();
        return row;
    }

    /// <summary>
    /// Has to write each visible part that depends on the task, since a pooled row may still show
    /// the one it served before.
    /// </summary>
    public void SetData(Task good)
    {
        task = good;
        Target.Words = TaskPanel.NameOf(good);
        RewardImage.Sprite = good.RewardType == Task.GoldReward ? spr1 : spr2;
        RewardNum.Text = TaskPanel.RewardText(good);
        TaskImage.Sprite = "TaskImage/" + good.Image;
        var progress = TaskPanel.Progress(good);
        int done = progress?.FinishNum ?? 0;
        bool complete = TaskPanel.IsComplete(good);
        // IsComplete is true only with a record, so progress cannot be null on the right side. The
        // claimed row is hidden, not pooled: it stays a child until the next Open collects it.
        if (complete && progress!.Get)
        {
            Node.Active = false;
            return;
        }
        UnFinishButton.Active = !complete;
        FinishButton.Active = complete;
        FinshNum.Text = RolePanel.CardCount(done, good.NeedToCompletedNum);
        FinshImage.FillAmount = RolePanel.CardShare(done, good.NeedToCompletedNum);
        // Each claimable task goes to the top, so they end up in reverse table order above the rest.
        if (complete)
            Node.SetAsFirstSibling();
    }

    public void GetReward()
    {
        // Does nothing while no task is set. The row handed over is this component's own node,
        // which Claim shrinks and pools.
        if (task is { } good)
            TaskPanel.Claim(good, Node);
    }

    public void NoReward() => TaskPanel.NotDone();
}

/// <summary>One achievement's row: name, reward and the claim.</summary>
public sealed class AchievementItem : Component
{
    public Task? Achievement { get; private set; }

    public Label Target { get; private set; } = null!;

    public Label RewardNum { get; private set; } = null!;

    public Node FinishButton { get; private set; } = null!;

    public Node UnFinishButton { get; private set; } = null!;

    public Image TaskImage { get; private set; } = null!;

    public static Node Build(World world)
    {
        var item = new AchievementItem();
        var row = TaskPanel.Row(world, TaskPanel.AchievementKey, daily: false, item.GetReward, item.NoFinish);
        row.Add(item);
        item.Target = row.Get("Target").Get<Label>();
        item.RewardNum = row.Get("RewardNum").Get<Label>();
        item.FinishButton = row.Get("FinishButton");
        item.UnFinishButton = row.Get("UnFinishButton");
        item.TaskImage = row.Get("TaskImage").Get<Image>();
        return row;
    }

    /// <summary>
    /// Takes the panel besides the task because the place of a claimable row is counted there,
    /// across the rows of one opening.
    /// </summary>
    public void SetData(Task good, TaskPanel panel)
    {
        Achievement = good;
        Target.Words = TaskPanel.NameOf(good);
        RewardNum.Text = TaskPanel.RewardText(good);
        TaskImage.Sprite = "TaskImage/" + good.Image;
        bool complete = TaskPanel.IsComplete(good);
        // Returns before sliindex is touched, so a claimed achievement leaves no gap in the
        // numbering.
        if (complete && TaskPanel.Progress(good)!.Get)
        {
            Node.Active = false;
            return;
        }
        UnFinishButton.Active = !complete;
        FinishButton.Active = complete;
        // The first claimable row gets place 0, the next 1 and so on, so they stand on top in
        // table order, unlike the daily rows, which come out reversed.
        if (complete)
            Node.SiblingIndex = panel.sliindex++;
    }

    public void GetReward()
    {
        if (Achievement is { } good)
            TaskPanel.Claim(good, Node);
    }

    public void NoFinish() => TaskPanel.NotDone();
}
