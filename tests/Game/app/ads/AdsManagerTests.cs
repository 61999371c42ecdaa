/*
 * Tests AdsManager against scripted networks that show nothing and only count calls and raise
 * events. Each test builds a Rig, stocks some networks, asks for an ad and then raises the events
 * a real network would send. Rewards are paid on a later frame than the event, so tests step the
 * game before they look at the counters. Other tests cover retries, interstitials, banners and the
 * shield that follows repeated clicks.
 */
using Thornswipe.Tests.Game.App.Services;

namespace Thornswipe.Tests.Game.App.Ads;

public class AdsManagerTests
{
    private sealed class Rig : IDisposable
    {
        /// <summary>
        /// The step lets the manager start up before a test touches it. The task list is cleared
        /// after that, so VideoTask counts from zero.
        /// </summary>
        public Rig()
        {
            Game = new ServiceWorld();
            Ads = Game.In(() => Game.World.Scene!.Add(new Node("AdsManager")).Add(new AdsManager { Networks = Nets.All }));
            Game.Step();
            Game.In(() => LocalStorage.Ins.userinfo.Task.Clear());
        }

        public ServiceWorld Game { get; }

        public ScriptedNetworks Nets { get; } = new();

        public AdsManager Ads { get; }

        public int Paid { get; private set; }

        public int NoAd { get; private set; }

        /// <summary>
        /// A task without an entry reads as 0, so tests need not create one first.
        /// </summary>
        public int VideoTask => Game.In(() => LocalStorage.Ins.userinfo.Task.GetValueOrDefault(GoogleAds.VideoTask)?.FinishNum ?? 0);

        /// <summary>Makes the chosen networks hold a video.</summary>
        public void Stock(bool facebook, bool google, bool ironSource)
        {
            if (facebook)
                Nets.Facebook.Video.Raise("load");
            if (google)
            {
                // The stock is set first, because the load that follows is what finds the video.
                // The other two networks announce theirs by an event instead.
                Nets.Google.Video.Stocked = true;
                Game.In(Ads.Google.InitRewardedVideoAd);
            }
            if (ironSource)
                Nets.IronSource.Available(true);
        }

        /// <summary>
        /// A no-ad callback is always given, so a miss is counted in NoAd; the toast is tested by
        /// calling the manager directly.
        /// </summary>
        public void Show(bool withCallback = true) =>
            Game.In(() => Ads.ShowVideoAd(withCallback ? () => Paid++ : null, () => NoAd++));

        /// <summary>
        /// Names other than google and facebook go to ironSource, so a misspelt network in the test
        /// data would end up there.
        /// </summary>
        public void Raise(string network, string happening)
        {
            Game.In(() =>
            {
                if (network == "google")
                    Nets.Google.Video.Raise(happening);
                else if (network == "facebook")
                    Nets.Facebook.Video.Raise(happening);
                else
                    Nets.IronSource.Raise(happening);
            });
        }

        public void Dispose() => Game.Dispose();
    }

    [Theory]
    [InlineData(true, true, false, "facebook")]
    [InlineData(false, true, true, "google")]
    [InlineData(false, false, true, "ironSource")]
    [InlineData(false, false, false, "none")]
    public void A_video_comes_from_the_first_network_that_has_one_and_the_ones_passed_over_load_again(bool facebook, bool google, bool ironSource, string shown)
    {
        using var rig = new Rig();
        rig.Stock(facebook, google, ironSource);
        // Start-up and stocking have already loaded and started networks, so the checks compare
        // with these counts instead of fixed numbers.
        var (fbLoads, googleLoads, ironInits) = (rig.Nets.Facebook.Video.Loads, rig.Nets.Google.Video.Loads, rig.Nets.IronSource.Inits);
        rig.Show();

        // An unexpected mix, such as two networks showing at once, becomes its counts as text, so
        // a failure says what happened.
        Assert.Equal(shown, (rig.Nets.Facebook.Video.Shows, rig.Nets.Google.Video.Shows, rig.Nets.IronSource.Shows) switch
        {
            (1, 0, 0) => "facebook",
            (0, 1, 0) => "google",
            (0, 0, 1) => "ironSource",
            (0, 0, 0) => "none",
            var other => other.ToString(),
        });
        // Facebook loads again after every show as well.
        Assert.Equal(fbLoads + 1, rig.Nets.Facebook.Video.Loads);
        // Google is passed over only when the choice falls on ironSource or on nothing. When it
        // shows its own video it does not load here, since no close has been raised yet.
        Assert.Equal(googleLoads + (shown is "ironSource" or "none" ? 1 : 0), rig.Nets.Google.Video.Loads);
        // ironSource comes last, so it is started again only if it had no video either.
        Assert.Equal(ironInits + (shown == "none" ? 1 : 0), rig.Nets.IronSource.Inits);
        Assert.Equal(shown == "none" ? 1 : 0, rig.NoAd);
        // The wait lasts until a closing event, and none has been raised.
        Assert.Equal(shown is not "none", rig.Ads.IsWatching);
        if (facebook)
            Assert.True(rig.Ads.Google.RewardedVideoAdIsLoaded);
    }

    [Theory]
    [InlineData("google", "open reward close", true, true)]
    [InlineData("google", "open reward close", false, true)]
    [InlineData("google", "open close", true, false)]
    [InlineData("facebook", "complete close", true, true)]
    [InlineData("facebook", "close", true, false)]
    [InlineData("facebook", "fail", true, false)]
    [InlineData("ironSource", "reward close", true, true)]
    [InlineData("ironSource", "close", true, false)]
    public void A_video_pays_once_on_a_later_frame_only_for_its_reward_and_its_close_ends_the_wait(string network, string happenings, bool withCallback, bool pays)
    {
        using var rig = new Rig();
        rig.Stock(network == "facebook", network == "google", network == "ironSource");
        int googleLoads = rig.Nets.Google.Video.Loads;
        rig.Show(withCallback);
        foreach (string happening in happenings.Split(' '))
            rig.Raise(network, happening);
        // The events alone pay nothing, even after the close; the callback runs only once the game
        // steps.
        Assert.Equal(0, rig.Paid);

        rig.Game.Step();
        rig.Game.Step();
        // Take google with "open reward close" and no callback: Paid stays 0, yet the task still
        // counts 1.
        Assert.Equal(pays && withCallback ? 1 : 0, rig.Paid);
        // A failure ends the wait just as a close does, otherwise the manager would stay watching
        // for good.
        Assert.False(rig.Ads.IsWatching);
        // Only a video of the video network counts towards task 3, paid or not by a callback.
        Assert.Equal(network == "google" && pays ? 1 : 0, rig.VideoTask);
        if (network == "google")
            Assert.Equal(googleLoads + 1, rig.Nets.Google.Video.Loads);
    }

    [Fact]
    public void A_new_request_ends_the_wait_of_the_one_before_and_only_it_is_paid()
    {
        using var rig = new Rig();
        rig.Stock(false, true, false);
        int first = 0;
        rig.Game.In(() => rig.Ads.ShowVideoAd(() => first++));
        // The step gets the first request's wait under way, so the second has a running one to
        // replace.
        rig.Game.Step();
        rig.Show();
        rig.Raise("google", "open");
        rig.Raise("google", "reward");
        rig.Raise("google", "close");
        rig.Game.Run(0.1f);
        Assert.Equal((0, 1), (first, rig.Paid));
        // Neither the replaced wait nor the finished one may leave a routine running.
        Assert.Equal(0, rig.Game.World.Routines.Count);
    }

    [Fact]
    public void Without_a_video_and_a_no_ad_callback_the_toast_says_so_in_the_players_language()
    {
        using var rig = new Rig();
        rig.Game.In(() => rig.Game.World.Locale.SetLanguage(Language.ChineseTraditional));
        // Left without a no-ad callback, the manager falls back to the toast.
        rig.Game.In(() => rig.Ads.ShowVideoAd(() => { }));
        var toast = rig.Game.In(() => HintManager.Ins.HintWindow);
        Assert.True(toast.ActiveInTree);
        Assert.Equal("暫無廣告", toast.Get("Bubble/Text").Get<Label>().Text);
    }

    [Fact]
    public void The_mediation_network_hears_each_event_once_however_often_it_is_started_again()
    {
        using var rig = new Rig();
        rig.Show();
        rig.Show();
        rig.Show();
        // One start at start-up and one for each of the three shows that found nothing.
        Assert.Equal(4, rig.Nets.IronSource.Inits);
        // Handlers added at every start would pay one reward several times over.
        Assert.Equal(1, rig.Nets.IronSource.RewardHandlers);
    }

    [Fact]
    public void A_video_network_that_finds_no_video_asks_again_ten_seconds_later()
    {
        using var rig = new Rig();
        int loads = rig.Nets.Google.Video.Loads;
        rig.Game.In(rig.Nets.Google.Video.Fail);
        // A second failure while the retry is pending must not add another, so the count below
        // rises by one and not by two.
        rig.Game.In(rig.Nets.Google.Video.Fail);
        // Stops 0.1 s short of the delay; the next run ends 0.1 s past it.
        rig.Game.Run(GoogleAds.RetryDelay - 0.1f);
        Assert.Equal(loads, rig.Nets.Google.Video.Loads);
        rig.Game.Run(0.2f);
        Assert.Equal(loads + 1, rig.Nets.Google.Video.Loads);
    }

    [Theory]
    [InlineData("none")]
    [InlineData("facebook")]
    [InlineData("google")]
    [InlineData("ironSource")]
    public void An_interstitial_runs_its_close_callback_when_it_closes_or_at_once_when_there_is_none(string network)
    {
        using var rig = new Rig();
        var nets = rig.Nets;
        if (network == "facebook")
            rig.Game.In(() => nets.Facebook.Interstitial.Raise("load"));
        // The last one in the list is the one the manager holds now, as it makes a new one after
        // each close.
        if (network == "google")
            nets.Google.Interstitials[^1].IsLoaded = true;
        nets.IronSource.InterstitialReady = network == "ironSource";
        int closed = 0;
        rig.Game.In(() => rig.Ads.ShowInterstitialAd(() => closed++));
        // With no ad to show, the callback has already run and nothing counts as showing;
        // otherwise it waits for the close.
        Assert.Equal(network == "none" ? (1, false) : (0, true), (closed, rig.Ads.AdsShowing));
        if (network == "none")
            return;

        // Taken before the close, because closing adds a new interstitial and the last entry would
        // then be a different one.
        var google = nets.Google.Interstitials[^1];
        rig.Game.In(() =>
        {
            if (network == "facebook")
                nets.Facebook.Interstitial.Raise("close");
            else if (network == "google")
                google.Close();
            else
                nets.IronSource.Raise("interstitial closed");
        });
        Assert.Equal((1, false), (closed, rig.Ads.AdsShowing));
        // The network that showed makes or loads the next one.
        if (network == "google")
            Assert.True(google.Destroyed && nets.Google.Interstitials[^1] != google);
    }

    [Fact]
    public void A_new_banner_releases_the_one_before_and_closing_releases_the_last()
    {
        using var rig = new Rig();
        rig.Game.In(rig.Ads.ShowBanner);
        var first = rig.Nets.Google.Banners[0];
        first.Arrive();
        rig.Game.In(rig.Ads.ShowBanner);
        var second = rig.Nets.Google.Banners[1];
        Assert.True(first.Destroyed);
        Assert.False(rig.Ads.Google.BannerAdIsLoaded);
        // A late arrival of the released banner must not mark the new one as loaded.
        first.Arrive();
        Assert.False(rig.Ads.Google.BannerAdIsLoaded);

        rig.Game.In(rig.Ads.CloseBanner);
        Assert.True(second.Hidden && second.Destroyed);
    }

    [Theory]
    [InlineData(600, true)]
    [InlineData(601, false)]
    [InlineData(null, false)]
    public void A_second_click_within_ten_minutes_shields_the_kind_for_two_hours(int? sinceLast, bool shields)
    {
        using var rig = new Rig();
        var prefs = rig.Game.Prefs;
        // Read from the manager's own clock, so the stored click lies exactly the given seconds
        // back, and 600 still counts as within the limit.
        int now = rig.Game.In(rig.Ads.curtimeStamp);
        string record = Keys.AdClick(nameof(TimeLimit.Fb_Video));
        // With null nothing is stored, so the click below is the first one known.
        if (sinceLast is { } seconds)
            prefs.SetInt(record, now - seconds);
        rig.Game.In(() => rig.Nets.Facebook.Video.Raise("click"));

        Assert.Equal(shields, rig.Game.In(() => rig.Ads.isShieldAd(TimeLimit.Fb_Video)));
        // A click that sets the shield removes the record; one that comes too late, at 601 s,
        // replaces it with the present time.
        Assert.Equal(shields ? null : (int?)now, prefs.HasKey(record) ? prefs.GetInt(record) : null);

        // Only the first click of a run is looked at.
        rig.Game.Clock.Advance(TimeSpan.FromSeconds(5));
        // Five seconds after a recorded click this would be well within the limit, yet the record
        // stays as it was, so the click was ignored.
        rig.Game.In(() => rig.Nets.Facebook.Video.Raise("click"));
        Assert.Equal(shields ? null : (int?)now, prefs.HasKey(record) ? prefs.GetInt(record) : null);

        // Together with the five seconds before, this passes the end of the shield. Asking about
        // it then also deletes its stored key, which is why the question comes before the last
        // check.
        rig.Game.Clock.Advance(TimeSpan.FromSeconds(AdsManager.ShieldTime));
        Assert.False(rig.Game.In(() => rig.Ads.isShieldAd(TimeLimit.Fb_Video)));
        Assert.False(prefs.HasKey(Keys.ShieldAd(nameof(TimeLimit.Fb_Video))));
    }
}
