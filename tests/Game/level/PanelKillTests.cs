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

    private static Level_SelectSkills Card(Driver driver, int k) =>
        In(driver, () => GameUIManager.Ins.NextLevelPanel!.Get("SkillGroup").Child(k).Get<Level_SelectSkills>());

    // The board as the player sees it: every piece where it stands, with the plants' hit points, and the walls.
    private static string Board(Driver driver) => In(driver, () =>
    {
        var board = GameManager.Ins;
        var lines = new List<string> { $"hero {board.player!.I},{board.player.J}" };
        lines.AddRange(board.NumberObjs.OfType<NumberItem>().Select(seed => $"seed {seed.I},{seed.J}").Order());
        lines.AddRange(board.SkillBoxObjs.Select(box => $"box {box.I},{box.J}").Order());
        lines.AddRange(board.EnemyObjs.Select(plant => $"plant {plant.I},{plant.J} {plant.Hp}/{plant.MaxHp}").Order());
        lines.AddRange(board.BarrierObjs.Select(barrier => $"barrier {barrier.I},{barrier.J} {barrier.barrierType}").Order());
        lines.AddRange(board.HintObjs.Select(marker => $"marker {marker.i},{marker.j} {marker.times}").Order());
        lines.AddRange(board.RowWalls.SelectMany(row => row).Where(wall => wall.Active).Select(wall => "row wall " + wall.Name).Order());
        lines.AddRange(board.ColWalls.SelectMany(column => column).Where(wall => wall.Active).Select(wall => "column wall " + wall.Name).Order());
        return string.Join("\n", lines);
    });

    private static bool AtRest(Driver driver) => In(driver, () => GameManager.Ins.AtRest);

    public enum Moment
    {
        /// <summary>The panel is up and its cards are offered.</summary>
        AtThePanel,

        /// <summary>A gold card was taken; play has not gone on yet.</summary>
        AfterAGoldCard,

        /// <summary>A full-health card was taken by a hurt hero, whose heal comes as play goes on.</summary>
        AfterAHealCard,
    }

    // The missions of Maple Street's first level are a plant to defeat. The hero strikes down the plant beside him
    // at the edge as the swipe goes right, and the seeds merge in the same swipe: the next-level panel opens inside
    // the swipe, then the other plant acts and a refresh round runs behind it.
    private static void StoreWinningTurn(Driver driver, bool hurt)
    {
        var save = Stored(driver);
        int maxHp = save.savePlayer.MaxHp;
        save.savePlayer = new SaveInfo { i = 2, j = 3, Hp = hurt ? 1 : maxHp, MaxHp = maxHp };
        save.SaveNumber = [new SaveInfo { i = 0, j = 3 }, new SaveInfo { i = 0, j = 4 }];
        save.SaveSkilBox = [];
        save.SaveBarrier = [];
        save.SaveHint = [];
        save.SaveEnemy =
        [
            new SaveInfo { i = 2, j = 4, Hp = 1, MaxHp = 3, type = 1, Movetype = (int)MoveType.Down },
            new SaveInfo { i = 4, j = 0, Hp = 3, MaxHp = 3, type = 1, Movetype = (int)MoveType.Down },
        ];
        save.SaveRolWall = [.. save.SaveRolWall.Where(name => name.Split('_')[0] is "0" or "5")];
        save.SaveColWall = [.. save.SaveColWall.Where(name => name.Split('_')[1] is "0" or "5")];
        driver.Prefs.SetString(Keys.SaveInfo, SaveJson.Write(save));
    }

    [Theory]
    [InlineData(Moment.AtThePanel)]
    [InlineData(Moment.AfterAGoldCard)]
    [InlineData(Moment.AfterAHealCard)]
    public void A_kill_between_levels_pays_the_card_once_and_keeps_the_level_won(Moment moment)
    {
        using var folder = new TempFolder();
        string data = folder.File("data");
        using (var driver = Restarts.Enter(data))
        {
            driver.Swipe(MoveType.Left);
            Quiet(driver);
            StoreWinningTurn(driver, hurt: moment == Moment.AfterAHealCard);
            driver.Step();
            driver.Kill();
        }

        int first, gold, hp, maxHp;
        string atRest;
        using (var driver = Restarts.Continue(data))
        {
            Restarts.Settle(driver);
            first = In(driver, () => GameManager.Ins.CurScenesLevel);
            driver.Swipe(MoveType.Right);
            Assert.Equal(InterfaceEnum.NextLevel, Panel(driver));
            Assert.False(AtRest(driver));
            gold = In(driver, () => LocalStorage.Ins.userinfo.Gold);
            if (moment == Moment.AtThePanel)
            {
                driver.WaitUntil(() => AtRest(driver), () => "the board at rest");
            }
            else
            {
                In(driver, () => Card(driver, 0).SetData(moment == Moment.AfterAGoldCard ? "Coins_20" : "FullHP"));
                // The card is tapped as soon as it takes a tap, while the refresh round still runs; it is paid, and
                // the game killed, as soon as it is taken.
                driver.Tap("SkillGroup/0");
                Assert.False(AtRest(driver));
                driver.WaitUntil(() => In(driver, () => Card(driver, 0).NoSkill.Active), () => "the card taken");
                Assert.True(AtRest(driver), "The card was paid on a board still under way.");
                if (moment == Moment.AfterAGoldCard)
                    Assert.Equal(gold + 20, In(driver, () => LocalStorage.Ins.userinfo.Gold));
                gold = In(driver, () => LocalStorage.Ins.userinfo.Gold);
            }
            atRest = Board(driver);
            (hp, maxHp) = In(driver, () => (GameManager.Ins.player!.Hp, GameManager.Ins.player.MaxHp));
            driver.Kill();
        }

        using var again = Restarts.Continue(data);
        var board = In(again, () => GameManager.Ins);
        // The level the title led back into runs, as one started from the menu does.
        Assert.True(In(again, () => Controller.Ins.inGameScene));
        Assert.Equal(gold, In(again, () => LocalStorage.Ins.userinfo.Gold));
        Assert.Equal(first + 1, board.CurScenesLevel);
        Assert.Equal(atRest, Board(again));
        if (moment == Moment.AtThePanel)
        {
            // The level met is met again as it comes back: its panel offers the cards once more.
            Assert.Equal(InterfaceEnum.NextLevel, Panel(again));
            Assert.Equal(hp, board.player!.Hp);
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
        Assert.Equal(moment == Moment.AfterAHealCard ? maxHp : hp, board.player!.Hp);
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

    // A board of its own, stored as the running level: no inner walls, the hero at one hit point beside a plant or
    // a barrier, and two seeds in the left corners, which a swipe up or right moves after the hero.
    private static void StoreBoard(Driver driver, (int I, int J) hero, (int I, int J) plant, MoveType plan, (int I, int J, BarrierType Type)? barrier = null)
    {
        var save = Stored(driver);
        save.savePlayer = new SaveInfo { i = hero.I, j = hero.J, Hp = 1, MaxHp = save.savePlayer.MaxHp };
        save.SaveNumber = [new SaveInfo { i = 0, j = 0 }, new SaveInfo { i = 4, j = 0 }];
        save.SaveSkilBox = [];
        save.SaveBarrier = barrier is { } at ? [new SaveInfo { i = at.I, j = at.J, type = (int)at.Type }] : [];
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

        /// <summary>The hero walks into a black hole.</summary>
        BlackHole,
    }

    private static void StoreFall(Driver driver, Fall fall)
    {
        switch (fall)
        {
            case Fall.PlantsAct:
                StoreBoard(driver, (3, 2), (3, 3), MoveType.Left);
                break;
            case Fall.BlowBack:
                StoreBoard(driver, (2, 3), (2, 4), MoveType.Down);
                break;
            case Fall.Edge:
                StoreBoard(driver, (2, 0), (4, 4), MoveType.Down);
                break;
            default:
                StoreBoard(driver, (2, 2), (4, 4), MoveType.Down, (2, 1, BarrierType.BlackHole));
                break;
        }
    }

    [Theory]
    [InlineData(Fall.PlantsAct)]
    [InlineData(Fall.BlowBack)]
    [InlineData(Fall.Edge)]
    [InlineData(Fall.BlackHole)]
    public void A_kill_at_the_revive_panel_brings_back_the_fallen_hero(Fall fall)
    {
        using var folder = new TempFolder();
        string data = folder.File("data");
        using (var driver = Restarts.Enter(data))
        {
            driver.Swipe(MoveType.Left);
            Quiet(driver);
            StoreFall(driver, fall);
            driver.Step();
            driver.Kill();
        }
        var swipe = fall switch { Fall.PlantsAct => MoveType.Top, Fall.BlowBack => MoveType.Right, _ => MoveType.Left };

        string before;
        using (var driver = Restarts.Continue(data))
        {
            // The plant's card is put away first.
            Restarts.Settle(driver);
            before = Board(driver);
            driver.Swipe(swipe);
            // Killed as the swipe ends, before the turn is over: nothing of it is stored halfway.
            driver.Kill();
        }

        int revives, hp;
        string atRest;
        using (var driver = Restarts.Continue(data))
        {
            Restarts.Settle(driver);
            Assert.Equal((InterfaceEnum.Game, 1), (Panel(driver), In(driver, () => GameManager.Ins.player!.Hp)));
            Assert.Equal(before, Board(driver));
            driver.Swipe(swipe);
            driver.WaitUntil(() => Panel(driver) == InterfaceEnum.Resurrect && AtRest(driver), () => "the revive panel on a board at rest");
            atRest = Board(driver);
            revives = Stored(driver).NumberOfResurrection;
            hp = Stored(driver).savePlayer.Hp;
            driver.Kill();
        }
        Assert.Equal(1, revives);
        Assert.True(hp <= 0, $"The stored hero has {hp} hit points.");

        using var again = Restarts.Continue(data);
        Assert.Equal(InterfaceEnum.Resurrect, Panel(again));
        Assert.True(In(again, () => GameManager.Ins.player!.IsDead));
        Assert.Equal(atRest, Board(again));
    }

    [Fact]
    public void A_revival_is_stored_with_its_price_so_that_a_kill_at_once_keeps_both()
    {
        using var folder = new TempFolder();
        string data = folder.File("data");
        int diamonds;
        string atRest;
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
            // Tapped as soon as it takes a tap, while the plant still acts; the revival waits for the board at rest,
            // and the game is killed on the very frame that it pays on.
            driver.Tap("ResurrectButton");
            Assert.False(AtRest(driver));
            driver.WaitUntil(() => Panel(driver) == InterfaceEnum.Game, () => "the revival");
            Assert.True(AtRest(driver), "The revival was paid on a board still under way.");
            atRest = Board(driver);
            driver.Kill();
        }

        using var again = Restarts.Continue(data);
        Assert.Equal(InterfaceEnum.Game, Panel(again));
        Assert.Equal((diamonds, 0), In(again, () => (LocalStorage.Ins.userinfo.Diamond, Controller.Ins.NumberOfResurrection)));
        Assert.False(In(again, () => GameManager.Ins.player!.IsDead));
        Assert.Equal(atRest, Board(again));
    }
}
