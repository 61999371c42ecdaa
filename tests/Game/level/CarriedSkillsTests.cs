/*
 * Drives the whole game through a Driver to check that the skills a hero holds are written to the
 * saved records and come back from them. Grant puts skills into SkillsManager, Held reads the live
 * bar, and Stored turns a saved list into the same pairs of id and charges, so live and saved
 * skills compare directly and in order. Each test comes back to a level by another way: a kill and
 * a restart, a fresh start of the theme, or tutorial records written before the load. The Ins
 * singletons are reached inside a World.Enter() scope, and time passes between those scopes.
 */
using Thornswipe.Playtest;
using Thornswipe.Tests.Stage;

namespace Thornswipe.Tests.Game.Level;

/// <summary>The skills on the bar reach the level's records and come back from them, in the real game.</summary>
public class CarriedSkillsTests
{
    private static void Grant(Driver driver, params (SkillType Id, int Charges)[] skills)
    {
        using var scope = driver.World.Enter();
        // First throws when the game's data has no row for an id, so an unknown skill stops the
        // test here and not at a later comparison.
        foreach (var (id, charges) in skills)
            SkillsManager.Ins.AddSkill(Controller.Ins.Data.skills.First(row => row.id == id), charges);
    }

    private static List<(SkillType, int)> Held(Driver driver)
    {
        using var scope = driver.World.Enter();
        return [.. SkillsManager.Ins.HeldSkills().Select(held => (held.Skill!.id, held.SkillNumber))];
    }

    private static List<(SkillType, int)> Stored(List<SaveSkillsInfo> skills) => [.. skills.Select(held => (held.Skill!.id, held.SkillNumber))];

    [Fact]
    public void The_skills_held_at_a_kill_come_back_with_their_charges_when_the_level_goes_on()
    {
        using var folder = new TempFolder();
        string data = folder.File("data");
        List<(SkillType, int)> held;
        using (var driver = Restarts.Enter(data))
        {
            Grant(driver, (SkillType.Core, 1), (SkillType.Restore, 3), (SkillType.BaseballBat, 1));
            driver.Swipe(MoveType.Left);
            driver.WaitUntil(() => Probe.Idle(driver.World), () => "a quiet board");
            held = Held(driver);
            Assert.Equal([(SkillType.Core, 1), (SkillType.Restore, 3), (SkillType.BaseballBat, 1)], held);
            // Compared before the kill, so a failure here points at the writing of the record and
            // a failure after the restart at its reading.
            Assert.Equal(held, Stored(SaveJson.Read<SaveObject>(driver.Prefs.GetString(Keys.SaveInfo))!.SaveSkills));
            driver.Kill();
        }

        using var again = Restarts.Continue(data);
        Restarts.Settle(again);
        Assert.Equal(held, Held(again));
    }

    [Fact]
    public void A_theme_left_unwon_starts_again_with_the_skills_its_hero_carried()
    {
        using var folder = new TempFolder();
        using var driver = Restarts.Enter(folder.File("data"));
        Grant(driver, (SkillType.ShieldOfThorns, 1), (SkillType.Promote, 2));
        // Called directly, so the skills record is written without a level having to be finished
        // first.
        using (driver.World.Enter())
            GameManager.Ins.SaveCurLevelInitInfo();
        var carried = SaveJson.Read<SaveSkillObject>(driver.Prefs.GetString("1_1_skills"))!;
        Assert.Equal([(SkillType.ShieldOfThorns, 1), (SkillType.Promote, 2)], Stored(carried.SaveSkills));

        // Back into the theme with no running level: a fresh board, and the carried skills on the bar.
        using (driver.World.Enter())
        {
            driver.Prefs.DeleteKey(Keys.SaveInfo);
            driver.World.LoadScene(Scenes.Main);
        }
        driver.Scene(Scenes.Main);
        using (driver.World.Enter())
            Controller.Ins.loadGameScene(1, 1);
        driver.Scene(Scenes.Game);
        Restarts.Settle(driver);
        Assert.Equal([(SkillType.ShieldOfThorns, 1), (SkillType.Promote, 2)], Held(driver));
    }

    [Fact]
    public void A_tutorial_left_in_its_fourth_level_starts_it_afresh_with_the_skills_its_hero_carried()
    {
        using var driver = new Driver(new DriverSetup { Content = GameWorld.Content });
        driver.Scene(Scenes.Loading);
        using (driver.World.Enter())
        {
            var rows = Controller.Ins.Data.skills;
            SaveSkillsInfo Carried(SkillType id, int charges) => new() { Skill = rows.First(row => row.id == id), SkillNumber = charges };
            // Both tutorial records have to be in the preferences before LoadGuide runs. A current
            // level of 4 is what leads to the guide step 15 checked below.
            driver.Prefs.SetString(Keys.GuideCurLevelInitInfo, SaveJson.Write(new SaveCurLevelObject { CurLevel = 4 }));
            driver.Prefs.SetString("Guide_1_skills", SaveJson.Write(new SaveSkillObject { SaveSkills = [Carried(SkillType.ShieldOfThorns, 1), Carried(SkillType.Promote, 2)] }));
            Controller.Ins.LoadGuide();
        }
        driver.Scene(Scenes.Game);
        driver.Wait(2);
        using (driver.World.Enter())
            Assert.Equal(GuideStep.step_15, GameManager.Ins.guideStep);
        Assert.Equal([(SkillType.ShieldOfThorns, 1), (SkillType.Promote, 2)], Held(driver));
    }
}
