/*
 * Each placement's network object is made from Kit, wired to handlers that set flags or run stored
 * callbacks, and then loaded. Init requests the first video and interstitial; banners come only
 * through LoadBanner. The video object is made once and reloaded, while interstitials and banners
 * are replaced by new objects. Callers pass their callbacks to the show methods, and the kit's
 * events later run them.
 */
namespace Thornswipe;

/// <summary>
/// The audience network's adapter: a rewarded video that pays when it has played to its end, and interstitials, one
/// object per load. Making the adapter starts the network's kit.
/// </summary>
public sealed class FacebookAds : MonoSingleton<FacebookAds>
{
    private IFacebookAd? rewardedVideoAd;
    private IFacebookAd? interstitialAd;
    private IFacebookAd? adView;

    /// <summary>
    /// Filled on first read of Kit unless one was given, so later reads share a single kit.
    /// </summary>
    private IFacebookKit? kit;
    private GameSettings? settings;

    /// <summary>The network's kit, given by the router; the shipped game's own when the adapter is made alone.</summary>
    public IFacebookKit Kit { get => kit ??= new EmptyFacebookKit(); init => kit = value; }

    public GameSettings Settings { get => settings ??= Controller.Ins.Settings; init => settings = value; }

    public bool IsRewardedVideoAdLoadad { get; private set; }

    public bool IsInterstitialAdLoaded { get; private set; }

    public Action? RewardedVideoAdFinishedCallback { get; private set; }

    public Action? RewardedVideoAdSkippedCallback { get; private set; }

    public Action? RewardedVideoAdFailedCallback { get; private set; }

    public Action? InterstitialAdCloseCallback { get; private set; }

    protected override void Awake()
    {
        base.Awake();
        Kit.Initialize();
    }

    public void Init()
    {
        LoadRewardedVideo();
        LoadInterstitialAd();
    }

    // ---- rewarded video ----

    public void LoadRewardedVideo()
    {
        // Handlers are attached only when the object is made; attaching them on every load would
        // run a callback several times per event.
        if (rewardedVideoAd is null)
        {
            var video = Kit.NewRewardedVideo(Settings.FacebookRewardedPlacement);
            video.Loaded += () => IsRewardedVideoAdLoadad = true;
            video.Error += fault => World.Log.Warning("The rewarded video did not load: {Fault}", fault);
            video.Complete += () => RewardedVideoAdFinishedCallback?.Invoke();
            video.Closed += () => RewardedVideoAdSkippedCallback?.Invoke();
            video.Failed += () => RewardedVideoAdFailedCallback?.Invoke();
            video.Clicked += () => AdsManager.Ins.setAdLimit(TimeLimit.Fb_Video);
            rewardedVideoAd = video;
        }
        rewardedVideoAd.Load();
    }

    /// <summary>
    /// With no video loaded, the three callbacks are not stored and the call only requests a load.
    /// </summary>
    public void ShowRewardedVideoAd(Action? finished, Action? skipped, Action? failed)
    {
        if (IsRewardedVideoAdLoadad && rewardedVideoAd is not null)
        {
            RewardedVideoAdFinishedCallback = finished;
            RewardedVideoAdSkippedCallback = skipped;
            RewardedVideoAdFailedCallback = failed;
            rewardedVideoAd.Show();
            // Cleared before the reload below, so a Loaded event raised during Load is not
            // overwritten.
            IsRewardedVideoAdLoadad = false;
        }
        LoadRewardedVideo();
    }

    // ---- interstitial ----

    public void LoadInterstitialAd()
    {
        IsInterstitialAdLoaded = false;
        interstitialAd?.Dispose();
        var made = Kit.NewInterstitial(Settings.FacebookInterstitialPlacement);
        made.Loaded += () =>
        {
            // A late Loaded from a replaced interstitial must not mark its successor as ready.
            if (made == interstitialAd)
                IsInterstitialAdLoaded = true;
        };
        made.Error += fault => World.Log.Warning("The interstitial did not load: {Fault}", fault);
        made.Closed += () =>
        {
            // The callback is taken and cleared, and the next load started, before it runs; a
            // callback that shows another interstitial then keeps the new one it stores.
            var close = InterstitialAdCloseCallback;
            InterstitialAdCloseCallback = null;
            LoadInterstitialAd();
            close?.Invoke();
        };
        // Stored before Load, because the Loaded handler compares against this field.
        interstitialAd = made;
        made.Load();
    }

    public void ShowInterstitialAd(Action? close)
    {
        InterstitialAdCloseCallback = close;
        if (IsInterstitialAdLoaded && interstitialAd is not null)
        {
            interstitialAd.Show();
            IsInterstitialAdLoaded = false;
        }
    }

    // ---- banner ----

    public void LoadBanner()
    {
        CloseFaceBookBannner();
        var made = Kit.NewBanner(Settings.FacebookBannerPlacement);
        // The banner shows itself as soon as it loads, so no ready flag is kept.
        made.Loaded += made.Show;
        made.Error += fault => World.Log.Warning("The banner did not load: {Fault}", fault);
        adView = made;
        made.Load();
    }

    /// <summary>
    /// With no banner held this does nothing, so repeated calls are harmless.
    /// </summary>
    public void CloseFaceBookBannner()
    {
        adView?.Dispose();
        adView = null;
    }
}
