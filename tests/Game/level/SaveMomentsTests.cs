/*
 * Checks that the stored record under Keys.SaveInfo keeps up with changes made outside a swipe: a
 * skill used, a revival, the next level, going to the background and leaving the level. Most tests
 * start from WithPlant, act through the panels or the driver, and then compare Stored, the text in
 * the prefs, with Now, the text that a save at this moment would write. The last two look for the
 * opposite: once a level has been left, the key must be gone and stay gone. One test goes through
 * a real kill and restart by way of Restarts.
 */
using Thornswipe.Playtest;
using Thornswipe.Tests.Stage;

namespace Thornswipe.Tests.Game.Level;

/// <summary>What changes the level between swipes is stored at once, so that a kill then loses nothing.</summary>
public class SaveMomentsTests
{
    private static readonly MoveType[] Ways = [MoveType.Left, MoveType.Top, MoveType.Right, MoveType.Down];

    // Swipes until a plant stands on the board, which also lets the level be saved.
    private static LevelWorld WithPlant(int diamonds = 0)
    {
        var level = new LevelWorld(diamonds: diamonds);
        // The first swipe is made even if a plant already stands there, because a swipe is what
        // opens saving. After that it stops at the first plant, or after 12 swipes in all; the
        // directions repeat every four, so n = 4 is Left again.
        for (int n = 0; n == 0 || (n < 12 && level.In(() => GameManager.Ins.EnemyObjs.Count) == 0); n++)
        {
            level.Driver.Swipe(Ways[n % 4]);
            level.Wait(1);
            level.PutCardAway();
            Quiet(level);
        }
        return level;
    }

    private static void Quiet(LevelWorld level) => level.Driver.WaitUntil(() => Probe.Idle(level.World), () => "a quiet board");

    private static string Stored(LevelWorld level) => level.World.Prefs.GetString(Keys.SaveInfo);

    // What a save made now would write; the store is put back as it was.
    private static string Now(LevelWorld level) => level.In(() =>
    {
        string before = Stored(level);
        GameManager.Ins.SaveGame();
        string now = Stored(level);
        // Without this the comparisons would be empty: in Assert.Equal(Now(level), Stored(level))
        // the left side runs first, and Stored would then read back the text that Now has just
        // written.
        level.World.Prefs.SetString(Keys.SaveInfo, before);
        return now;
    });

    [Fact]
    public void A_skill_used_between_swipes_is_stored_with_its_charge_spent()
    {
        using var level = WithPlant();
        var bat = level.In(() =>
        {
            var bar = SkillsManager.Ins;
            // Two charges, so that one use leaves a button with 1 on it to compare with the
            // record.
            bar.AddSkill(Controller.Ins.Data.skills.First(row => row.id == SkillType.BaseballBat), 2);
            return bar.ActiveSkillItems.First(button => button.skills?.id == SkillType.BaseballBat);
        });
        var plant = level.In(() => GameManager.Ins.EnemyObjs[0]);
        int hp = plant.Hp;

        // The first tap picks the skill, the second gives it the plant as its target.
        level.Driver.Tap(bat.Node.WorldCentre.X, bat.Node.WorldCentre.Y);
        level.Wait(0.3);
        level.Driver.Tap(plant.Node.WorldCentre.X, plant.Node.WorldCentre.Y);
        level.Wait(2);
        Quiet(level);

        Assert.Equal((hp - 1, 1), (plant.Hp, bat.num));
        Assert.Equal(Now(level), Stored(level));
    }

    [Fact]
    public void A_revived_hero_is_stored_alive_with_one_revive_fewer()
    {
        // Just enough diamonds for one revival.
        using var level = WithPlant(diamonds: ResurrectPanel.ReviveCost);
        level.Fell();
        level.Wait(1);
        Assert.Equal(InterfaceEnum.Resurrect, level.Panel);
        level.Tap("ResurrectButton");
        // No swipe follows the tap, so the record read next must have been stored by the revival
        // itself.
        level.Wait(0.2);

        var save = SaveJson.Read<SaveObject>(Stored(level))!;
        Assert.Equal((level.Board.player!.MaxHp, 0), (save.savePlayer.Hp, save.NumberOfResurrection));
        Assert.Equal(Now(level), Stored(level));
    }

    [Fact]
    public void A_hero_revived_in_a_level_that_went_on_from_its_save_is_stored_before_the_first_swipe()
    {
        using var folder = new TempFolder();
        string data = folder.File("data");
        // The first driver is disposed at the end of this block, before Continue opens the same
        // folder.
        using (var driver = Restarts.Enter(data))
        {
            // The swipe gets a record stored, which is then read back, edited and put in its
            // place.
            driver.Swipe(MoveType.Left);
            driver.WaitUntil(() => Probe.Idle(driver.World), () => "a quiet board");
            using (driver.World.Enter())
            {
                Controller.Ins.AddDiamond(ResurrectPanel.ReviveCost);
                // The hero fell in the last turn stored.
                var save = SaveJson.Read<SaveObject>(driver.Prefs.GetString(Keys.SaveInfo))!;
                save.savePlayer.Hp = 0;
                // One revive is left in the record, so the 0 expected at the end shows that it was
                // spent.
                save.NumberOfResurrection = 1;
                driver.Prefs.SetString(Keys.SaveInfo, SaveJson.Write(save));
            }
            driver.Step();
            driver.Kill();
        }

        using var again = Restarts.Continue(data);
        Assert.Equal(InterfaceEnum.Resurrect, again.World.Find<GameUIManager>()!.CurrentPanel);
        again.Tap("ResurrectButton");
        again.Wait(0.2);
        var stored = SaveJson.Read<SaveObject>(again.Prefs.GetString(Keys.SaveInfo))!;
        Assert.Equal((again.World.Find<GameManager>()!.player!.MaxHp, 0), (stored.savePlayer.Hp, stored.NumberOfResurrection));
    }

    [Fact]
    public void The_next_level_is_stored_once_its_panel_has_gone()
    {
        using var level = WithPlant();
        level.Complete();
        level.Wait(1.5);
        level.Tap("SkillGroup/0");
        level.Tap("ContinueButton");
        level.Wait(1);
        Assert.Equal(InterfaceEnum.Game, level.Panel);

        // Counted from the theme's own Level: a theme that begins at 1 must now have CurLevel 2 in
        // the record.
        Assert.Equal(level.Board.theme!.Level + 1, SaveJson.Read<SaveObject>(Stored(level))!.CurLevel);
        Assert.Equal(Now(level), Stored(level));
    }

    [Fact]
    public void Going_to_the_background_stores_the_level_and_once_it_is_left_nothing_brings_it_back()
    {
        using var level = WithPlant();
        var hero = level.Board.player!;
        // Changed after the last turn has ended, so a record from that turn would still hold the
        // older Hp.
        level.In(() => hero.SetHp(1, hero.MaxHp));
        level.Driver.Away(1);
        Assert.Equal(1, SaveJson.Read<SaveObject>(Stored(level))!.savePlayer.Hp);

        // Leaving removes the key. Neither going away again nor a direct SaveGame may write it
        // back, so the test asks for the key itself and not for its text.
        level.In(() => level.Ui.Return(false));
        level.Driver.Away(1);
        level.In(() => GameManager.Ins.SaveGame());
        Assert.False(level.World.Prefs.HasKey(Keys.SaveInfo));
    }

    [Fact]
    public void A_level_left_during_its_first_turn_is_not_stored_when_that_turn_ends()
    {
        // Built without WithPlant, whose swipes would already have stored the level; the next line
        // makes sure that nothing is there yet.
        using var level = new LevelWorld();
        Assert.False(level.World.Prefs.HasKey(Keys.SaveInfo));
        level.Driver.Swipe(MoveType.Top);
        // Leaves straight after the swipe, while the turn is under way; the wait then gives that
        // turn time to end and try to save.
        level.In(() => level.Ui.Return(false));
        level.Wait(0.6);
        level.In(() => GameManager.Ins.SaveGame());
        Assert.False(level.World.Prefs.HasKey(Keys.SaveInfo));
    }
}

