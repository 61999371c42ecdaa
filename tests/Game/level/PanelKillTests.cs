using System.Globalization;
using Thornswipe.Playtest;
using Thornswipe.Tests.Stage;

namespace Thornswipe.Tests.Game.Level;

/// <summary>
/// The game killed while a level's panel is up, and started again: what a panel paid is paid once, and neither a won
/// level nor a fall is undone.
/// </summary>
public class PanelKillTests
{
    private static T In<T>(Driver driver, Func<T> act)
    {
        using var scope = driver.World.Enter();
        return act();
    }

    private static void In(Driver driver, Action act)
    {
        using var scope = driver.World.Enter();
        act();
    }

    private static void Quiet(Driver driver) => driver.WaitUntil(() => Probe.Idle(driver.World), () => "a quiet board");

    private static InterfaceEnum Panel(Driver driver) => In(driver, () => GameUIManager.Ins.CurrentPanel);

    private static SaveObject Stored(Driver driver) => SaveJson.Read<SaveObject>(driver.Prefs.GetString(Keys.SaveInfo))!;

    // Every shown mission is met through the events that the board sends.
    private static void MeetMissions(Driver driver) => In(driver, () =>
    {
        var missions = MissionManager.Ins;
        foreach (var slot in missions.Slots.Where(slot => slot.Node.Active && !slot.Met).ToList())
        {
            int target = int.Parse(slot.Text.Split('/')[1], CultureInfo.InvariantCulture);
            switch (slot.Node.Name)
            {
                case MissionManager.NumsName:
                    missions.NumsEvent(MissionManager.NoTrail, target);
                    break;
                case MissionManager.MaxNumsName:
                    missions.MaxNumsEvent(MissionManager.NoTrail, target);
                    break;
                case MissionManager.MergeTimesName:
                    missions.MergeTimesEvent(MissionManager.NoTrail, target);
                    break;
                default:
                    for (int n = 0; n < target; n++)
                        missions.Message(slot.Node.Name + "Event", MissionManager.NoTrail);
                    break;
            }
        }
    });

    private static Level_SelectSkills Card(Driver driver, int k) =>
        In(driver, () => GameUIManager.Ins.NextLevelPanel!.Get("SkillGroup").Child(k).Get<Level_SelectSkills>());

    public enum Moment
    {
        /// <summary>The panel is up and its cards are offered.</summary>
        AtThePanel,

        /// <summary>A gold card was taken; play has not gone on yet.</summary>
        AfterAGoldCard,

        /// <summary>A full-health card was taken by a hurt hero, whose heal comes as play goes on.</summary>
        AfterAHealCard,
    }

    [Theory]
    [InlineData(Moment.AtThePanel)]
    [InlineData(Moment.AfterAGoldCard)]
    [InlineData(Moment.AfterAHealCard)]
    public void A_kill_between_levels_pays_the_card_once_and_keeps_the_level_won(Moment moment)
    {
        using var folder = new TempFolder();
        string data = folder.File("data");
        int first, gold, maxHp;
        using (var driver = Restarts.Enter(data))
        {
            driver.Swipe(MoveType.Left);
            Quiet(driver);
            first = In(driver, () => GameManager.Ins.CurScenesLevel);
            if (moment == Moment.AfterAHealCard)
                In(driver, () => GameManager.Ins.player!.SetHp(1, GameManager.Ins.player.MaxHp));
            MeetMissions(driver);
            Assert.Equal(InterfaceEnum.NextLevel, Panel(driver));
            // The plants' phase ends behind the panel, and stores the level as it was met.
            In(driver, () => GameManager.Ins.SaveGame());
            driver.Wait(1.5);
            if (moment != Moment.AtThePanel)
            {
                In(driver, () => Card(driver, 0).SetData(moment == Moment.AfterAGoldCard ? "Coins_20" : "FullHP"));
                driver.Tap("SkillGroup/0");
            }
            gold = In(driver, () => LocalStorage.Ins.userinfo.Gold);
            maxHp = In(driver, () => GameManager.Ins.player!.MaxHp);
            driver.Kill();
        }

        using var again = Restarts.Continue(data);
        var board = In(again, () => GameManager.Ins);
        Assert.Equal(gold, In(again, () => LocalStorage.Ins.userinfo.Gold));
        Assert.Equal(first + 1, board.CurScenesLevel);
        if (moment == Moment.AtThePanel)
        {
            // The level met is met again as it comes back: its panel offers the cards once more.
            Assert.Equal(InterfaceEnum.NextLevel, Panel(again));
            again.Wait(1.5);
            In(again, () => Card(again, 0).SetData("Coins_20"));
            again.Tap("SkillGroup/0");
            Assert.Equal(gold + 20, In(again, () => LocalStorage.Ins.userinfo.Gold));
            again.Tap("ContinueButton");
            again.Wait(1.5);
            Assert.Equal(first + 1, board.CurScenesLevel);
            return;
        }
        // The card's level goes on without its panel, and a heal that was owed has landed.
        Assert.Equal(InterfaceEnum.Game, Panel(again));
        Assert.False(In(again, () => GameUIManager.Ins.NextLevelPanel!.ActiveInTree));
        Assert.Equal(moment == Moment.AfterAHealCard ? maxHp : board.player!.Hp, board.player!.Hp);
        Assert.Equal(board.GetSkillBoxNum(), board.InsSkillBoxNum);
        Assert.All(In(again, () => MissionManager.Ins.Slots.Where(slot => slot.Node.Active).ToList()), slot => Assert.False(slot.Met));
    }

    [Fact]
    public void In_the_tutorial_a_card_taken_before_a_kill_starts_it_again_at_the_next_level()
    {
        using var folder = new TempFolder();
        int gold;
        using (var driver = new Driver(new DriverSetup { Content = GameWorld.Content, Data = folder.Path }))
        {
            driver.Scene(Scenes.Loading);
            In(driver, () => Controller.Ins.LoadGuide());
            driver.Scene(Scenes.Game);
            driver.Wait(1);
            In(driver, () =>
            {
                GameManager.Ins.guideStep = GuideStep.step_3_1;
                MissionManager.Ins.MissionComplete();
            });
            driver.Wait(1.5);
            In(driver, () => Card(driver, 0).SetData("Coins_20"));
            driver.Tap("SkillGroup/0");
            gold = In(driver, () => LocalStorage.Ins.userinfo.Gold);
            driver.Kill();
        }

        // The tutorial keeps no running level: where it starts again is its record, which now names the next level.
        using var prefs = Prefs.Open(folder.Path);
        Assert.Equal(2, SaveJson.Read<SaveCurLevelObject>(prefs.GetString(Keys.GuideCurLevelInitInfo))!.CurLevel);
        Assert.Equal(gold, Profile.Read(prefs.GetString(Keys.UserInfo), Data.Load(GameWorld.Content)).Info.Gold);
    }

    // A board of its own, stored as the running level: no inner walls, the hero at one hit point beside a plant,
    // and two seeds in the top corners, where the swipes leave them.
    private static void StoreBoard(Driver driver, (int I, int J) hero, (int I, int J) plant, MoveType plan)
    {
        var save = Stored(driver);
        save.savePlayer = new SaveInfo { i = hero.I, j = hero.J, Hp = 1, MaxHp = save.savePlayer.MaxHp };
        save.SaveNumber = [new SaveInfo { i = 0, j = 0 }, new SaveInfo { i = 0, j = 4 }];
        save.SaveSkilBox = [];
        save.SaveBarrier = [];
        save.SaveHint = [];
        save.SaveEnemy = [new SaveInfo { i = plant.I, j = plant.J, Hp = 3, MaxHp = 3, type = 1, Movetype = (int)plan }];
        save.SaveRolWall = [.. save.SaveRolWall.Where(name => name.Split('_')[0] is "0" or "5")];
        save.SaveColWall = [.. save.SaveColWall.Where(name => name.Split('_')[1] is "0" or "5")];
        save.NumberOfResurrection = 1;
        driver.Prefs.SetString(Keys.SaveInfo, SaveJson.Write(save));
    }

    public enum Fall
    {
        /// <summary>Both move up; then the plant steps left, onto the hero.</summary>
        PlantsAct,

        /// <summary>The hero walks into the plant at the edge and takes its blow back.</summary>
        BlowBack,

        /// <summary>The hero walks into the board's edge.</summary>
        Edge,
    }

    [Theory]
    [InlineData(Fall.PlantsAct)]
    [InlineData(Fall.BlowBack)]
    [InlineData(Fall.Edge)]
    public void A_kill_at_the_revive_panel_brings_back_the_fallen_hero(Fall fall)
    {
        using var folder = new TempFolder();
        string data = folder.File("data");
        using (var driver = Restarts.Enter(data))
        {
            driver.Swipe(MoveType.Left);
            Quiet(driver);
            switch (fall)
            {
                case Fall.PlantsAct:
                    StoreBoard(driver, (3, 2), (3, 3), MoveType.Left);
                    break;
                case Fall.BlowBack:
                    StoreBoard(driver, (2, 3), (2, 4), MoveType.Down);
                    break;
                default:
                    StoreBoard(driver, (2, 0), (4, 4), MoveType.Down);
                    break;
            }
            driver.Step();
            driver.Kill();
        }

        int revives, hp;
        using (var driver = Restarts.Continue(data))
        {
            // The plant's card is put away first.
            Restarts.Settle(driver);
            Assert.Equal(1, In(driver, () => GameManager.Ins.player!.Hp));
            driver.Swipe(fall switch { Fall.PlantsAct => MoveType.Top, Fall.BlowBack => MoveType.Right, _ => MoveType.Left });
            driver.WaitUntil(() => Panel(driver) == InterfaceEnum.Resurrect, () => $"the revive panel {In(driver, () => (GameManager.Ins.player!.Hp, GameManager.Ins.player.I, GameManager.Ins.player.J, Panel(driver), driver.World.FindNode("PlantIntroduction")?.ActiveInTree, Probe.Idle(driver.World)))}");
            driver.Wait(1);
            revives = Stored(driver).NumberOfResurrection;
            hp = Stored(driver).savePlayer.Hp;
            driver.Kill();
        }
        Assert.Equal(1, revives);
        Assert.True(hp <= 0, $"The stored hero has {hp} hit points.");

        using var again = Restarts.Continue(data);
        Assert.Equal(InterfaceEnum.Resurrect, Panel(again));
        Assert.True(In(again, () => GameManager.Ins.player!.IsDead));
    }

    [Fact]
    public void A_revival_is_stored_with_its_price_so_that_a_kill_at_once_keeps_both()
    {
        using var folder = new TempFolder();
        string data = folder.File("data");
        int diamonds;
        using (var driver = Restarts.Enter(data))
        {
            driver.Swipe(MoveType.Left);
            Quiet(driver);
            diamonds = In(driver, () => LocalStorage.Ins.userinfo.Diamond);
            In(driver, () => Controller.Ins.AddDiamond(ResurrectPanel.ReviveCost));
            StoreBoard(driver, (2, 0), (4, 4), MoveType.Down);
            driver.Step();
            driver.Kill();
        }
        using (var driver = Restarts.Continue(data))
        {
            Restarts.Settle(driver);
            driver.Swipe(MoveType.Left);
            driver.WaitUntil(() => Panel(driver) == InterfaceEnum.Resurrect, () => "the revive panel");
            // Killed on the very frame that the tap pays on.
            driver.Tap("ResurrectButton");
            driver.Kill();
        }

        using var again = Restarts.Continue(data);
        Assert.Equal(InterfaceEnum.Game, Panel(again));
        Assert.Equal((diamonds, 0), In(again, () => (LocalStorage.Ins.userinfo.Diamond, Controller.Ins.NumberOfResurrection)));
        Assert.False(In(again, () => GameManager.Ins.player!.IsDead));
    }
}
