/*
 * Drives the reward fly-in on a running menu: StartPlay launches currency icons toward their
 * counter and calls back when the reward is due. Each test builds its own WindowManagerWorld,
 * settles it, starts a flight and moves time by hand, counting callbacks. Two tests cut the flight
 * short, by quitting, by leaving the scene or by running no frame after the start.
 */
namespace Thornswipe.Tests.Game.Meta;

public class CurrencyCollectTests
{
    private static int Icons(UICurrencyCollect fly) => fly.Node.Find("parentOfCurrency")?.Children.Count ?? 0;

    [Fact]
    public void A_fly_in_bursts_twenty_five_icons_into_its_counter_and_then_calls_back_once()
    {
        using var menu = new WindowManagerWorld();
        menu.Settle();
        var fly = menu.In(() => UICurrencyCollect.Ins);
        int called = 0;
        menu.In(() => fly.StartPlay(fly.Node, UICurrencyCollect.Coins, () => called++));
        menu.Run(0.15f);
        Assert.Equal(25, Icons(fly));
        var icon = fly.Node.Find("parentOfCurrency")!.Children[0];
        var counter = menu.Menu.Gold.Get("Icon").WorldPosition;
        float nearest = float.MaxValue;
        float t = 0.15f;
        // t starts at the 0.15 s already run and grows by one frame a step. The 2 s limit ends the
        // loop if no callback comes, and the range check below then fails.
        for (; called == 0 && t < 2; t += 1 / 60f)
        {
            menu.Game.Step();
            nearest = Math.Min(nearest, Vector2.Distance(icon.WorldPosition, counter));
        }
        Assert.InRange(t, 1.15f, 1.3f);
        Assert.True(nearest < 1, $"The coins came no nearer than {nearest} to the gold counter.");
        Assert.Equal((1, 0, 0), (called, Icons(fly), fly.Pending));
    }

    [Fact]
    public void Overlapping_fly_ins_each_call_back_exactly_once()
    {
        using var menu = new WindowManagerWorld();
        menu.Settle();
        var fly = menu.In(() => UICurrencyCollect.Ins);
        var calls = new int[4];
        for (int i = 0; i < calls.Length; i++)
        {
            // A for loop has one i for all its closures, so a callback that used i would index
            // calls[4] after the loop and throw.
            int n = i;
            menu.In(() => fly.StartPlay(fly.Node, 1 + n % 2, () => calls[n]++));
            // Starts lie 0.3 s apart and the coin flight above takes over 1.15 s, so the flights
            // overlap.
            menu.Run(0.3f);
        }
        menu.Run(3);
        Assert.Equal([1, 1, 1, 1], calls);
    }

    [Fact]
    public void A_reward_in_flight_is_settled_when_the_menu_is_left_or_the_game_quits()
    {
        using var menu = new WindowManagerWorld();
        menu.Settle();
        var fly = menu.In(() => UICurrencyCollect.Ins);
        int called = 0;
        menu.In(() => fly.StartPlay(fly.Node, UICurrencyCollect.Diamonds, () => called++));
        menu.Run(0.3f);
        menu.World.Quit();
        Assert.Equal(1, called);
        menu.In(() => fly.StartPlay(fly.Node, UICurrencyCollect.Diamonds, () => called++));
        menu.World.LoadScene(Scenes.Game);
        menu.Game.Step();
        // Outlasts a whole flight, so a second callback for the settled reward would show as 3.
        menu.Run(2);
        Assert.Equal(2, called);
    }

    [Fact]
    public void A_gold_exchange_cut_short_has_paid_and_given_together()
    {
        using var menu = new WindowManagerWorld(info => (info.Diamond, info.Gold) = (300, 0));
        menu.Settle();
        menu.In(() => menu.Menu.FlyIn(UICurrencyCollect.Coins, 3300, -300));
        // What a kill would find: the stored profile of this very frame.
        Assert.Equal((0, 3300), (menu.Stored.Diamond, menu.Stored.Gold));
    }
}
