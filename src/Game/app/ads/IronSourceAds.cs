namespace Thornswipe;

/// <summary>
/// The mediation network's adapter: the kit keeps its own videos and says when one is available; the adapter passes
/// the reward, and the close of a video, to the router.
/// </summary>
public sealed class IronSourceAds : MonoSingleton<IronSourceAds>
{
    public const string RewardedUnit = "rewardedvideo";
    public const string InterstitialUnit = "interstitial";

    private bool handled;

    private IIronSourceKit? kit;
    private GameSettings? settings;

    /// <summary>The network's kit, given by the router; the shipped game's own when the adapter is made alone.</summary>
    public IIronSourceKit Kit { get => kit ??= new EmptyIronSourceKit(); init => kit = value; }

    public GameSettings Settings { get => settings ??= Controller.Ins.Settings; init => settings = value; }

    public string appkey => Settings.IronSourceAppKey;

    public bool IronSourceRewardedVideoAdIsLoaded { get; private set; }

    public Action? RewardCallback { get; private set; }

    public Action? CloseCallback { get; private set; }

    public Action? InterstitialAdCloseCallback { get; set; }

    /// <summary>Starts the kit; the handlers are registered with its events the first time only.</summary>
    public void Init()
    {
        if (!handled)
        {
            handled = true;
            Kit.RewardedVideoAvailabilityChanged += available => IronSourceRewardedVideoAdIsLoaded = available;
            Kit.RewardedVideoRewarded += () => RewardCallback?.Invoke();
            Kit.RewardedVideoClosed += () =>
            {
                var close = CloseCallback;
                RewardCallback = CloseCallback = null;
                close?.Invoke();
            };
            Kit.InterstitialClosed += () =>
            {
                var close = InterstitialAdCloseCallback;
                InterstitialAdCloseCallback = null;
                Kit.LoadInterstitial();
                close?.Invoke();
            };
        }
        Kit.Init(appkey, RewardedUnit, InterstitialUnit);
        Kit.LoadInterstitial();
    }

    public void ShowRewardedVideoAd(Action? reward, Action? closed = null)
    {
        RewardCallback = reward;
        CloseCallback = closed;
        if (IronSourceRewardedVideoAdIsLoaded)
            Kit.ShowRewardedVideo();
    }

    public bool InterstitialReady() => Kit.IsInterstitialReady();

    public void showInterstitial() => Kit.ShowInterstitial();
}
