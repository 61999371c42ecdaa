/*
 * Plays the tutorial through a Driver and checks two guards on its progress: a level ends once per
 * set of missions, and a step passed over leaves no late effects. Both tests begin with Tutorial,
 * then set guideStep by hand to jump to the moment under test. The calls to GameManager and
 * MissionManager are made inside an entered world scope.
 */
using Thornswipe.Playtest;

namespace Thornswipe.Tests.Game.Level;

/// <summary>What kept the tutorial from skipping or sticking: one level ended once, and steps gone that stay gone.</summary>
public class TutorialGuardTests
{
    private static Driver Tutorial()
    {
        var driver = new Driver(new DriverSetup { Content = GameWorld.Content });
        driver.Scene(Scenes.Loading);
        using (driver.World.Enter())
            Controller.Ins.LoadGuide();
        driver.Scene(Scenes.Game);
        driver.Wait(1);
        return driver;
    }

    [Fact]
    public void Two_plants_defeated_in_the_swipe_that_meets_the_missions_end_the_level_once()
    {
        using var driver = Tutorial();
        using var scope = driver.World.Enter();
        var level = GameManager.Ins;
        var missions = MissionManager.Ins;
        level.CurScenesLevel = 3;
        level.guideStep = GuideStep.step_14_1;
        missions.AssigningMission(missions.totalMissions - 2);
        Assert.Contains(MissionManager.EnemyName(1), missions.Active);

        // No frame passes between the two defeats, so the second arrives when the missions may
        // already be met. Level 3 must become 4, not 5.
        missions.Message("Enemys_1Event", MissionManager.NoTrail);
        missions.Message("Enemys_1Event", MissionManager.NoTrail);

        Assert.Equal(4, level.CurScenesLevel);
        // The next level's missions start afresh and can end it in its turn.
        level.guideStep = GuideStep.step_15_1;
        missions.AssigningMission(missions.totalMissions - 3);
        // The reported number doubles each round, 1, 2, 4 and so on, to reach a biggest-number
        // mission. The bound of 50 turns a level that cannot end into a failed assertion, not an
        // endless loop.
        for (int n = 0; n < 50 && level.CurScenesLevel == 4; n++)
        {
            missions.NumsEvent(MissionManager.NoTrail, 1);
            missions.MergeTimesEvent(MissionManager.NoTrail, 1);
            missions.MaxNumsEvent(MissionManager.NoTrail, BigInteger.Pow(2, n));
            missions.Message("Enemys_1Event", MissionManager.NoTrail);
        }
        Assert.Equal(5, level.CurScenesLevel);
    }

    [Fact]
    public void A_step_passed_before_its_wait_ended_neither_turns_the_click_panel_on_nor_arms_its_direction()
    {
        using var driver = Tutorial();
        using (driver.World.Enter())
        {
            var level = GameManager.Ins;
            level.InitGuide_Player(2, 2);
            // The text of step_2 opens, and before its panel takes a tap the next step opens.
            level.guideStep = GuideStep.step_1_1;
            level.NextGuid(GuideStep.none);
        }
        driver.Wait(0.5);
        using (driver.World.Enter())
            GameManager.Ins.NextGuid(GuideStep.none);
        driver.Wait(0.2);
        using (driver.World.Enter())
            GameManager.Ins.NextGuid(GuideStep.none);
        // Lets the waits of the passed steps run out. A late one would show as an active panel or
        // as Right, the direction of the step before step_2_2.
        driver.Wait(3);
        using (driver.World.Enter())
        {
            var level = GameManager.Ins;
            Assert.Equal(GuideStep.step_2_2, level.guideStep);
            Assert.Equal(MoveType.Down, level.guideMoveTye);
            Assert.False(level.GuidClickPanel!.Active);
        }
    }
}
