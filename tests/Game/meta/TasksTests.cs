/*
 * Covers the task panel with its two tabs, daily tasks and achievements: what a row shows, the
 * order of rows, what a claim pays, and the note that appears when a tab has nothing left. Board
 * starts a menu on given task progress, opens the panel and reads the visible rows as task ids in
 * display order. A claim marks the task as taken and pays in one go, while its row shrinks away
 * over the following moments, so several checks depend on how long the world has run.
 */
namespace Thornswipe.Tests.Game.Meta;

public class TasksTests
{
    /// <summary>The menu with its task panel open, on a profile whose task progress is given.</summary>
    private sealed class Board : IDisposable
    {
        public Board(params (int Id, int Done, bool Taken)[] progress)
        {
            Menu = new MenuWorld(info =>
            {
                // Written into the profile before the panel is built, since the rows are filled
                // from it. Tasks not listed keep what the new profile holds.
                foreach (var (id, done, taken) in progress)
                    info.Task[id] = new LocalTask { id = id, FinishNum = done, Get = taken };
            });
            Root = Menu.Panel<TaskPanel>(TaskPanel.Build);
            Menu.In(() => Menu.Windows.ClickOpenTaskPanel());
            Menu.Run(0.4f);
        }

        public MenuWorld Menu { get; }

        public Node Root { get; }

        public TaskPanel Panel => Menu.In(() => Root.Get<TaskPanel>());

        /// <summary>
        /// Hidden rows are left out, and the rest come in the order of the parent's children.
        /// ToList makes the filter run inside the menu's scope, not later in the caller.
        /// </summary>
        public List<Node> Rows(bool daily = true) =>
            Menu.In(() => (daily ? Panel.TaskParent : Panel.AchievementParent).Children.Where(row => row.Active).ToList());

        public List<int> Ids(bool daily = true) => [.. Rows(daily).Select(Id)];

        /// <summary>
        /// A row carries either a daily item or an achievement item, so the second lookup applies
        /// only when the first finds nothing.
        /// </summary>
        private static int Id(Node row) => (row.Find<DailyTaskItem>()?.task ?? row.Find<AchievementItem>()!.Achievement)!.id;

        /// <summary>
        /// Searches the daily rows, then the achievements; First throws when the task's row is
        /// hidden, for example after its claim.
        /// </summary>
        public Node Row(int id) => Rows().Concat(Rows(daily: false)).First(row => Id(row) == id);

        public void Dispose() => Menu.Dispose();
    }

    [Fact]
    public void A_daily_row_shows_its_progress_and_offers_the_claim_once_the_target_is_reached()
    {
        using var board = new Board((1, 12, false));
        var menu = board.Menu;
        var done = menu.In(() => board.Row(1).Get<DailyTaskItem>());
        Assert.Equal("12/10", menu.Text(done.FinshNum.Node));
        // 12 of 10 gives 1.2: neither the text nor the bar is capped at the target.
        Assert.Equal(1.2f, done.FinshImage.FillAmount, 3);
        Assert.True(done.FinishButton.Active);
        Assert.False(done.UnFinishButton.Active);

        var fresh = menu.In(() => board.Row(4).Get<DailyTaskItem>());
        Assert.Equal("0/30", menu.Text(fresh.FinshNum.Node));
        Assert.Equal(0, fresh.FinshImage.FillAmount);
        Assert.True(fresh.UnFinishButton.Active);
        menu.Tap(fresh.UnFinishButton);
        Assert.Equal("Task not completed", menu.Toast);
    }

    [Fact]
    public void Claimable_daily_tasks_come_first_in_reverse_order_and_claimable_achievements_first_in_table_order()
    {
        using var board = new Board((2, 1, false), (46, 1, false), (4, 3, false), (6, 1, false), (10, 1, false), (8, 1, true));
        var menu = board.Menu;
        // 2 and 46 can be claimed and come first, the later one leading; the others follow in
        // table order. Task 4 has 3 of 30, so it stays among them.
        Assert.Equal([46, 2, 1, 3, 4, 47, 48], board.Ids());
        menu.Tap(board.Panel.AchievementButton);
        var achievements = board.Ids(daily: false);
        // Here the claimable 6 and 10 keep their table order, ahead of 5, 7 and 9. Task 8 has been
        // claimed and has no visible row.
        Assert.Equal([6, 10, 5, 7, 9], achievements.Take(5));
        Assert.DoesNotContain(8, achievements);
    }

    /// <summary>
    /// Tasks 2 and 3 are daily ones paying 100 gold and 10 diamonds; 6 is an achievement paying 15
    /// diamonds, so its tab has to be opened before its button can be tapped.
    /// </summary>
    [Theory]
    [InlineData(2, 1, 100, 0)]
    [InlineData(3, 5, 0, 10)]
    [InlineData(6, 1, 0, 15)]
    public void A_claim_pays_the_reward_once_in_its_currency_and_saves_it_with_the_mark(int id, int done, int gold, int diamonds)
    {
        using var board = new Board((id, done, false));
        var menu = board.Menu;
        bool daily = menu.Data.FindTask(id)!.Type == Thornswipe.Task.Daily;
        if (!daily)
            menu.Tap(board.Panel.AchievementButton);
        // A daily row pictures the kind of its reward; an achievement's row shows the amount alone.
        string? kind = daily ? gold > 0 ? "Currency/Coin" : "Currency/Diamond" : null;
        Assert.Equal(kind, menu.In(() => board.Row(id).Find("RewardImage")?.Get<Image>().Sprite));
        var before = menu.Stored;
        var claim = menu.In(() => board.Row(id).Get("FinishButton"));
        menu.Tap(claim);
        var stored = menu.Stored;
        Assert.True(stored.Task[id].Get);
        Assert.Equal((before.Gold + gold, before.Diamond + diamonds), (stored.Gold, stored.Diamond));
        // Clicks the button itself, because the claimed row is already shrinking and a tap by
        // position could miss it. The second click must pay nothing.
        menu.In(() => claim.Get<Button>().Click());
        Assert.Equal((before.Gold + gold, before.Diamond + diamonds), (menu.Info.Gold, menu.Info.Diamond));
    }

    [Fact]
    public void Any_reward_type_but_gold_pays_diamonds()
    {
        using var board = new Board();
        var menu = board.Menu;
        foreach (int type in new[] { 0, 2, 7 })
        {
            // These tasks are not in the table, so their progress is put into the profile by hand
            // and Claim borrows the first visible row.
            var task = new Thornswipe.Task { id = 900 + type, NeedToCompletedNum = 1, RewardNum = 3, RewardType = type };
            menu.In(() => menu.Info.Task[task.id] = new LocalTask { id = task.id, FinishNum = 1 });
            int diamonds = menu.Info.Diamond;
            menu.In(() => TaskPanel.Claim(task, board.Rows()[0]));
            Assert.Equal(diamonds + 3, menu.Info.Diamond);
        }
    }

    [Fact]
    public void Claiming_the_last_open_row_shows_the_all_done_note_once_it_has_shrunk_and_a_tab_all_claimed_shows_it_at_once()
    {
        var daily = Thornswipe.Controller.DailyTasks;
        // Marks every daily task but the first as claimed and gives that one 100 of the 10 it
        // needs, which leaves a single row ready to claim.
        using var board = new Board([.. daily.Select((id, k) => (id, 100, k > 0))]);
        var menu = board.Menu;
        Assert.Equal([1], board.Ids());
        Assert.False(board.Panel.CompleteAllTasks.Active);
        menu.Tap(menu.In(() => board.Row(1).Get("FinishButton")));
        // The claim is paid, but the row is still shrinking, so the note has to wait; 0.6 seconds
        // cover the rest.
        Assert.False(board.Panel.CompleteAllTasks.Active);
        menu.Run(0.6f);
        Assert.Empty(board.Rows());
        Assert.True(board.Panel.CompleteAllTasks.Active);

        menu.In(() => menu.Windows.BackToMain());
        menu.Run(0.4f);
        menu.In(() => menu.Windows.ClickOpenTaskPanel());
        menu.Run(0.4f);
        // This time no row shrinks, so the note has to come from opening the panel. The
        // achievements still have open rows, so theirs stays hidden.
        Assert.True(board.Panel.CompleteAllTasks.Active);
        Assert.False(board.Panel.CompleteAllAchievements.Active);
    }

    [Fact]
    public void Changing_tabs_while_a_claimed_row_shrinks_leaves_every_other_row_in_place()
    {
        using var board = new Board((1, 10, false), (2, 1, false));
        var menu = board.Menu;
        menu.Tap(menu.In(() => board.Row(1).Get("FinishButton")));
        menu.Tap(board.Panel.AchievementButton);
        menu.Tap(board.Panel.DailyTaskButton);
        menu.Run(1);
        Assert.Equal([2, 3, 4, 46, 47, 48], board.Ids());
        // A shrink that carried on with the wrong row after the tabs changed would leave that row
        // smaller than full size.
        Assert.All(board.Rows(), row => Assert.Equal(Vector2.One, menu.In(() => row.Scale)));
    }
}
