/*
 * Stops a menu payment at a chosen frame and checks what reached storage. The test sets up a known
 * profile in a temporary folder, starts one of three payments, steps some frames and ends the game
 * by quitting or killing it. It then opens the stored preferences afresh and compares four
 * counters with the values before and after a whole payment. Anything in between means the price
 * and the goods were stored apart.
 */
using Thornswipe.Playtest;
using Thornswipe.Tests.Stage;

namespace Thornswipe.Tests.Game.Meta;

/// <summary>
/// The menu's payments stopped at every moment, by a kill and by a quit: after the restart the goods and their price
/// have both changed hands or neither has.
/// </summary>
public sealed class ChestInterruptionTests
{
    public enum Flow
    {
        OpenChest,
        GoldExchange,
        DiamondVideo,
    }

    private static (int Gold, int Diamond, int Bronze, int Videos) Read(UserInfo info) =>
        (info.Gold, info.Diamond, info.BronzeTreasureChestNum, info.DiamondVideosNumber);

    public static TheoryData<Flow, int, bool> Moments()
    {
        var moments = new TheoryData<Flow, int, bool>();
        foreach (var flow in Enum.GetValues<Flow>())
        {
            // Zero stops the game right after the click, before another frame. Three flows, eight
            // moments and two ways to stop give 48 cases.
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
        var before = (Gold: 600, Diamond: 40, Bronze: 1, Videos: 0);
        // This block closes before the folder is read again, so the comparison sees what was
        // stored and not the live profile.
        using (var game = new Driver(new DriverSetup { Data = folder.Path, Content = Checkout.Content }))
        {
            game.Wait(0.5);
            void In(Action act)
            {
                using var scope = game.World.Enter();
                act();
            }
            In(() =>
            {
                var info = LocalStorage.Ins.userinfo;
                // Owned heroes turn the chest's cards into diamonds, which makes the outcome of a
                // random draw a fixed sum.
                foreach (var role in info.RoleStorageInfo.Values)
                    role.IsHave = true;
                (info.Gold, info.Diamond, info.BronzeTreasureChestNum, info.DiamondVideosNumber) = before;
                LocalStorage.Ins.SaveUserInfo();
                game.World.Prefs.SetInt(Keys.Shownovicemask, 1);
                game.World.LoadScene(Scenes.Main);
            });
            game.Scene(Scenes.Main);
            var menu = game.World.Scene!.Get("Canvas").Get<WindowManager>();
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
                default:
                    In(() => menu.ClickOpenStore(StoreGoods.Diamond));
                    game.Wait(1);
                    In(() => menu.Store.Get<Store>().GetDiamond(0));
                    // The video has to play to its end before its close button is pressed, and
                    // that press is the payment this flow interrupts.
                    game.Wait(VideoScreen.Length + 0.2);
                    In(() => game.World.FindNode(VideoScreen.NodeName)!.Get("CloseButton").Get<Button>().Click());
                    break;
            }
            game.Step(frames);
            if (quit)
                game.Quit();
            else
                game.Kill();
        }

        using var prefs = Prefs.Open(folder.Path);
        var after = Read(Profile.Read(prefs.GetString(Keys.UserInfo), Data.Load(Checkout.Content)).Info);
        // From 600 gold and 40 diamonds, the exchange must leave 900 and 10, and the video 600 and
        // 45 with one video counted. The bronze chest costs 500 gold and leaves 100.
        var done = flow switch
        {
            // Two diamond cards, as every hero is owned, and the bronze chest's bonus.
            Flow.OpenChest => (before.Gold - 500, before.Diamond + 2 * ChestKind.DiamondCard + 5, 0, 0),
            Flow.GoldExchange => (before.Gold + 300, before.Diamond - 30, 1, 0),
            _ => (before.Gold, before.Diamond + 5, 1, 1),
        };
        Assert.True(after == before || after == done, $"After {frames} frames the profile holds {after}.");
        // Once the payment's frame has ended it is stored, whatever comes next.
        if (frames >= 8)
            Assert.Equal(done, after);
    }
}
