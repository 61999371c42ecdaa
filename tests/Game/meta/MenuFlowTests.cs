/*
 * Plays whole sessions of the game through a Driver and checks both the live state and what a
 * fresh start reads back. The nested Flow owns the temporary data folder and the running game: it
 * waits out the title screen, writes the test's prefs and profile, saves them and loads the menu.
 * A test then taps controls by name, with waits long enough for the windows to settle, and reads
 * the game through Flow.In, which enters the world's scope. Restart ends the game, starts another
 * on the same folder and returns its profile, so a test has to take what it needs from the old
 * game first.
 */
using Thornswipe.Playtest;
using Thornswipe.Tests.Stage;

namespace Thornswipe.Tests.Game.Meta;

/// <summary>
/// The menu's roads played by a finger alone, from the main menu of the real game on a data folder: what each gives
/// and takes, and what the profile holds when the game is started again on the same folder.
/// </summary>
public sealed class MenuFlowTests
{
    /// <summary>The game on a data folder, entered at the main menu with a profile made to measure.</summary>
    private sealed class Flow : IDisposable
    {
        /// <summary>
        /// Belongs to the flow and not to one run of the game, so the folder stays while Restart
        /// replaces the Driver.
        /// </summary>
        private readonly TempFolder folder = new();

        /// <summary>
        /// Both callbacks run inside the world's scope once the title screen is ready, prefs before
        /// profile, so they may also reach singletons such as Controller.Ins.
        /// </summary>
        public Flow(Action<UserInfo>? profile = null, Action<Prefs>? prefs = null)
        {
            Game = Start();
            In(() =>
            {
                var store = Game.World.Prefs;
                // Written before the caller's prefs, so a test can still set either key otherwise.
                store.SetInt(Keys.Shownovicemask, 1);
                store.SetInt(Keys.PlayAnimation, 1);
                prefs?.Invoke(store);
                var info = LocalStorage.Ins.userinfo;
                profile?.Invoke(info);
                // Saved before the menu loads, so the folder already holds the made profile even
                // if the game is killed early.
                LocalStorage.Ins.SaveUserInfo();
                // The lightning clock agrees with the lightning held, as play leaves it, so the menu's catch-up keeps it.
                Controller.Ins.allTime = info.Life < info.MaxLife ? Unit * (info.MaxLife - info.Life) - Unit / 2 : 0;
                Game.World.LoadScene(Scenes.Main);
            });
            Game.Scene(Scenes.Main);
        }

        /// <summary>
        /// The clock time that stands for one missing lightning. With three missing the clock is
        /// set to 3 * 300 - 150 = 750, half a unit away from both neighbouring counts, so a little
        /// time passing does not change the lightning.
        /// </summary>
        private const float Unit = 300;

        public Driver Game { get; private set; }

        /// <summary>
        /// Serves the first start and each restart alike. It returns once the title screen reports
        /// itself ready, as profile changes and taps before that would come too early.
        /// </summary>
        private Driver Start()
        {
            var game = new Driver(new DriverSetup { Data = folder.Path, Content = Checkout.Content });
            game.Scene(Scenes.Loading);
            game.WaitUntil(() => In(game, () => game.World.Scene!.Get<Loading>().Ready), () => "the title screen");
            return game;
        }

        /// <summary>
        /// Holds the world's scope for the length of the read, because the static Ins singletons
        /// belong to the world entered. What it returns is used after the scope is left.
        /// </summary>
        private static T In<T>(Driver game, Func<T> read)
        {
            using var scope = game.World.Enter();
            return read();
        }

        public T In<T>(Func<T> read) => In(Game, read);

        /// <summary>
        /// Lends the action a dummy result so that it goes through the same scoped read.
        /// </summary>
        public void In(Action act) => In(Game, () =>
        {
            act();
            return 0;
        });

        /// <summary>
        /// Looked up anew at each call: after a restart it gives the new game's profile, while one
        /// kept in a variable is still the old game's.
        /// </summary>
        public UserInfo Info => In(() => LocalStorage.Ins.userinfo);

        public Data Data => In(() => Controller.Ins.Data);

        /// <summary>
        /// An unknown name gives null despite the return type, and the test then fails where the
        /// hero is used.
        /// </summary>
        public Personal Hero(string name) => Array.Find(Data.personal, hero => hero.EnName == name)!;

        public WindowManager Menu => In(() => Game.World.Find<WindowManager>()!);

        public int Pref(string key, int missing = 0) => In(() => Game.World.Prefs.GetInt(key, missing));

        /// <summary>Taps the named control once it takes a tap, and lets the game answer.</summary>
        public void Tap(string name, double then = 0.8)
        {
            // The wait that follows covers the usual window animation. Callers that go on to wait
            // for a scene pass 0.
            Game.Tap(name);
            Game.Wait(then);
        }

        /// <summary>Drags a finger across the named control, from half the way before its centre to half the way past it.</summary>
        public void DragAcross(string name, Vector2 way)
        {
            // For a way of -160 the finger goes down 80 units right of the centre, passes the
            // centre on the first move and lifts 80 units left of it.
            var from = Game.Centre(name) - way / 2;
            Game.Press(from.X, from.Y);
            // A quick flick, two frames long: the menu's own swipe has not yet slid the menu away when it ends.
            const int moves = 2;
            for (int i = 1; i <= moves; i++)
                Game.Move(from.X + way.X * i / moves, from.Y + way.Y * i / moves);
            Game.Release();
            Game.Wait(0.8);
        }

        /// <summary>Taps the sky above the billboard, where the menu has no control, as the chest's cards ask.</summary>
        public void TapAnywhere() => Game.Tap(300, 1700);

        /// <summary>Watches the rewarded video to its end and closes it by its button.</summary>
        public void WatchVideo()
        {
            Game.WaitUntil(() => In(() => Game.World.FindNode(VideoScreen.NodeName) is not null), () => "the video");
            // The 0.2 seconds carry the wait past the video's end, since closing it early would be
            // another case than watching it.
            Game.Wait(VideoScreen.Length + 0.2);
            Tap(VideoScreen.NodeName + "/CloseButton", 0.5);
        }

        /// <summary>The toast's text, or null when none shows.</summary>
        public string? Toast => In(() => HintManager.Ins.HintWindow is { ActiveInTree: true } hint ? hint.Get("Bubble/Text").Get<Label>().Text : null);

        /// <summary>Quits, unless the game was killed, starts it again on the same folder and returns the profile the title screen read.</summary>
        public UserInfo Restart()
        {
            // A killed game has ended already and gets no orderly quit, so the next start finds
            // just what was written before the kill.
            if (!Game.Ended)
                Game.Quit();
            Game = Start();
            return Info;
        }

        /// <summary>From the title screen on: its start button leads to the menu, or to a level left running.</summary>
        public void PressStart(string scene = Scenes.Main)
        {
            // The title screen chooses the road by itself; the argument only says which scene the
            // test expects it to reach.
            Game.Tap("StartButton");
            Game.Scene(scene);
        }

        public void Dispose()
        {
            // The game goes first, as it may still use the folder while it runs.
            Game.Dispose();
            folder.Dispose();
        }
    }

    /// <summary>
    /// Summed over all heroes, so a test need not know which hero a chest's card fell to.
    /// </summary>
    private static int Fragments(UserInfo info) => info.RoleStorageInfo.Values.Sum(role => role.Debris);

    private static (int Bronze, int Silver, int Gold) Chests(UserInfo info) =>
        (info.BronzeTreasureChestNum, info.SilverTreasureChestNum, info.GoldTreasureChestNum);

    /// <summary>
    /// For an owned hero a chest's card turns into diamonds instead of fragments, which makes the
    /// sum predictable.
    /// </summary>
    private static void OwnAll(UserInfo info)
    {
        foreach (var role in info.RoleStorageInfo.Values)
            role.IsHave = true;
    }

    // ---- a level ----

    [Fact]
    public void A_level_started_from_the_menu_is_found_again_after_a_kill_and_after_leaving_it()
    {
        using var flow = new Flow(info => (info.Life, info.Unlockedlevels, info.CurrentLevel) = (30, 1, 1));
        flow.Tap("StartGameButton", 0);
        flow.Game.Scene(Scenes.Game);
        // A start costs 3 lightning and counts once for task 1.
        Assert.Equal((27, 1), (flow.Info.Life, flow.Info.Task[1].FinishNum));
        // The running level is saved after a swipe that was taken; without one the kill would
        // leave nothing to come back to.
        PlayOneSwipe(flow);
        // Noted before the kill: both later returns have to land on this same level.
        int level = flow.In(() => GameManager.Ins.CurScenesLevel);

        // Killed in the middle of the level: the title's start button leads straight back into it.
        flow.Game.Kill();
        var stored = flow.Restart();
        Assert.Equal((27, 1), (stored.Life, stored.CurrentLevel));
        flow.PressStart(Scenes.Game);
        // The running level is taken up again without a new payment, which the 27 lightning read
        // after the next restart confirms.
        Assert.Equal((1, level), flow.In(() => (GameManager.Ins.theme!.id, GameManager.Ins.CurScenesLevel)));

        // Left by the level's own way out: the theme keeps its place for the next start.
        flow.Game.Wait(2.5);
        PutCardAway(flow);
        flow.Tap("MenuButton", 0.5);
        flow.Tap("MenuBar/LeaveButton", 0.5);
        flow.Tap("ReturnToMainWindow/Card/LeaveButton", 0);
        flow.Game.Scene(Scenes.Main);
        // Two separate records: leaving keeps the theme's place under its own key and drops the
        // running level, so the title's start button leads to the menu this time.
        Assert.True(flow.In(() => flow.Game.World.Prefs.HasKey(Keys.CurLevelInitInfo(1))));
        Assert.False(flow.In(() => flow.Game.World.Prefs.HasKey(Keys.SaveInfo)));

        stored = flow.Restart();
        Assert.Equal(27, stored.Life);
        flow.PressStart();
        flow.Game.Wait(1);
        // The trial offer may open over the menu after a level; the player closes it.
        if (flow.In(() => flow.Menu.TryTheHeroPanel is { ActiveInTree: true }))
            flow.Tap("TryTheHeroPanel/Card/CloseButton");
        flow.Tap("StartGameButton", 0);
        flow.Game.Scene(Scenes.Game);
        Assert.True(flow.In(() => GameManager.Ins.isLoadCurLevelInitInfo));
        Assert.Equal((1, level), flow.In(() => (GameManager.Ins.theme!.id, GameManager.Ins.CurScenesLevel)));
        // Starting from the menu is a new start even though it resumes the level: it pays another
        // 3 lightning and counts again.
        Assert.Equal((24, 2), (flow.Info.Life, flow.Info.Task[1].FinishNum));
    }

    /// <summary>
    /// An introduction card may lie over the board and would take the finger's input. With none
    /// showing this returns at once.
    /// </summary>
    private static void PutCardAway(Flow flow)
    {
        if (flow.In(() => flow.Game.World.FindNode("PlantIntroduction") is { ActiveInTree: true }))
        {
            flow.Game.Wait(0.7);
            flow.Tap("PlantIntroduction", 0.3);
        }
    }

    // One swipe that the level takes, after which the running level is saved.
    private static void PlayOneSwipe(Flow flow)
    {
        flow.Game.Wait(2.5);
        PutCardAway(flow);
        flow.Game.WaitUntil(() => flow.In(() => Probe.Idle(flow.Game.World)), () => "a quiet board");
        // A swipe that moves nothing is not taken and writes no save, and which way that is
        // depends on the board. So the ways are tried in turn until the save appears.
        foreach (var way in new[] { MoveType.Left, MoveType.Right, MoveType.Top, MoveType.Down })
        {
            flow.Game.Swipe(way);
            flow.Game.WaitUntil(() => flow.In(() => Probe.Idle(flow.Game.World)), () => "a quiet board");
            if (flow.In(() => flow.Game.World.Prefs.HasKey(Keys.SaveInfo)))
                return;
        }
        Assert.Fail("No swipe was taken.");
    }

    // ---- the store ----

    public static TheoryData<string, string, string, int, int, int, int, int, int, string?> Offers() => new()
    {
        // page, offer, how it is paid for or why it is refused, (gold, diamonds, lightning) before and after, the refusal's toast
        { "DiamondButton", "FreeDiamonds", "video", 0, 0, 20, 0, 5, 20, null },
        { "DiamondButton", "FreeDiamonds", "used up", 0, 0, 20, 0, 0, 20, "Run out of Free video" },
        { "LifeButton", "FreeLightning", "video", 0, 0, 20, 0, 0, 23, null },
        { "LifeButton", "FreeLightning", "full", 0, 0, 30, 0, 0, 30, "Lightning is full" },
        { "LifeButton", "LightningForDiamonds", "", 0, 10, 20, 0, 0, 25, null },
        { "LifeButton", "LightningForDiamonds", "", 0, 9, 20, 0, 9, 20, "Not enough diamonds" },
        { "GoldButton", "Gold1", "", 0, 30, 20, 300, 0, 20, null },
        { "GoldButton", "Gold1", "", 0, 29, 20, 0, 29, 20, "Not enough diamonds" },
        { "GoldButton", "Gold2", "", 0, 150, 20, 1600, 0, 20, null },
        { "GoldButton", "Gold2", "", 0, 149, 20, 0, 149, 20, "Not enough diamonds" },
        { "GoldButton", "Gold0", "", 0, 300, 20, 3300, 0, 20, null },
        { "GoldButton", "Gold0", "", 0, 299, 20, 0, 299, 20, "Not enough diamonds" },
    };

    [Theory]
    [MemberData(nameof(Offers))]
    public void Each_store_offer_is_taken_or_refused_and_a_restart_finds_what_it_gave(
        string page, string offer, string kind, int gold, int diamonds, int life, int goldAfter, int diamondsAfter, int lifeAfter, string? refusal)
    {
        // Five watched videos use up the day's offer. Both counters get the number, so the check
        // at the end can also tell that an offer leaves the other one's counter alone.
        int videos = kind == "used up" ? 5 : 0;
        using var flow = new Flow(info =>
        {
            (info.Gold, info.Diamond, info.Life) = (gold, diamonds, life);
            info.DiamondVideosNumber = info.LifeVideosNumber = videos;
        });
        flow.Tap("StoreButton", 1);
        flow.Tap("Store/Tabs/" + page, 0.5);
        // Just a short wait, so that a refusal's toast is still up when it is read.
        flow.Tap(offer + "/Button", 0.1);
        if (kind == "video")
            flow.WatchVideo();
        if (refusal is not null)
            Assert.Equal(refusal, flow.Toast);
        // Gives the gold on the menu time to settle, as the label is compared with the profile
        // below.
        flow.Game.Wait(2);
        var now = flow.Info;
        Assert.Equal((goldAfter, diamondsAfter, lifeAfter), (now.Gold, now.Diamond, now.Life));
        Assert.Equal($"{goldAfter}", flow.In(() => flow.Menu.Gold.Child(0).Get<Label>().Text));

        var stored = flow.Restart();
        Assert.Equal((goldAfter, diamondsAfter, lifeAfter), (stored.Gold, stored.Diamond, stored.Life));
        // Only a video watched to its end counts. FreeDiamonds paid by video takes its own counter
        // from 0 to 1 and leaves the lightning one at 0; the refused offer stays at 5.
        int watched = kind == "video" && refusal is null ? 1 : 0;
        Assert.Equal(offer == "FreeDiamonds" ? videos + watched : videos, stored.DiamondVideosNumber);
        Assert.Equal(offer == "FreeLightning" ? videos + watched : videos, stored.LifeVideosNumber);
    }

    public static TheoryData<string, string?, string, float, float, bool> Drags() => new()
    {
        // what, the store's page (none: the menu), the control, the finger's way, and whether it counts as a tap
        { "a sideways drag across 300 gold on the last page", "GoldButton", "Gold1/Button", -160, 0, false },
        { "a sideways drag over a video's Watch", "DiamondButton", "FreeDiamonds/Button", 160, 0, false },
        { "a short downward drag on Play", null, "StartGameButton", 0, -90, false },
        // A finger is never quite still: a few units of jitter are still a tap.
        { "a tap that wobbles on 300 gold", "GoldButton", "Gold1/Button", 6, -4, true },
        { "a tap that wobbles on Watch", "DiamondButton", "FreeDiamonds/Button", -5, 5, true },
        { "a tap that wobbles on Play", null, "StartGameButton", 4, 6, true },
    };

    [Theory]
    [MemberData(nameof(Drags))]
    public void A_press_that_became_a_drag_buys_watches_and_starts_nothing(string what, string? page, string control, float dx, float dy, bool tap)
    {
        // Enough for each control to work if its tap counted: 30 diamonds are the exact price of
        // Gold1, and 20 lightning pay for a start. A false result then comes from the drag and not
        // from a lack of funds.
        using var flow = new Flow(info => (info.Gold, info.Diamond, info.Life) = (0, 30, 20));
        if (page is not null)
        {
            flow.Tap("StoreButton", 1);
            flow.Tap("Store/Tabs/" + page, 0.5);
        }

        flow.DragAcross(control, new Vector2(dx, dy));

        bool video = flow.In(() => flow.Game.World.FindNode(VideoScreen.NodeName) is not null);
        var info = flow.Info;
        // A start takes its lightning before the level's scene is loaded, so a drop below 20 gives
        // it away even while the menu still stands.
        var (bought, watched, started) = (info.Gold > 0, video, flow.Game.World.SceneName == Scenes.Game || info.Life < 20);
        // Same order as the tuple above: bought, watched, started. A control may cause its own
        // effect alone, and only by a tap.
        var expected = control switch
        {
            "Gold1/Button" => (tap, false, false),
            "FreeDiamonds/Button" => (false, tap, false),
            _ => (false, false, tap),
        };
        Assert.True(expected == (bought, watched, started), $"{what}: bought {bought}, video {watched}, level {started}");
        // A real tap on the gold spends them, so the diamonds are checked for drags alone.
        if (!tap)
            Assert.Equal(30, info.Diamond);
    }

    // ---- chests ----

    public enum ChestWay
    {
        /// <summary>
        /// The tray has room, so the chest won goes in and nothing has to be chosen.
        /// </summary>
        Kept,
        /// <summary>
        /// The tray holds its four: one bronze chest is opened for 500 gold and the gold chest won
        /// takes the free place.
        /// </summary>
        OpenedFromTheFullTray,
        /// <summary>
        /// One bronze chest gives way unopened to the gold one, at no cost.
        /// </summary>
        Replaced,
        /// <summary>
        /// The chest won is given up, and the four in the tray stay as they were.
        /// </summary>
        ThrownAway,
        /// <summary>
        /// No chest is won here: a silver one already held is opened for 1000 gold.
        /// </summary>
        OpenedFromTheTray,
        /// <summary>
        /// A held bronze chest is dropped unopened, and the gold is left untouched.
        /// </summary>
        DiscardedFromTheTray,
    }

    public static TheoryData<ChestWay, int, int, int, int, int, int, int, int, int> ChestWays() => new()
    {
        // way, held (bronze, silver, gold) before, gold before, held after, gold after, diamonds gained, fragments gained
        { ChestWay.Kept, 1, 0, 0, 0, 1, 0, 1, 0, 0 },
        { ChestWay.OpenedFromTheFullTray, 4, 0, 0, 500, 3, 0, 1, 0, 2 * ChestKind.DiamondCard + 5 },
        { ChestWay.Replaced, 4, 0, 0, 0, 3, 0, 1, 0, 0 },
        { ChestWay.ThrownAway, 4, 0, 0, 0, 4, 0, 0, 0, 0 },
        { ChestWay.OpenedFromTheTray, 0, 1, 0, 1000, 0, 0, 0, 0, 20 },
        { ChestWay.DiscardedFromTheTray, 1, 0, 0, 1000, 0, 0, 0, 1000, 0 },
    };

    [Theory]
    [MemberData(nameof(ChestWays))]
    public void Each_way_with_a_chest_leaves_the_tray_and_the_funds_as_it_says_after_a_restart(
        ChestWay way, int bronze, int silver, int gold, int coins, int bronzeAfter, int silverAfter, int goldAfter, int coinsAfter, int diamondsGained)
    {
        // These four begin with a gold chest won at sign-in; the other two work on a chest that is
        // already in the tray.
        bool won = way is ChestWay.Kept or ChestWay.OpenedFromTheFullTray or ChestWay.Replaced or ChestWay.ThrownAway;
        // The heroes are all owned where the cards would make the diamonds uncertain.
        bool owned = way == ChestWay.OpenedFromTheFullTray;
        using var flow = new Flow(
            info =>
            {
                (info.BronzeTreasureChestNum, info.SilverTreasureChestNum, info.GoldTreasureChestNum, info.Gold, info.Diamond) = (bronze, silver, gold, coins, 0);
                if (owned)
                    OwnAll(info);
            },
            prefs =>
            {
                // Without a chest to win, the sign-in is left as it is in a new profile.
                if (!won)
                    return;
                // Six days signed: today's claim is the seventh, which gives a gold chest.
                prefs.SetInt(Keys.SignNum, 6);
                prefs.SetInt(Keys.Issing, 1);
                prefs.SetInt(Keys.FirstSignIn, 1);
                // The last sign-in was the day before the Driver's clock, which leaves today's
                // claim open.
                prefs.SetString(Keys.LastDay, StoredDate.Write(Driver.DefaultNow.AddDays(-1)));
            });
        // Taken before anything is opened, since the check at the end is on the gain.
        int fragments = Fragments(flow.Info);
        if (won)
        {
            flow.Tap("SignInButton");
            flow.Tap("SignInPanel/Card/Buttons/ReviceButton", 1);
            // Confirms the chest won. With room in the tray that ends the matter; with four held,
            // the choice that the switch below answers opens.
            flow.Tap("SureButton", 1);
        }
        // Kept has no case, because the confirmation above has already put the chest in the tray.
        switch (way)
        {
            case ChestWay.OpenedFromTheFullTray:
                flow.Tap("Change/Buttons/OpenButton", 0.5);
                OpenToTheEnd(flow);
                break;
            case ChestWay.Replaced:
                flow.Tap("ReplaceButton", 0.5);
                flow.Tap("ReplaceBoxPop/Window/Card/ConfirmButton");
                break;
            case ChestWay.ThrownAway:
                flow.Tap("ThrowAwayButton", 0.5);
                flow.Tap("ThrowAwayBoxPop/Window/Card/ConfirmButton");
                break;
            case ChestWay.OpenedFromTheTray:
                flow.Tap("RewardBoxsobj/SilverTreasureChest0", 1);
                flow.Tap("RewardBoxPanel/OpenButton", 0.5);
                OpenToTheEnd(flow);
                break;
            case ChestWay.DiscardedFromTheTray:
                flow.Tap("RewardBoxsobj/BronzeTreasureChest0", 1);
                flow.Tap("RewardBoxPanel/Trash", 0.5);
                flow.Tap("DiscardRewardBox/Window/Card/ConfirmButton");
                break;
        }
        flow.Game.Wait(2);
        Assert.Equal(windowname.Main, flow.Menu.openingWindow);
        int held = bronzeAfter + silverAfter + goldAfter;
        // The tray draws one child for each chest held, so the picture has to agree with the
        // profile.
        Assert.Equal(held, flow.In(() => flow.Menu.RewardBoxsobj.Children.Count));

        var stored = flow.Restart();
        Assert.Equal((bronzeAfter, silverAfter, goldAfter), Chests(stored));
        Assert.Equal((coinsAfter, diamondsGained), (stored.Gold, stored.Diamond));
        // The silver chest's cards bring three fragments. In the full tray's case all heroes are
        // owned, so its cards pay diamonds and add none.
        int cards = way == ChestWay.OpenedFromTheTray ? 3 : 0;
        Assert.Equal(fragments + cards, Fragments(stored));
    }

    // Taps until the chest's cards are all turned, the summary has shown and the panel has closed.
    private static void OpenToTheEnd(Flow flow)
    {
        // One tap moves the opening on by at most a step and the number of steps depends on the
        // chest, so the loop watches the panel. The limit of 30 keeps a panel that will not close
        // from hanging the test.
        for (int i = 0; i < 30 && flow.In(() => flow.Menu.RewardBoxPanel.ActiveInTree); i++)
        {
            flow.Game.Wait(0.6);
            flow.TapAnywhere();
        }
        Assert.False(flow.In(() => flow.Menu.RewardBoxPanel.ActiveInTree));
    }

    // ---- heroes ----

    [Theory]
    [InlineData("BuyButton")]
    [InlineData("UnlockButton")]
    [InlineData("TryOutButton")]
    public void A_hero_is_bought_unlocked_or_tried_from_its_card_and_a_restart_keeps_what_was_got(string button)
    {
        const string Name = "Lily";
        using var flow = new Flow(info =>
        {
            info.Diamond = 0;
            (info.Life, info.Unlockedlevels, info.CurrentLevel) = (30, 1, 1);
        });
        var hero = flow.Hero(Name);
        int needed = hero.Debris;
        // The price and the fragments needed come from the game's content, which can be read only
        // once the flow runs. So the profile is completed here in a second step and saved again.
        flow.In(() =>
        {
            var info = LocalStorage.Ins.userinfo;
            // Exactly the price, so that no diamond may be left after the purchase.
            if (button == "BuyButton")
                info.Diamond = hero.Price;
            if (button == "UnlockButton")
                info.RoleStorageInfo[Name].Debris = needed;
            LocalStorage.Ins.SaveUserInfo();
        });
        flow.Tap("PlayersButton", 1);
        flow.Tap("RoleContent/" + Name);
        flow.Tap("RoleInformationInterface/Card/Buttons/" + button, 0.5);
        if (button == "TryOutButton")
            flow.WatchVideo();
        flow.Game.Wait(1);
        // Holds for all three ways: even a hero that is only lent stands in the menu at once.
        Assert.Same(hero, flow.Menu.CurrentRole);

        bool owned = button != "TryOutButton";
        // A lent hero is not stored as the current one; the pref keeps hero 1.
        int current = owned ? hero.id : 1;
        Assert.Equal(current, flow.Pref(Keys.CurrentRole));
        if (!owned)
        {
            // The lent hero plays the next level, and the player's own hero is back after it.
            flow.Tap("MainScene/Canvas/ReturnButton", 1);
            flow.Tap("StartGameButton", 0);
            flow.Game.Scene(Scenes.Game);
            Assert.Equal(hero.id, flow.In(() => GameManager.Ins.GamePersonal!.id));
        }

        // After a trial this quits in the middle of a level. No swipe was made there, so no
        // running level is saved and the start button below leads to the menu.
        var stored = flow.Restart();
        var state = stored.RoleStorageInfo[Name];
        // Owned and tried exclude each other here: buying or unlocking does not mark the hero as
        // tried, and a trial does not make it the player's.
        Assert.Equal((owned, !owned), (state.IsHave, state.IsTried));
        // Unlocking asks for the fragments but does not take them away.
        Assert.Equal(button == "UnlockButton" ? needed : 0, state.Debris);
        Assert.Equal(0, stored.Diamond);
        // Each hero has a task of its own, numbered from its id. A trial may leave no entry at
        // all, which counts as 0.
        Assert.Equal(owned ? 1 : 0, stored.Task.GetValueOrDefault(hero.id + RoleInformationInterface.HeroTaskOffset)?.FinishNum ?? 0);
        Assert.Equal(current, flow.Pref(Keys.CurrentRole));
        flow.PressStart();
        // The trial does not outlive the restart: the menu shows the stored hero again.
        Assert.Equal(current, flow.Menu.CurrentRole!.id);
    }

    // ---- the way back ----

    [Theory]
    [InlineData("PlayersButton", 0.3)]
    [InlineData("StoreButton", 0.3)]
    [InlineData("StoreButton", 0.6)]
    public void A_tap_on_back_while_its_window_still_slides_open_closes_the_window_once_it_is_open(string opener, double after)
    {
        using var flow = new Flow();
        flow.Tap(opener, after);
        // The point is read in mid-slide and tapped by its coordinates. A tap by name waits until
        // the control takes one, which would wait out the very slide this test is about.
        var back = flow.In(() => flow.Menu.ReturnButton.WorldCentre);
        // Guards the case itself: with the window already open, the test would pass without
        // showing anything about an early tap.
        Assert.Equal(windowname.Moving, flow.Menu.openingWindow);
        Assert.InRange(back.X, 0, World.Width);
        flow.Game.Tap(back.X, back.Y);
        // Long enough for the window to finish opening and then to close again on the remembered
        // tap.
        flow.Game.Wait(1.5);
        Assert.Equal(windowname.Main, flow.Menu.openingWindow);
        Assert.Equal(0, flow.In(() => flow.Menu.Main.Y), 0.01f);
        // Once open and closed, a later opening is not closed by the earlier tap.
        flow.Tap(opener, 1.5);
        // The early tap must be used up by the first closing, or it would shut this opening too.
        Assert.NotEqual(windowname.Main, flow.Menu.openingWindow);
    }

    public enum Cover
    {
        /// <summary>
        /// Opens by itself over the main window after a level.
        /// </summary>
        TrialOffer,
        /// <summary>
        /// Appears when the seventh day's sign-in gives its chest.
        /// </summary>
        ChestWon,
        /// <summary>
        /// Plays over the store, so there the window behind is not the main one.
        /// </summary>
        Video,
    }

    [Theory]
    [InlineData(Cover.TrialOffer)]
    [InlineData(Cover.ChestWon)]
    [InlineData(Cover.Video)]
    public void A_swipe_over_a_pop_up_leaves_the_window_behind_it_as_it_was(Cover cover)
    {
        using var flow = new Flow(
            info => info.CurrentLevel = 1,
            prefs =>
            {
                if (cover == Cover.TrialOffer)
                {
                    // Back from a level, with a trial offer left today.
                    prefs.SetInt(Keys.IsPopuptrial, 1);
                    // This flag lives in the controller and not in the prefs; setting it here
                    // works because the callback runs in the world's scope before the menu loads.
                    Controller.Ins.IsExitfromlevel = true;
                }
                if (cover == Cover.ChestWon)
                {
                    prefs.SetInt(Keys.SignNum, 6);
                    prefs.SetInt(Keys.Issing, 1);
                    prefs.SetInt(Keys.FirstSignIn, 1);
                    prefs.SetString(Keys.LastDay, StoredDate.Write(Driver.DefaultNow.AddDays(-1)));
                }
            });
        // The window expected after the swipes; only the video's case changes it.
        var window = windowname.Main;
        switch (cover)
        {
            case Cover.TrialOffer:
                flow.Game.Wait(1);
                // Without the pop-up the swipes would rightly move the menu, so each case first
                // makes sure that its cover is up.
                Assert.True(flow.In(() => flow.Menu.TryTheHeroPanel!.ActiveInTree));
                break;
            case Cover.ChestWon:
                flow.Tap("SignInButton");
                flow.Tap("SignInPanel/Card/Buttons/ReviceButton", 1);
                Assert.True(flow.In(() => flow.Menu.GetRewardBoxPanel.ActiveInTree));
                break;
            default:
                flow.Tap("StoreButton", 1);
                flow.Tap("FreeDiamonds/Button", 1);
                window = windowname.Store;
                break;
        }
        // Up, down and to the left, one after the other without a reset, so a window moved by any
        // of them shows in the checks below.
        foreach (var way in new[] { Vector2.UnitY, -Vector2.UnitY, -Vector2.UnitX })
            Drag(flow, way);
        flow.Game.Wait(1);
        Assert.Equal(window, flow.Menu.openingWindow);
        // The main window stands at 0 when it is in view and one screen height lower while the
        // store is open.
        Assert.Equal(cover == Cover.Video ? -World.Height : 0, flow.In(() => flow.Menu.Main.Y), 0.01f);
        // The store opens on its diamond page, and a sideways swipe that got through would have
        // turned it.
        Assert.Equal(StoreGoods.Diamond, flow.In(() => flow.Menu.Store.Get<Store>().CurrentType));
    }

    // A finger drawn 600 units up, down or sideways over the middle of the menu.
    private static void Drag(Flow flow, Vector2 way)
    {
        var from = new Vector2(540, 900);
        flow.Game.Press(from.X, from.Y);
        // Six moves of 100 units, well beyond what passes for a wobbling tap.
        for (int i = 1; i <= 6; i++)
            flow.Game.Move(from.X + way.X * 100 * i, from.Y + way.Y * 100 * i);
        flow.Game.Release();
        flow.Game.Wait(0.1);
    }

    // ---- sign-in, tasks and achievements ----

    [Fact]
    public void Eight_days_of_sign_in_claimed_day_by_day_give_their_gold_the_hero_and_the_chest_and_a_restart_keeps_them()
    {
        using var flow = new Flow(info => (info.Gold, info.BronzeTreasureChestNum) = (0, 0));
        // One entry for each day, taken after the claim, so a wrong gift shows on the day it was
        // given.
        var gains = new List<(int Gold, bool William, int Chests)>();
        for (int day = 1; day <= 8; day++)
        {
            if (day == 1)
            {
                // Checked on the first day alone: the dot tells that a claim is waiting.
                Assert.True(flow.In(() => flow.Menu.SignInButton.Get("Dot").Active));
            }
            else
            {
                // A day away: the game fetches the clock as it comes back, which makes the new day.
                flow.Game.Away(TimeSpan.FromDays(1).TotalSeconds);
                flow.Game.Wait(0.5);
            }
            flow.Tap("SignInButton");
            flow.Tap("SignInPanel/Card/Buttons/ReviceButton", 1);
            // The seventh day wins a chest, whose own window has to be confirmed before the menu
            // is free again.
            if (day == 7)
                flow.Tap("SureButton", 1);
            flow.Game.Wait(2);
            var info = flow.Info;
            gains.Add((info.Gold, info.RoleStorageInfo["William"].IsHave, WindowManager.HeldChests(info)));
            Assert.Equal(windowname.Main, flow.Menu.openingWindow);
        }
        // Running totals and not the daily gifts. Those are 50, 0, 80, 90, 100, 120, 0 and 50: the
        // second day gives the hero William instead of gold, the seventh the chest, and the eighth
        // repeats the first day's 50.
        int[] gold = [50, 50, 130, 220, 320, 440, 440, 490];
        Assert.Equal(gold, gains.Select(g => g.Gold));
        Assert.Equal([false, true, true, true, true, true, true, true], gains.Select(g => g.William));
        Assert.Equal([0, 0, 0, 0, 0, 0, 1, 1], gains.Select(g => g.Chests));

        var stored = flow.Restart();
        Assert.Equal((490, 1, true), (stored.Gold, stored.GoldTreasureChestNum, stored.RoleStorageInfo["William"].IsHave));
        Assert.Equal(1, stored.Task[SignInPanel.GiftHeroTask].FinishNum);
        // The eighth claim counts as day 1 of a new week. The fallback of -1 tells a stored 0 from
        // a key that was never written.
        Assert.Equal((1, 0), (flow.Pref(Keys.SignNum), flow.Pref(Keys.Firstweek, -1)));
    }

    [Fact]
    public void A_daily_task_and_an_achievement_are_claimed_once_each_and_a_restart_finds_them_paid()
    {
        const int Daily = 1, Achievement = 6;
        // Both tasks start out finished but unclaimed, and the funds are empty, so all that is
        // held at the end comes from the two rewards.
        using var flow = new Flow(info =>
        {
            (info.Gold, info.Diamond) = (0, 0);
            info.Task[Daily] = new LocalTask { id = Daily, FinishNum = 10 };
            info.Task[Achievement] = new LocalTask { id = Achievement, FinishNum = 1 };
        });
        var daily = flow.Data.FindTask(Daily)!;
        var achievement = flow.Data.FindTask(Achievement)!;
        // Reward type 1 pays gold and other types pay diamonds. Reading the content keeps the
        // expected sums right when a reward changes.
        int Gold(Thornswipe.Task task) => task.RewardType == 1 ? task.RewardNum : 0;
        int Diamonds(Thornswipe.Task task) => task.RewardType == 1 ? 0 : task.RewardNum;
        Assert.True(flow.In(() => flow.Menu.TaskButton.Get("Dot").Active));

        flow.Tap("TaskButton");
        // Each page has a button of this name, so the same tap claims the daily task here and the
        // achievement after the change of page.
        flow.Tap("FinishButton", 1);
        flow.Tap("AchievementButton", 0.5);
        flow.Tap("FinishButton", 1);
        flow.Game.Wait(1.5);
        var info = flow.Info;
        Assert.Equal((Gold(daily) + Gold(achievement), Diamonds(daily) + Diamonds(achievement)), (info.Gold, info.Diamond));
        flow.Tap("TaskPanel/Card/CloseButton", 1);
        // Goes out only when nothing is left to claim, so both claims must have been taken.
        Assert.False(flow.In(() => flow.Menu.TaskButton.Get("Dot").Active));

        var stored = flow.Restart();
        Assert.Equal((info.Gold, info.Diamond), (stored.Gold, stored.Diamond));
        // Get marks a reward as paid. It has to be stored along with the funds, or the restarted
        // game would offer the rewards again.
        Assert.True(stored.Task[Daily].Get && stored.Task[Achievement].Get);
    }
}
