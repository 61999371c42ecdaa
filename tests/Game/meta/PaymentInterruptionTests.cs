/*
 * Plays seven payments in the menu, stops the game a given number of frames after each, and checks
 * what was stored. Each case has its own temporary data folder, so the running game and the later
 * read share only what was saved there. The test saves a known profile, reloads the main scene,
 * presses its way to the payment, steps the frames, then quits or kills the driver. The stored
 * state is flattened into one tuple and compared with the tuples from before and after the
 * payment, so a half-done payment matches neither.
 */
using Thornswipe.Playtest;
using Thornswipe.Tests.Stage;

namespace Thornswipe.Tests.Game.Meta;

/// <summary>
/// The menu's payments stopped at every moment, by a kill and by a quit: after the restart the goods and their price
/// have both changed hands or neither has.
/// </summary>
public sealed class PaymentInterruptionTests
{
    /// <summary>
    /// Each value is picked up by the case list on its own, but it also needs an arm in both
    /// switches of the test. DiamondVideo is the default of the first and TaskClaim the default of
    /// the second, so a value added without arms would play the video and be judged as a task
    /// claim.
    /// </summary>
    public enum Flow
    {
        OpenChest,
        GoldExchange,
        DiamondVideo,
        BuyHero,
        LightningExchange,
        SignIn,
        TaskClaim,
    }

    // The hero the purchase buys: every other hero is owned.
    private const string Bought = "Lily";

    // The daily task the claim takes: ten games started.
    private const int Claimed = 1;

    /// <summary>
    /// The sign-in count is passed in because it has a preference of its own outside the profile. A
    /// task with no entry reads as not claimed. Tuples compare by position, so the order here must
    /// match that of the test's starting tuple.
    /// </summary>
    private static (int Gold, int Diamond, int Bronze, int Videos, int Life, bool Owned, int Signed, bool Claimed) Read(UserInfo info, int signed) =>
        (info.Gold, info.Diamond, info.BronzeTreasureChestNum, info.DiamondVideosNumber, info.Life, info.RoleStorageInfo[Bought].IsHave, signed,
            info.Task.GetValueOrDefault(Claimed)?.Get ?? false);

    /// <summary>
    /// Seven flows, eight frame counts and two ways to stop give 112 cases. Counts 0, 1 and 2 lie
    /// below the limit of 8 from which the test demands a finished payment, so there either outcome
    /// passes.
    /// </summary>
    public static TheoryData<Flow, int, bool> Moments()
    {
        var moments = new TheoryData<Flow, int, bool>();
        foreach (var flow in Enum.GetValues<Flow>())
        {
            foreach (int frames in new[] { 0, 1, 2, 8, 40, 70, 100, 160 })
            {
                moments.Add(flow, frames, false);
                moments.Add(flow, frames, true);
            }
        }
        return moments;
    }

    [Theory]
    [MemberData(nameof(Moments))]
    public void A_payment_stopped_at_any_frame_is_whole_or_not_begun(Flow flow, int frames, bool quit)
    {
        using var folder = new TempFolder();
        // The funds must cover the price in each flow: 600 gold for a chest of 500, 40 diamonds
        // for a gold exchange of 30, and 400 diamonds for the hero. Life is filled in later, once
        // the menu has worked it out.
        var before = (Gold: 600, Diamond: flow == Flow.BuyHero ? 400 : 40, Bronze: 1, Videos: 0, Life: 0, Owned: flow != Flow.BuyHero, Signed: 0, Claimed: false);
        using (var game = new Driver(new DriverSetup { Data = folder.Path, Content = Checkout.Content }))
        {
            game.Wait(0.5);
            // The scope closes when the action returns, so the waits between calls run outside it.
            void In(Action act)
            {
                using var scope = game.World.Enter();
                act();
            }
            In(() =>
            {
                var info = LocalStorage.Ins.userinfo;
                // All heroes are marked as owned first and the bought one is set afterwards; the
                // other way round, the loop would overwrite it.
                foreach (var role in info.RoleStorageInfo.Values)
                    role.IsHave = true;
                info.RoleStorageInfo[Bought].IsHave = before.Owned;
                (info.Gold, info.Diamond, info.BronzeTreasureChestNum, info.DiamondVideosNumber) =
                    (before.Gold, before.Diamond, before.Bronze, before.Videos);
                // The menu works lightning out from its clock: twenty units and a half short of full.
                if (flow == Flow.LightningExchange)
                    Controller.Ins.allTime = 20.5f * 300;
                // The ten games are recorded before the save, so the stored profile already holds
                // a finished task with its reward unclaimed.
                if (flow == Flow.TaskClaim)
                    Controller.Ins.DoTheTask(Claimed, 10);
                // Saved before the payment starts, because a kill at frame 0 must find these
                // values on disk to match the starting tuple.
                LocalStorage.Ins.SaveUserInfo();
                game.World.Prefs.SetInt(Keys.Shownovicemask, 1);
                game.World.LoadScene(Scenes.Main);
            });
            game.Scene(Scenes.Main);
            game.Wait(0.5);
            // Read only after the menu has run, as lightning comes from its clock. The expected
            // result of the lightning exchange is built on this figure.
            In(() => before.Life = LocalStorage.Ins.userinfo.Life);
            var menu = game.World.Scene!.Get("Canvas").Get<WindowManager>();
            // In each arm the press that settles the payment comes last, so the frames stepped
            // below are counted from it. The waits before it let the panel open.
            switch (flow)
            {
                case Flow.OpenChest:
                    In(() =>
                    {
                        menu.RewardBoxsobj.Child(0).Get<Button>().Click();
                        menu.RewardBoxPanel.Get<RewardBoxs>().ClickToOpenBox();
                    });
                    break;
                case Flow.GoldExchange:
                    In(() => menu.ClickOpenStore(StoreGoods.Gold));
                    game.Wait(1);
                    In(() => menu.Store.Get<Store>().GetGold(1));
                    break;
                case Flow.BuyHero:
                    In(menu.ClickOpenPlayers);
                    game.Wait(1);
                    In(() =>
                    {
                        var popup = menu.RoleInfoPanel!;
                        popup.Active = true;
                        var card = popup.Get<RoleInformationInterface>();
                        // BuyRole takes no hero, so the card has to be given its data first.
                        card.SetData(Controller.Ins.Data.personal.First(hero => hero.EnName == Bought));
                        card.BuyRole();
                    });
                    break;
                case Flow.LightningExchange:
                    In(() => menu.ClickOpenStore(StoreGoods.Life));
                    game.Wait(1);
                    In(() => menu.Store.Get<Store>().GetLife(1));
                    break;
                case Flow.SignIn:
                    In(menu.ClickOpenSignInPanel);
                    game.Wait(1);
                    In(() => game.World.FindNode(SignInPanel.ObjectName)!.Find<SignInPanel>()!.OnSignClick(false));
                    break;
                case Flow.TaskClaim:
                    In(menu.ClickOpenTaskPanel);
                    game.Wait(1);
                    // The pattern also rejects null, which passes over nodes that carry no task
                    // row. The finish button picks out the row whose reward can be taken.
                    In(() => menu.TaskPanel!.Descendants().Select(node => node.Find<DailyTaskItem>())
                        .First(row => row is { FinishButton.ActiveInTree: true })!.GetReward());
                    break;
                default:
                    In(() => menu.ClickOpenStore(StoreGoods.Diamond));
                    game.Wait(1);
                    In(() => menu.Store.Get<Store>().GetDiamond(0));
                    // The video has to run its full length before its close button is pressed;
                    // that press is the moment from which this flow's frames count.
                    game.Wait(VideoScreen.Length + 0.2);
                    In(() => game.World.FindNode(VideoScreen.NodeName)!.Get("CloseButton").Get<Button>().Click());
                    break;
            }
            // With 0 no frame runs after the press, the earliest stop there is.
            game.Step(frames);
            if (quit)
                game.Quit();
            else
                game.Kill();
        }

        // Opened only after the block above has disposed the game, so the values come from the
        // folder and not from the running world.
        using var prefs = Prefs.Open(folder.Path);
        var after = Read(Profile.Read(prefs.GetString(Keys.UserInfo), Data.Load(Checkout.Content)).Info, prefs.GetInt(Keys.SignNum));
        // Each arm names just the fields its payment moves, so an unexpected change elsewhere
        // fails the comparison. The gold exchange, for example, goes from 600 gold and 40 diamonds
        // to 900 and 10.
        var done = flow switch
        {
            // Two diamond cards, as every other hero is owned, and the bronze chest's bonus.
            Flow.OpenChest => before with { Gold = before.Gold - 500, Diamond = before.Diamond + 2 * ChestKind.DiamondCard + 5, Bronze = 0 },
            Flow.GoldExchange => before with { Gold = before.Gold + 300, Diamond = before.Diamond - 30 },
            Flow.DiamondVideo => before with { Diamond = before.Diamond + 5, Videos = 1 },
            Flow.BuyHero => before with { Diamond = before.Diamond - Price(Bought), Owned = true },
            Flow.LightningExchange => before with { Diamond = before.Diamond - Store.LightningPrice, Life = before.Life + Store.LightningForDiamonds },
            Flow.SignIn => before with { Gold = before.Gold + SignInPanel.Gold[0], Signed = 1 },
            _ => before with { Gold = before.Gold + Reward(Claimed), Claimed = true },
        };
        // Lightning not yet paid for is worked out again from its clock at the next start, so only a paid one counts.
        Assert.True(after with { Life = before.Life } == before || after == done, $"After {frames} frames the profile holds {after}.");
        // Once the payment's frame has ended it is stored, whatever comes next.
        if (frames >= 8)
            Assert.Equal(done, after);
    }

    /// <summary>
    /// Looked up in the game's own data, so the expected sum follows a change to the table.
    /// </summary>
    private static int Reward(int task) => Data.Load(Checkout.Content).tasks.First(row => row.id == task).RewardNum;

    private static int Price(string hero) => Data.Load(Checkout.Content).personal.First(row => row.EnName == hero).Price;
}
