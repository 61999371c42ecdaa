/*
 * Runs the rewarded video, interstitials and banners of a started ServiceWorld through AdsManager
 * and checks what is paid and shown. The first test opens the video twice, closing it early and
 * then after its countdown, and compares a callback counter and the stored count of the video task
 * around both runs. The second checks that interstitial and banner calls leave nothing showing,
 * and that the interstitial callback still comes.
 */
using Thornswipe.Tests.Game.App.Services;

namespace Thornswipe.Tests.Game.App.Ads;

/// <summary>The shipped game's own networks: the local video pays after five seconds, nothing else has an ad.</summary>
public class LocalVideoTests
{
    private static Node? Screen(ServiceWorld game) => game.World.FindNode(VideoScreen.NodeName);

    private static void Close(ServiceWorld game) => game.Tap(game.In(() => Screen(game)!.Get("CloseButton").WorldCentre));

    [Fact]
    public void The_local_video_pays_only_when_closed_after_its_countdown_and_counts_task_three()
    {
        using var game = new ServiceWorld();
        game.Start();
        game.Step();
        var ads = game.In(() => AdsManager.Ins);
        int paid = 0;
        // The task may have no entry before its first video, so a missing one reads as 0 and the
        // test compares with the earlier count instead of a fixed number.
        int Task3() => game.In(() => LocalStorage.Ins.userinfo.Task.GetValueOrDefault(GoogleAds.VideoTask)?.FinishNum ?? 0);
        int before = Task3();

        int behind = 0;
        game.In(() => game.Scene().Add(Thornswipe.Ui.Button("Behind", Role.Go, "", new Vector2(400, 200), () => behind++)));
        game.In(() => ads.ShowVideoAd(() => paid++));
        Assert.NotNull(Screen(game));
        // While the video screen is up, this tap must not get through to the Behind button, whose
        // counter has to stay at 0.
        game.Tap(new Vector2(World.Width / 2, World.Height / 2));
        Assert.Equal(0, behind);
        // One second short of the full length leaves the label at 1, so the close that follows is
        // still early and must pay nothing.
        game.Run(VideoScreen.Length - 1);
        Assert.Equal("1", Screen(game)!.Get("Countdown/Seconds").Get<Label>().Text);
        Close(game);
        game.Run(0.1f);
        Assert.Null(Screen(game));
        Assert.Equal((0, before), (paid, Task3()));

        // The video is ready again at once; this time it is watched to the end.
        game.In(() => ads.ShowVideoAd(() => paid++));
        game.Run(VideoScreen.Length + 0.1f);
        Assert.True(Screen(game)!.Get<VideoScreen>().Paid);
        // Reaching the end sets Paid on the screen, but the callback waits for the close: paid
        // goes from 0 to 1 after the tap below.
        Assert.Equal(0, paid);
        Close(game);
        game.Run(0.1f);
        Assert.Equal((1, before + 1), (paid, Task3()));
        Assert.False(ads.IsWatching);
    }

    [Fact]
    public void Interstitials_and_banners_have_nothing_to_show()
    {
        using var game = new ServiceWorld();
        game.Start();
        var ads = game.In(() => AdsManager.Ins);
        int closed = 0;
        game.In(() => ads.ShowInterstitialAd(() => closed++));
        game.In(ads.ShowBanner);
        game.In(ads.CloseBanner);
        // The interstitial callback has run once although no ad was shown, so a caller waiting on
        // it can carry on.
        Assert.Equal((1, false, false), (closed, ads.AdsShowing, ads.Google.BannerAdIsLoaded));
        Assert.False(ads.Facebook.IsRewardedVideoAdLoadad || ads.IronSource.IronSourceRewardedVideoAdIsLoaded);
    }
}
