/*
 * Covers what the store sells and gives away: diamonds and lightning for videos, lightning and
 * gold for diamonds, the daily limits, the cooldown after a diamond video, and paging by swipes.
 * Open brings up a menu on a prepared profile, and a test then calls GetDiamond, GetLife or
 * GetGold and compares the stored profile with what the counters show. The two can differ for a
 * moment, because a purchase is stored at once while its counter waits for the flying coins. The
 * level pop-up and the long cooldown test build worlds of their own.
 */
namespace Thornswipe.Tests.Game.Meta;

public class StoreTests
{
    /// <summary>
    /// Applies the profile as the menu is created, lets the menu settle, and gives the store a
    /// second to open on the wanted page. The caller disposes the returned menu.
    /// </summary>
    private static (WindowManagerWorld Menu, Store Store) Open(Action<UserInfo> profile, StoreGoods page = StoreGoods.Diamond)
    {
        var menu = new WindowManagerWorld(profile);
        menu.Settle();
        menu.In(() => menu.Menu.ClickOpenStore(page));
        menu.Run(1);
        return (menu, menu.Menu.Store.Get<Store>());
    }

    /// <summary>
    /// Reads the label inside the hint window without checking that the hint is visible, so it
    /// suits a check made right after the refused call.
    /// </summary>
    private static string Toast(WindowManagerWorld menu) => menu.In(() => HintManager.Ins.HintWindow.Child(0).Child(0).Get<Label>().Text);

    /// <summary>
    /// The number the player sees, which may lag behind the stored one.
    /// </summary>
    private static string Shown(Node counter) => counter.Child(0).Get<Label>().Text;

    [Fact]
    public void The_fifth_free_diamond_video_of_the_day_pays_and_the_sixth_is_refused()
    {
        // Four videos are already used, so the next is the fifth and last of the day; it brings 5
        // diamonds, 50 to 55.
        var (menu, store) = Open(info => (info.DiamondVideosNumber, info.Diamond) = (4, 50));
        using var _ = menu;
        menu.In(() => store.GetDiamond(0));
        menu.WatchVideo();
        // Stored with the day's count at once; the counter moves when the diamonds arrive.
        Assert.Equal((55, 5), (menu.Stored.Diamond, menu.Stored.DiamondVideosNumber));
        Assert.Equal("50", Shown(menu.Menu.Diamond));
        Assert.True(store.Mask.Active);
        // Long enough for the diamonds to arrive and the counter to catch up.
        menu.Run(1.6f);
        Assert.Equal("55", Shown(menu.Menu.Diamond));
        Assert.Equal("5/5", store.FreeDiamond.Text);

        menu.In(() => store.GetDiamond(0));
        // No video node means the sixth request was turned down before a video could start.
        Assert.Null(menu.World.FindNode(VideoScreen.NodeName));
        Assert.Equal("Run out of Free video", Toast(menu));
        Assert.Equal(55, menu.Stored.Diamond);
    }

    /// <summary>
    /// A video gives 3 lightning and takes 900 seconds off the refill clock. From 25 that makes 28,
    /// and 1500 becomes about 600. From 28 it would make 31, so life stops at 30, and the clock
    /// drops to 0 instead of 5000 - 900 = 4100 because nothing is left to refill.
    /// </summary>
    [Theory]
    [InlineData(28, 5000, 30, 0)]
    [InlineData(25, 1500, 28, 600)]
    public void The_free_lightning_fills_up_and_takes_its_time_off_the_clock(int life, float clock, int after, float clockAfter)
    {
        var (menu, store) = Open(info => info.Life = life, StoreGoods.Life);
        using var _ = menu;
        menu.In(() => menu.Controller.allTime = clock);
        menu.In(() => store.GetLife(0));
        // The video is run and closed by hand here, so that the clock can be read just before the
        // reward changes it.
        menu.Run(VideoScreen.Length + 0.2f);
        float before = menu.Controller.allTime;
        menu.In(() => menu.World.FindNode(VideoScreen.NodeName)!.Get("CloseButton").Get<Button>().Click());
        menu.Run(0.05f);
        Assert.Equal((after, 1), (menu.Stored.Life, menu.Stored.LifeVideosNumber));
        // The expected time comes from the reading before the close rather than from clockAfter,
        // which here just tells the full case, zero, from the other.
        Assert.Equal(clockAfter == 0 ? 0 : before - 900, menu.Controller.allTime, 0.1f);
    }

    [Fact]
    public void Lightning_is_refused_when_full_or_when_diamonds_are_short()
    {
        var (menu, store) = Open(info => (info.Life, info.Diamond, info.LifeVideosNumber) = (30, 10, 3), StoreGoods.Life);
        using var _ = menu;
        menu.In(() => store.GetLife(0));
        Assert.Equal("Lightning is full", Toast(menu));
        Assert.Null(menu.World.FindNode(VideoScreen.NodeName));
        menu.In(() => menu.Info.Life = 20);
        // One diamond below the price of 10, so neither life nor diamonds may change. With exactly
        // 10 the purchase goes through: 20 + 5 = 25 lightning and 0 diamonds.
        menu.In(() => menu.Info.Diamond = 9);
        menu.In(() => store.GetLife(1));
        Assert.Equal((20, 9), (menu.Info.Life, menu.Info.Diamond));
        menu.In(() => menu.Info.Diamond = 10);
        menu.In(() => store.GetLife(1));
        Assert.Equal((25, 0), (menu.Stored.Life, menu.Stored.Diamond));
    }

    [Fact]
    public void Two_quick_gold_exchanges_need_the_diamonds_for_both_and_the_counters_move_when_the_coins_arrive()
    {
        var (menu, store) = Open(info => (info.Diamond, info.Gold) = (40, 500), StoreGoods.Gold);
        using var _ = menu;
        // This exchange costs 30 diamonds for 300 gold. The first leaves 10 diamonds and 800 gold
        // in the profile while the counters still read 40 and 500. The second must therefore be
        // judged by the stored 10, not by the 40 on show.
        menu.In(() => store.GetGold(1));
        menu.Run(0.2f);
        menu.In(() => store.GetGold(1));
        Assert.Equal("Not enough diamonds", Toast(menu));
        Assert.Equal((10, 800), (menu.Stored.Diamond, menu.Stored.Gold));
        Assert.Equal(("40", "500"), (Shown(menu.Menu.Diamond), Shown(menu.Menu.Gold)));
        menu.Run(1.5f);
        Assert.Equal(("10", "800"), (Shown(menu.Menu.Diamond), Shown(menu.Menu.Gold)));
    }

    [Fact]
    public void Sideways_swipes_page_the_store_and_stop_at_its_ends()
    {
        var (menu, store) = Open(_ => { });
        using var __ = menu;
        // Sends press, move and release from one starting point, with a step between them so that
        // the drag is seen as a movement, then waits for the page to slide home. A positive dx
        // goes to the previous page, a negative one to the next.
        void Swipe(float dx)
        {
            var from = new Vector2(540, 900);
            menu.World.Input.Send(new PointerInput(PointerAction.Press, from));
            menu.Game.Step();
            menu.World.Input.Send(new PointerInput(PointerAction.Move, from + new Vector2(dx, 0)));
            menu.Game.Step();
            menu.World.Input.Send(new PointerInput(PointerAction.Release, from + new Vector2(dx, 0)));
            menu.Run(0.4f);
        }
        Swipe(200);
        Assert.Equal(StoreGoods.Diamond, store.CurrentType);
        Swipe(-200);
        Swipe(-200);
        // The pages run Diamond, Life, Gold, so two swipes reach the end and the third must change
        // nothing.
        Swipe(-200);
        Assert.Equal(StoreGoods.Gold, store.CurrentType);
        // Two pages of 1080 to the left; a swipe past the end that moved the content further would
        // show here.
        Assert.Equal(-2160, store.Content.X, 0.01f);
        Swipe(200);
        Assert.Equal(StoreGoods.Life, store.CurrentType);
    }

    /// <summary>
    /// Under a minute the text is plain seconds; from a minute on the seconds take two digits, as
    /// in 65 giving "1: 05". Rounding comes before the split into minutes: 119.6 becomes 120 and
    /// reads "2: 00", not "1: 60".
    /// </summary>
    [Theory]
    [InlineData(65, "1: 05")]
    [InlineData(70, "1: 10")]
    [InlineData(45, "45s")]
    [InlineData(119.6f, "2: 00")]
    public void The_cooldown_reads_in_minutes_and_seconds(float seconds, string text) =>
        Assert.Equal(text, Store.CountdownText(seconds));

    [Fact]
    public void The_pop_up_in_a_level_credits_its_video_diamonds_at_once_and_cannot_close_while_it_opens()
    {
        using var game = new GameWorld();
        game.World.AddScene(Scenes.Main, _ => { });
        var popup = game.In(() => game.Scene.Add(NotEnoughDiamonds.Build(game.World)));
        var view = popup.Get<NotEnoughDiamonds>();
        game.In(() => popup.Active = true);
        game.Run(0.5f);
        // Half a second in, the pop-up is still opening, so this close must be ignored; the same
        // call near the end of the test, once moving is false, does hide it.
        game.In(view.NotEnoughDiamondsClose);
        Assert.True(view.moving);
        game.Run(1);
        Assert.False(view.moving);
        int before = game.In(() => LocalStorage.Ins.userinfo.Diamond);
        game.In(() => view.GetDiamond(0));
        game.Run(VideoScreen.Length + 0.2f);
        game.In(() => game.World.FindNode(VideoScreen.NodeName)!.Get("CloseButton").Get<Button>().Click());
        game.Run(0.1f);
        // Read a tenth of a second after the video closes, so the credit cannot be waiting for an
        // animation.
        Assert.Equal(before + 5, game.In(() => LocalStorage.Ins.userinfo.Diamond));
        game.In(view.NotEnoughDiamondsClose);
        game.Run(1.5f);
        Assert.False(popup.Active);
    }

    [Fact]
    public void The_tenth_free_lightning_video_pays_and_the_eleventh_is_refused()
    {
        // Nine of ten videos are used, so this one is the last that pays: 20 + 3 = 23 lightning.
        var (menu, store) = Open(info => (info.Life, info.LifeVideosNumber) = (20, 9), StoreGoods.Life);
        using var _ = menu;
        menu.In(() => store.GetLife(0));
        menu.WatchVideo();
        Assert.Equal((23, 10), (menu.Stored.Life, menu.Stored.LifeVideosNumber));
        Assert.Equal("10/10", store.FreeLife.Text);
        menu.In(() => store.GetLife(0));
        Assert.Null(menu.World.FindNode(VideoScreen.NodeName));
        Assert.Equal("Run out of Free video", Toast(menu));
    }

    [Fact]
    public void The_cooldown_goes_on_while_the_store_is_closed_the_game_is_away_or_the_menu_is_gone()
    {
        // Declared before the game and so disposed after it, which keeps the data folder in place
        // until the game has shut down.
        using var folder = new Thornswipe.Tests.Stage.TempFolder();
        using var game = new Thornswipe.Playtest.Driver(new Thornswipe.Playtest.DriverSetup { Data = folder.Path, Content = Thornswipe.Tests.Stage.Checkout.Content });
        game.Wait(0.5);
        // Enters the world for the length of one action, as In does for the menu worlds of the
        // other tests.
        void In(Action act)
        {
            using var scope = game.World.Enter();
            act();
        }
        In(() =>
        {
            game.World.Prefs.SetInt(Keys.Shownovicemask, 1);
            game.World.LoadScene(Scenes.Main);
        });
        game.Scene(Scenes.Main);
        var menu = game.World.Scene!.Get("Canvas").Get<WindowManager>();
        var store = menu.Store.Get<Store>();
        In(() => menu.ClickOpenStore(StoreGoods.Diamond));
        game.Wait(1);
        In(() => store.GetDiamond(0));
        game.Wait(VideoScreen.Length + 0.2);
        In(() => game.World.FindNode(VideoScreen.NodeName)!.Get("CloseButton").Get<Button>().Click());
        game.Wait(0.1);
        // The cooldown starts at 120 seconds as the video pays, and hardly any time has passed
        // since.
        Assert.InRange(store.TimeInterval, 119, 120);
        In(menu.BackToMain);
        game.Wait(20);
        In(() => menu.ClickOpenStore(StoreGoods.Diamond));
        game.Wait(1);
        // About 21 seconds later, 20 of them with the store closed, some 99 remain. A cooldown
        // that paused with the store would still be near 119.
        Assert.InRange(store.TimeInterval, 97, 100);
        // Thirty seconds away take 99 down to about 69, which the label writes as "1: 09".
        game.Away(30);
        game.Wait(0.1);
        Assert.InRange(store.TimeInterval, 67, 70);
        Assert.StartsWith("1: ", store.Mask.Child(2).Get<Label>().Text);

        // A level, the map or a restart comes between: the menu is made anew, and the cooldown has run on meanwhile.
        In(menu.BackToMain);
        game.Wait(0.6);
        float left = store.TimeInterval;
        var hidden = game.World.Now;
        In(() => game.World.LoadScene(Scenes.Main));
        game.Scene(Scenes.Main);
        game.Wait(20);
        // Loading the scene made a new menu and store, so the old references must be replaced
        // before anything is read.
        menu = game.World.Scene!.Get("Canvas").Get<WindowManager>();
        store = menu.Store.Get<Store>();
        In(() => menu.ClickOpenStore(StoreGoods.Diamond));
        float away = (float)(game.World.Now - hidden).TotalSeconds;
        game.Wait(0.1);
        // The time left should have fallen by what passed on the world's clock, loading included;
        // the margins allow for frames and for the wait just before.
        Assert.InRange(store.TimeInterval, left - away - 1.5f, left - away + 0.5f);
        // Without this, a clock that stood still would let an unchanged cooldown pass the range
        // above.
        Assert.True(away > 20);
    }
}
