namespace Thornswipe;

/// <summary>
/// The video network's adapter: it loads the rewarded video, the interstitial and the banner, keeps the flags that
/// the router reads, and turns the kit's events into the router's callbacks. Task 3 counts every video it pays for.
/// </summary>
public sealed class GoogleAds : MonoSingleton<GoogleAds>
{
    /// <summary>Seconds before a video that failed to load is asked for again.</summary>
    public const float RetryDelay = 10;

    public const int VideoTask = 3;

    private bool rewardedHandled;
    private IGoogleInterstitial? interstitialAd;
    private IGoogleBanner? bannerView;

    private IGoogleKit? kit;
    private GameSettings? settings;

    /// <summary>The network's kit, given by the router; the shipped game's own when the adapter is made alone.</summary>
    public IGoogleKit Kit { get => kit ??= new LocalGoogleKit(this); init => kit = value; }

    public GameSettings Settings { get => settings ??= Controller.Ins.Settings; init => settings = value; }

    public bool RewardedVideoAdIsLoaded { get; private set; }

    /// <summary>The video showing has reached its reward.</summary>
    public bool CanReward { get; private set; }

    public bool BannerAdIsLoaded { get; private set; }

    public bool isBannerAdShow { get; private set; }

    public Action? RewardCallback { get; private set; }

    public Action? SkipCallback { get; private set; }

    public Action? InterstitialAdCloseCallback { get; private set; }

    public void Init()
    {
        Kit.Initialize(Settings.GoogleAppId);
        InitInterstitialAd();
        InitRewardedVideoAd();
    }

    // ---- interstitial ----

    public void InitInterstitialAd()
    {
        interstitialAd?.Destroy();
        var made = Kit.NewInterstitial(Settings.GoogleInterstitialUnit);
        made.Closed += () =>
        {
            InitInterstitialAd();
            InterstitialAdCloseCallback?.Invoke();
        };
        interstitialAd = made;
        made.Load();
    }

    public bool InterstitialAdIsLoaded() => interstitialAd?.IsLoaded == true;

    public void ShowInitInterstitialAd(Action? close)
    {
        InterstitialAdCloseCallback = close;
        interstitialAd?.Show();
    }

    // ---- rewarded video ----

    public void InitRewardedVideoAd()
    {
        var video = Kit.Rewarded;
        if (!rewardedHandled)
        {
            rewardedHandled = true;
            video.Loaded += () => RewardedVideoAdIsLoaded = true;
            video.FailedToLoad += fault =>
            {
                World.Log.Warning("The rewarded video did not load: {Fault}", fault);
                RewardedVideoAdIsLoaded = false;
                if (!World.Routines.IsRunning(this, nameof(WaitLoad)))
                    StartRoutine(WaitLoad(), nameof(WaitLoad));
            };
            video.Opening += () => CanReward = false;
            video.Rewarded += () => CanReward = true;
            video.Closed += OnVideoClosed;
        }
        video.Load(Settings.GoogleRewardedUnit);
    }

    private void OnVideoClosed()
    {
        var (reward, skip) = (RewardCallback, SkipCallback);
        RewardCallback = SkipCallback = null;
        if (CanReward)
        {
            reward?.Invoke();
            Controller.Ins.DoTheTask(VideoTask, 1);
        }
        else
        {
            skip?.Invoke();
        }
        CanReward = false;
        RewardedVideoAdIsLoaded = false;
        InitRewardedVideoAd();
    }

    public void ShowRewardedVideoAd(Action? reward, Action? skip)
    {
        if (!RewardedVideoAdIsLoaded)
        {
            AdsManager.ShowNoAds(World);
            return;
        }
        RewardCallback = reward;
        SkipCallback = skip;
        Kit.Rewarded.Show();
    }

    public IEnumerator<Wait?> WaitLoad()
    {
        yield return Wait.Seconds(RetryDelay);
        InitRewardedVideoAd();
    }

    // ---- banner ----

    /// <summary>A new banner at the bottom of the screen; the one before it is released.</summary>
    public void InitBannerAd()
    {
        bannerView?.Destroy();
        BannerAdIsLoaded = false;
        isBannerAdShow = false;
        var made = Kit.NewBanner(Settings.GoogleBannerUnit);
        made.Loaded += () =>
        {
            if (made == bannerView)
                BannerAdIsLoaded = true;
        };
        bannerView = made;
        made.Load();
    }

    public void ShowBannerAd()
    {
        if (isBannerAdShow || bannerView is null)
            return;
        bannerView.Show();
        isBannerAdShow = true;
    }

    /// <summary>Takes the banner away. One that has not come yet is released too, so that it never turns up after
    /// the level it was meant for.</summary>
    public void HideBannerAd()
    {
        if (bannerView is null)
            return;
        bannerView.Hide();
        bannerView.Destroy();
        bannerView = null;
        isBannerAdShow = false;
        BannerAdIsLoaded = false;
    }
}
