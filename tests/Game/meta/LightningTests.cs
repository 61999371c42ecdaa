/*
 * Covers the lightning counter, which derives the units of life from a clock of seconds left until
 * all are back, and the statistics icon, which asks a library for a token after a delay. The
 * counter tests set the controller's allTime and either call the catch-up directly or let frames
 * run it down. The icon tests run time past the two-second mark, one of them with its own library
 * in place.
 */
namespace Thornswipe.Tests.Game.Meta;

public class LightningTests
{
    /// <summary>
    /// Seconds are rounded before the format is chosen: 59.5 becomes 60 and reads as a minute,
    /// while 58.5 becomes 58, as rounding halves to even does. From 60 on, the text has minutes and
    /// seconds.
    /// </summary>
    [Theory]
    [InlineData(299.6f, "05: 00")]
    [InlineData(250, "04: 10")]
    [InlineData(59.5f, "01: 00")]
    [InlineData(58.5f, "58s")]
    [InlineData(9, "9s")]
    [InlineData(0.4f, "0s")]
    public void The_countdown_reads_like_the_counter_shows_it(float seconds, string text) =>
        Assert.Equal(text, LifeAddCounter.CountdownText(seconds));

    /// <summary>
    /// A unit takes 300 s and full is 30. The units missing are the whole units in the clock plus
    /// one: 650 holds two with 50 s over, so three are missing and 27 remain; exactly 600 gives 27
    /// too. 20000 would mean 67 missing, and life stops at 0. A negative clock counts as full.
    /// </summary>
    [Theory]
    [InlineData(650, 50, 27)]
    [InlineData(600, 0, 27)]
    [InlineData(-3, 0, 30)]
    [InlineData(20000, 200, 0)]
    public void The_catch_up_recomputes_lightning_from_the_clock(float clock, float toNext, int life)
    {
        using var menu = new WindowManagerWorld();
        var counter = menu.In(() => LifeAddCounter.Ins);
        menu.In(() =>
        {
            menu.Controller.allTime = clock;
            counter.Refreshstamina();
        });
        Assert.Equal((toNext, life), (counter.time, menu.Info.Life));
        // The catch-up raises a negative clock to 0 and leaves any other value as it was.
        Assert.Equal(Math.Max(0, clock), menu.Controller.allTime);
    }

    [Fact]
    public void Units_come_back_as_the_controllers_clock_passes_each_whole_unit()
    {
        using var menu = new WindowManagerWorld(info => info.Life = 27);
        menu.Settle();
        var counter = menu.In(() => LifeAddCounter.Ins);
        // 620 s is two whole units and 20 s, which fits a life of 27. The runs take the clock
        // below 600, then below 300, then past 0, and each crossing gives one unit back.
        menu.In(() => menu.Controller.allTime = 620);
        menu.Run(0.5f);
        Assert.Equal(27, menu.Info.Life);
        Assert.Equal("19s", counter.TimeText!.Text);
        menu.Run(20);
        Assert.Equal(28, menu.Stored.Life);
        Assert.True(counter.startTimer);
        menu.Run(300);
        Assert.Equal(29, menu.Stored.Life);
        menu.Run(300.5f);
        // The last run overshoots zero, yet the clock is held at 0, the timer stops and the full
        // label replaces the countdown.
        Assert.Equal((30, 0f), (menu.Stored.Life, menu.Controller.allTime));
        Assert.False(counter.startTimer);
        Assert.True(counter.FullText!.Enabled);
        Assert.False(counter.TimeText.Enabled);
    }

    [Fact]
    public void The_statistics_icon_stays_hidden_without_a_token_and_never_takes_touches()
    {
        using var menu = new WindowManagerWorld();
        var icon = menu.World.FindNode("StatisticsIcon")!;
        menu.Run(2.5f);
        Assert.False(icon.Get<Image>().Enabled);
        Assert.False(icon.Hit);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_statistics_icon_shows_two_seconds_on_only_with_a_token_and_never_takes_touches(bool token)
    {
        using var menu = new WindowManagerWorld();
        var library = new Statistics(token);
        var icon = menu.In(() =>
        {
            // The library that the game was started with is the phone's; this one answers as the test asks.
            var started = Ondrisk.Instance!.Node;
            // The started library leaves the tree before the new one joins the same parent, so the
            // icon has just the test's library to ask.
            started.Destroy();
            started.Parent!.Add(new Node("Ondrisk")).Add(new Ondrisk { Library = library });
            var node = menu.Menu.Node.Add(new Node("StatisticsIcon") { Size = new Vector2(70, 70) });
            node.Add(new Image("Ui/Tick"));
            node.Add(new StatisticsIcon());
            return node;
        });
        // Stops just short of two seconds, and the next run just past them, which pins the delay
        // between 1.9 and 2.1 s.
        menu.Run(1.9f);
        Assert.False(icon.Get<Image>().Enabled);
        menu.Run(0.2f);
        Assert.Equal(token, icon.Get<Image>().Enabled);
        Assert.False(icon.Hit);
        // It asks once: a token that comes later waits for the next visit.
        library.Token = !token;
        // The count is taken after the first answer. Switching the icon off and on and waiting
        // beyond the delay would raise it if the icon asked again.
        int asked = library.Asked;
        menu.In(() => icon.Active = false);
        menu.In(() => icon.Active = true);
        menu.Run(2.5f);
        Assert.Equal((token, asked), (icon.Get<Image>().Enabled, library.Asked));
    }

    /// <summary>
    /// Answers with a token flag that the test can flip midway and counts the questions.
    /// </summary>
    private sealed class Statistics(bool token) : IStatistics
    {
        public bool Token { get; set; } = token;

        public int Asked { get; private set; }

        public void Init(string appKey, bool debug) { }

        public bool GetHasToken()
        {
            Asked++;
            return Token;
        }
    }
}
