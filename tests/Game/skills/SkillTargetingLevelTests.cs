/*
 * Plays the tutorial's skill step through the real scenes, with taps for the button and the plant.
 * The test sets up the guide by hand inside an entered world, then alternates taps, waits and
 * short reads of the game state through Read.
 */
using Thornswipe.Playtest;

namespace Thornswipe.Tests.Game.Skills;

public class SkillTargetingLevelTests
{
    [Fact]
    public void The_tutorials_skill_step_is_taken_by_tapping_the_button_and_then_the_plant()
    {
        using var driver = new Driver(new DriverSetup { Content = GameWorld.Content });
        driver.Scene(Scenes.Loading);
        using (driver.World.Enter())
            Controller.Ins.LoadGuide();
        driver.Scene(Scenes.Game);
        driver.Wait(1);
        using (driver.World.Enter())
        {
            var level = GameManager.Ins;
            level.InitGuide_Player(2, 2);
            level.CleanAllGuide_Enemy();
            level.guideStep = GuideStep.step_13;
            level.NextGuid(GuideStep.none);
        }
        driver.Wait(1);
        var (button, plant, hp) = Read(driver, () =>
        {
            var slot = SkillsManager.Ins.ActiveSkillItems.First(item => item.isHave);
            var target = GameManager.Ins.EnemyObjs[0];
            // Hp is taken as a number before the tap, while the plant stays a live object, so the
            // last comparison sees the damage.
            return (slot.Node.WorldCentre, target, target.Hp);
        });
        driver.Tap(button.X, button.Y);
        driver.Wait(0.2);
        Assert.True(Read(driver, () => plant.IsOffered));
        var at = Read(driver, () => plant.Node.WorldPosition);
        driver.Tap(at.X, at.Y);
        driver.Wait(2);

        // A struck plant may survive or fall, and both count as a hit.
        Assert.True(Read(driver, () => plant.IsDefeated || plant.Hp < hp));
        Assert.NotEqual(GuideStep.step_13_1, Read(driver, () => GameManager.Ins.guideStep));
        Assert.False(Read(driver, () => SkillsManager.Ins.isUsingSkill));
    }

    /// <summary>
    /// Enters the driver's world for one read and leaves it again before the next tap or wait.
    /// </summary>
    private static T Read<T>(Driver driver, Func<T> read)
    {
        using var scope = driver.World.Enter();
        return read();
    }
}
