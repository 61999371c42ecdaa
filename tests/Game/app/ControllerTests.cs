/*
 * Tests the rules that the controller keeps on currencies, tasks and level entry, and how
 * singletons and timers behave. Each test has its own GameWorld on the real content with a store
 * in memory. Singletons are reached through game.In, which makes that world the current one for
 * the call. Time moves only when a test calls Step or Run, so what is asserted before that was
 * done by the call itself.
 */
namespace Thornswipe.Tests.Game.App;

public class ControllerTests
{
    /// <summary>
    /// The caller owns the returned world and must dispose it, which the tests do through a using
    /// on the first element.
    /// </summary>
    private static (GameWorld Game, Controller Controller, UserInfo Info) Start()
    {
        var game = new GameWorld();
        var controller = game.In(() => Controller.Ins);
        var info = game.In(() => LocalStorage.Ins.userinfo);
        return (game, controller, info);
    }

    [Fact]
    public void Currencies_stop_at_zero_and_lightning_at_its_maximum()
    {
        var (game, controller, info) = Start();
        using var _ = game;
        game.In(() =>
        {
            info.Diamond = 30;
            // 30 - 50 would be -20; the balance stops at 0.
            controller.AddDiamond(-50);
            Assert.Equal(0, info.Diamond);

            info.MaxLife = 30;
            info.Life = 29;
            // A running clock is set first, to show that reaching the maximum (29 + 1 = 30) also
            // puts it back to 0.
            controller.allTime = 600;
            controller.AddLift(1);
            Assert.Equal((30, 0f), (info.Life, controller.allTime));

            // The limit applies after the sum and to a loss as well: 35 - 3 = 32, which is cut to
            // the maximum of 30.
            info.Life = 35;
            controller.AddLift(-3);
            Assert.Equal(30, info.Life);
        });
        // No test code saves the profile, so finding the zero in the store shows that the changes
        // above were written there.
        Assert.Contains("\"Diamond\":0", game.World.Prefs.GetString(Keys.UserInfo));
    }

    [Fact]
    public void Task_progress_counts_until_its_reward_is_taken_and_a_new_day_clears_only_daily_tasks()
    {
        var (game, controller, info) = Start();
        using var _ = game;
        game.In(() =>
        {
            info.Task.Clear();
            controller.DoTheTask(4, 1);
            controller.DoTheTask(4, 2);
            Assert.Equal(3, info.Task[4].FinishNum);
            // Once Get is set, further progress is ignored: the 5 added next leaves the count at
            // 3.
            info.Task[4].Get = true;
            controller.DoTheTask(4, 5);
            Assert.Equal(3, info.Task[4].FinishNum);

            controller.DoTheTask(1, 1);
            controller.DoTheTask(5, 1);
            controller.DoTheTask(47, 1);
            controller.RefreshTask();
            // Of the four entries 1, 4, 5 and 47, only 5 outlives the refresh; 4 goes although its
            // reward was taken.
            Assert.Equal([5], info.Task.Keys.Order());
        });
    }

    [Fact]
    public void The_tutorial_always_plays_hero_one_with_the_first_themes_record()
    {
        var (game, controller, _) = Start();
        using var __ = game;
        // An empty builder stands under the level scene's name, so that loading it builds no real
        // level.
        game.World.AddScene(Scenes.Game, _ => { });
        // A trial started from outside the menu (the map) ends with its level, and makes no menu to hand a hero to.
        controller.LastRole = game.In(() => controller.Data.personal[2]);
        game.In(() => controller.loadGameScene(7, 4));
        // The theme argument 4 is stored as themeID 5, one higher.
        Assert.Equal((7, 5, false, true), (controller.GamePersonalID, controller.themeID, controller.isGuide, controller.inGameScene));
        Assert.Null(controller.LastRole);
        Assert.Null(game.In(() => game.World.Find<WindowManager>()));
        // Cleared by hand, so that the true expected below can only come from LoadGuide.
        controller.inGameScene = false;
        game.In(controller.LoadGuide);
        Assert.Equal((1, 2, true, true), (controller.GamePersonalID, controller.themeID, controller.isGuide, controller.inGameScene));
        // No hero with a theme takes the tutorial's road.
        game.In(() => controller.loadGameScene(7, 4));
        game.In(() => controller.loadGameScene(0, 3));
        Assert.Equal((1, 2, true), (controller.GamePersonalID, controller.themeID, controller.isGuide));
    }

    [Fact]
    public void A_second_controller_destroys_itself_and_the_first_keeps_its_state()
    {
        var (game, controller, _) = Start();
        using var __ = game;
        // A value set on the first controller, to tell whether the second one disturbs it.
        controller.themeID = 9;
        var second = game.In(() => game.Scene.Add(new Node("Again")).Add(new Controller()));
        // The second controller is looked at only after a frame has run.
        game.Step();
        Assert.True(second.IsDestroyed);
        Assert.Same(controller, game.In(() => Controller.Ins));
        Assert.Equal(9, controller.themeID);
    }

    [Fact]
    public void A_manager_that_no_scene_holds_is_made_once_under_its_own_name()
    {
        // The test scene is empty, so the first use of Ins has to create the manager.
        using var game = new GameWorld();
        var first = game.In(() => PoolManger.Ins);
        Assert.Equal("Singleton of PoolManger", first.Node.Name);
        Assert.Same(first, game.In(() => PoolManger.Ins));
    }

    [Fact]
    public void Scheduled_tasks_run_on_a_later_frame_and_die_with_their_owner()
    {
        using var game = new GameWorld();
        int ran = 0, orphan = 0;
        var owner = game.In(() => game.Scene.Add(new Node("Owner")).Add(new Probe()));
        game.In(() => Timer.Schedule(owner, 0, () => ran++));
        game.In(() => Timer.Schedule_Untils(owner, () => true, () => ran++));
        // Neither a delay of 0 nor a condition that already holds runs the task inside the
        // scheduling call; both wait for the next step.
        Assert.Equal(0, ran);
        game.Step();
        Assert.Equal(2, ran);
        game.In(() => Timer.Schedule(owner, 0.5f, () => orphan++));
        owner.Node.Destroy();
        // One second is twice the delay of 0.5, so the task would have run by now had its owner
        // lived.
        game.Run(1);
        Assert.Equal(0, orphan);
    }

    /// <summary>
    /// An empty component, there only to own scheduled tasks and be destroyed along with its node.
    /// </summary>
    private sealed class Probe : Component;
}
