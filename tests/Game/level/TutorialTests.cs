/*
 * Plays the tutorial and a themed level through a Driver and checks steps, saving, walls, plant
 * reuse and the skill lesson. Enter chooses the mode in the loading scene and then opens the game
 * scene, so a test differs from the start by the Controller call it passes. Some tests go on as a
 * player would, with Read and swipes, and look at the result through Step; others set the step or
 * the board directly inside an entered scope. The waits matter, since panels, arming and moves
 * take game time.
 */
using Thornswipe.Playtest;

namespace Thornswipe.Tests.Game.Level;

public class TutorialTests
{
    /// <summary>
    /// The choice in how must be made between the two scene loads, because the game scene opens on
    /// whatever mode the Controller was given. No time is waited afterwards, so a caller paces the
    /// opening itself.
    /// </summary>
    private static Driver Enter(Action<Controller> how)
    {
        var driver = new Driver(new DriverSetup { Content = GameWorld.Content });
        driver.Scene(Scenes.Loading);
        using (driver.World.Enter())
            how(Controller.Ins);
        driver.Scene(Scenes.Game);
        return driver;
    }

    private static GuideStep Step(Driver driver)
    {
        using var scope = driver.World.Enter();
        return GameManager.Ins.guideStep;
    }

    /// <summary>Waits for the click panel and taps it, as a player reads and goes on.</summary>
    private static void Read(Driver driver)
    {
        // The panel is not there the moment a step opens, so an immediate tap would have no
        // target. The short wait after the tap gives the next step time to open before it is read.
        driver.WaitUntil(() => driver.World.FindNode("GuidClickPanel") is not null, () => "the click panel");
        driver.Tap("GuidClickPanel");
        driver.Wait(0.2);
    }

    [Fact]
    public void The_first_level_leads_by_text_and_by_the_armed_direction_only()
    {
        using var driver = Enter(controller => controller.LoadGuide());
        Assert.Equal(GuideStep.step_Start, Step(driver));
        Read(driver);
        Assert.Equal(GuideStep.step_1, Step(driver));
        Read(driver);
        Assert.Equal(GuideStep.step_1_1, Step(driver));
        driver.Wait(1);
        // Against the armed direction nothing moves and the step stays.
        driver.Swipe(MoveType.Right);
        driver.Wait(1.5);
        Assert.Equal(GuideStep.step_1_1, Step(driver));
        driver.Swipe(MoveType.Left);
        driver.Wait(1.5);
        Assert.Equal(GuideStep.step_2, Step(driver));
        Read(driver);
        // Each pair holds the swipe the present step accepts and the step it must lead to: Right
        // opens step_2_2, Down opens step_2_3, Right opens step_3. The wait before a swipe lets
        // the direction be armed, the one after it lets the move finish.
        foreach (var (move, next) in new[] { (MoveType.Right, GuideStep.step_2_2), (MoveType.Down, GuideStep.step_2_3), (MoveType.Right, GuideStep.step_3) })
        {
            driver.Wait(1);
            driver.Swipe(move);
            driver.Wait(1.5);
            Assert.Equal(next, Step(driver));
        }
        Read(driver);
        Assert.Equal(GuideStep.step_3_1, Step(driver));
        // A tutorial level is never saved.
        Assert.False(driver.World.Prefs.HasKey(Keys.SaveInfo));
    }

    [Fact]
    public void The_lesson_s_walls_spring_up_as_the_shuffle_s_do()
    {
        using var driver = Enter(controller => controller.LoadGuide());
        Read(driver);
        (Node Row, Node Col) Walls()
        {
            using var scope = driver.World.Enter();
            return (GameManager.Ins.RowWalls[4][3], GameManager.Ins.ColWalls[3][4]);
        }
        driver.WaitUntil(() => Walls().Row.Active, () => "the first lesson's walls");
        var (row, col) = Walls();
        // The walls are caught just after they turn active, so a scale of at most 0.5 on the
        // growing axis shows they did not appear at full size. Half a second later both must be
        // exactly full size.
        Assert.True(col.Active);
        // A row wall grows up out of the ground, a column wall out to the sides.
        Assert.InRange(row.Scale.Y, 0, 0.5f);
        Assert.InRange(col.Scale.X, 0, 0.5f);
        driver.Wait(0.5);
        Assert.Equal((Vector2.One, Vector2.One), (row.Scale, col.Scale));
    }

    [Fact]
    public void A_level_of_a_theme_opens_with_its_missions_and_is_saved_after_the_first_swipe()
    {
        using var driver = Enter(controller => controller.loadGameScene(1, 1));
        driver.Idle();
        using (driver.World.Enter())
        {
            Assert.Equal(1, GameManager.Ins.CurScenesLevel);
            Assert.NotNull(GameManager.Ins.player);
            Assert.True(MissionManager.Ins.NumberOfQuests > 0);
        }
        driver.Wait(2);
        // The first plant ever met is introduced; its card closes on a tap.
        if (driver.World.FindNode("PlantIntroduction") is not null)
            driver.Tap("PlantIntroduction");
        driver.Wait(0.5);
        driver.Swipe(MoveType.Top);
        driver.Wait(2);
        Assert.True(driver.World.Prefs.HasKey(Keys.SaveInfo));
    }

    [Fact]
    public void A_level_met_early_still_opens_the_next_level_at_its_first_step()
    {
        using var driver = Enter(controller => controller.LoadGuide());
        using (driver.World.Enter())
        {
            var level = GameManager.Ins;
            // The step still belongs to the lesson before while the level is told to move on. One
            // frame later the step must be step_6, not a leftover of step_5_1.
            level.guideStep = GuideStep.step_5_1;
            level.CurScenesLevel = 3;
            level.GuideNextLevel();
        }
        driver.Step();
        Assert.Equal(GuideStep.step_6, Step(driver));
    }

    [Fact]
    public void The_lessons_plants_go_back_to_the_pool_and_come_out_of_it_afresh()
    {
        using var driver = Enter(controller => controller.LoadGuide());
        driver.Wait(1);
        using var scope = driver.World.Enter();
        var level = GameManager.Ins;
        level.InitGuide_Player(4, 4);
        // The four arguments are row, column, hit points and full hit points, as the check on I,
        // J, Hp and MaxHp below shows. This plant is stunned so that its reuse has a state to
        // clear.
        var first = level.AddGuide_Enemy(1, 2, 3, 3).Get<Enemy>();
        AniPlayManager.Ins.Play_StunAni(first);
        first.isEnemyStun = true;
        level.AddGuide_Enemy(2, 2, 1, 3);

        level.CleanAllGuide_Enemy();
        driver.Wait(0.1);

        // Going back to the pool means gone from the list and from the cells and inactive in the
        // tree, yet not destroyed, or it could not be handed out again.
        Assert.Empty(level.EnemyObjs);
        Assert.DoesNotContain(level.Cells(), cell => cell.HasEnemy() is not null);
        Assert.False(first.IsDestroyed);
        Assert.False(first.Node.ActiveInTree);
        // Taken out again, the plant stands in its new cell with the new hit points, calm and free of its stun.
        var again = level.AddGuide_Enemy(0, 0, 2, 3).Get<Enemy>();
        // Two plants went back, and the one added first is expected out first. Being the same
        // object, it would carry over its stun, mood and hit points if they were not reset.
        Assert.Same(first, again);
        Assert.Equal((0, 0, 2, 3), (again.I, again.J, again.Hp, again.MaxHp));
        Assert.Equal((false, "Normal", MoveType.None), (again.isEnemyStun, again.Mood, again.enemyMoveType));
        Assert.Null(again.Node.Find("Stun"));
        Assert.Same(again, Assert.Single(level.EnemyObjs));
    }

    [Fact]
    public void The_skill_step_always_has_a_charge_to_use_and_a_plant_to_use_it_on()
    {
        using var driver = Enter(controller => controller.LoadGuide());
        driver.Wait(1);
        using (driver.World.Enter())
        {
            var level = GameManager.Ins;
            level.InitGuide_Player(2, 2);
            // Empties the board before the step opens, so the plant found afterwards must have
            // been supplied by the step itself.
            level.CleanAllGuide_Enemy();
            level.guideStep = GuideStep.step_13;
            level.NextGuid(GuideStep.none);
        }
        driver.Wait(1);
        using (driver.World.Enter())
        {
            Assert.Equal(GuideStep.step_13_1, GameManager.Ins.guideStep);
            Assert.NotEmpty(GameManager.Ins.EnemyObjs);
            // Entry 2 is the skill this step teaches with; without a charge the player could not
            // get past the lesson.
            Assert.True(SkillsManager.Ins.ActiveSkillItems[2].num > 0);
        }
    }
}
