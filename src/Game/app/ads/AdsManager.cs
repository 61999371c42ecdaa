namespace Thornswipe;

/// <summary>The kinds of ad that the click limiter keeps apart; a member's name is also its preference key.</summary>
public enum TimeLimit
{
    None = 0,
    Admob_Inter = 1,
    Admob_Video = 2,
    Fb_Inter = 3,
    Fb_Video = 4,
    iron_Inter = 5,
    iron_Video = 6,
}

/// <summary>
/// The one way the game shows ads. A rewarded video comes from the first network that has one loaded (the audience
/// network, then the video network, then the mediation network) and pays only when the network reports the reward;
/// with none loaded the caller's no-ad callback runs, or the "No ads" toast shows. Interstitials and the banner are
/// passed on the same way. The router and its three adapters live for the whole run.
/// </summary>
public sealed class AdsManager : MonoSingleton<AdsManager>, IPauseHandler
{
    /// <summary>A click this soon after the one before, in seconds, shields the kind.</summary>
    public const int ClickWindow = 600;

    /// <summary>How long a shield holds, in seconds.</summary>
    public const int ShieldTime = 7200;

    private Routine? watching;

    /// <summary>The networks behind the router; the shipped game's own unless given before the router is made.</summary>
    public AdNetworks? Networks { get; init; }

    public FacebookAds Facebook { get; private set; } = null!;

    public GoogleAds Google { get; private set; } = null!;

    public IronSourceAds IronSource { get; private set; } = null!;

    /// <summary>An interstitial is up.</summary>
    public bool AdsShowing { get; private set; }

    public int playAdId { get; } = 0;

    public int limitId { get; private set; } = -1;

    public Action? InterstitialAdCloseCallback { get; private set; }

    /// <summary>Whether a rewarded video is being watched and its outcome is awaited.</summary>
    public bool IsWatching => watching?.Running == true;

    protected override void Awake()
    {
        base.Awake();
        World.Keep(Node);
        var networks = Networks ?? AdNetworks.Local(this);
        var settings = Controller.Ins.Settings;
        IronSource = Node.Add(new Node("IronSourceAds")).Add(new IronSourceAds { Kit = networks.IronSource, Settings = settings });
        Facebook = Node.Add(new Node("FacebookAds")).Add(new FacebookAds { Kit = networks.Facebook, Settings = settings });
        Google = Node.Add(new Node("GoogleAds")).Add(new GoogleAds { Kit = networks.Google, Settings = settings });
        InitAds();
    }

    public void InitAds()
    {
        IronSource.Init();
        Facebook.Init();
        Google.Init();
    }

    void IPauseHandler.OnApplicationPause(bool away) => IronSource.Kit.OnApplicationPause(away);

    // ---- rewarded videos ----

    /// <summary>
    /// Shows a rewarded video. <paramref name="FinishedCallback"/> runs, on a later frame, once the network reports
    /// the reward; <paramref name="NoAdCallback"/> runs at once when no network has a video. The skipped and failed
    /// callbacks are accepted and not used.
    /// </summary>
    public void ShowVideoAd(Action? FinishedCallback = null, Action? NoAdCallback = null, Action? SkippedCallback = null, Action? FailedCallback = null)
    {
        if (!Google.RewardedVideoAdIsLoaded && !Facebook.IsRewardedVideoAdLoadad && !IronSource.IronSourceRewardedVideoAdIsLoaded)
        {
            NoAd(NoAdCallback);
            Google.InitRewardedVideoAd();
            Facebook.LoadRewardedVideo();
            IronSource.Init();
            return;
        }
        if (Facebook.IsRewardedVideoAdLoadad)
        {
            Watch(outcome => Facebook.ShowRewardedVideoAd(outcome.Earn, outcome.Skip, outcome.Fail), FinishedCallback);
            return;
        }
        Facebook.LoadRewardedVideo();
        if (Google.RewardedVideoAdIsLoaded)
        {
            Watch(outcome => Google.ShowRewardedVideoAd(outcome.Earn, outcome.Skip), FinishedCallback);
            return;
        }
        Google.InitRewardedVideoAd();
        if (IronSource.IronSourceRewardedVideoAdIsLoaded)
        {
            Watch(outcome => IronSource.ShowRewardedVideoAd(outcome.Earn, outcome.Skip), FinishedCallback);
            return;
        }
        NoAd(NoAdCallback);
        IronSource.Init();
    }

    private void NoAd(Action? noAd)
    {
        if (noAd is not null)
            noAd();
        else
            ShowNoAds(World);
    }

    /// <summary>The toast that tells the player there is no video to watch.</summary>
    public static void ShowNoAds(World world) => HintManager.Ins.ShowHint(world.Locale.Phrase("NoAds"));

    // One video is awaited at a time: a new request ends the routine of the one before.
    private void Watch(Action<VideoOutcome> show, Action? finished)
    {
        watching?.Stop();
        watching = StartRoutine(Await(show, finished));
    }

    private static IEnumerator<Wait?> Await(Action<VideoOutcome> show, Action? finished)
    {
        var outcome = new VideoOutcome();
        show(outcome);
        yield return Wait.Until(() => outcome.State != Outcome.Waiting);
        if (outcome.State == Outcome.Earned)
            finished?.Invoke();
    }

    private enum Outcome
    {
        Waiting,
        Earned,
        Skipped,
        Failed,
    }

    /// <summary>What became of one video. The first outcome stands: a close that follows the reward takes nothing away.</summary>
    private sealed class VideoOutcome
    {
        public Outcome State { get; private set; }

        public void Earn() => Set(Outcome.Earned);

        public void Skip() => Set(Outcome.Skipped);

        public void Fail() => Set(Outcome.Failed);

        private void Set(Outcome state)
        {
            if (State == Outcome.Waiting)
                State = state;
        }
    }

    // ---- interstitials and the banner ----

    /// <summary>Shows an interstitial; the callback runs when it closes, or at once when no network has one.</summary>
    public void ShowInterstitialAd(Action? CloseCallback = null)
    {
        InterstitialAdCloseCallback = CloseCallback;
        AdsShowing = true;
        if (Facebook.IsInterstitialAdLoaded)
        {
            Facebook.ShowInterstitialAd(OnInterstitialAdClose);
            return;
        }
        Facebook.LoadInterstitialAd();
        if (Google.InterstitialAdIsLoaded())
        {
            Google.ShowInitInterstitialAd(OnInterstitialAdClose);
            return;
        }
        Google.InitInterstitialAd();
        if (IronSource.InterstitialReady())
        {
            IronSource.InterstitialAdCloseCallback = OnInterstitialAdClose;
            IronSource.showInterstitial();
            return;
        }
        IronSource.Kit.LoadInterstitial();
        OnInterstitialAdClose();
    }

    public void OnInterstitialAdClose()
    {
        AdsShowing = false;
        var close = InterstitialAdCloseCallback;
        InterstitialAdCloseCallback = null;
        close?.Invoke();
    }

    public void ShowBanner() => Google.InitBannerAd();

    public void CloseBanner() => Google.HideBannerAd();

    // ---- the click limiter ----

    /// <summary>Notes a click on an ad of the kind; a click soon after the one before shields the kind for a while.
    /// Only the first click of a run is looked at.</summary>
    public void setAdLimit(TimeLimit kind)
    {
        if (limitId != -1)
            return;
        limitId = playAdId;
        var prefs = World.Prefs;
        string key = Keys.AdClick(kind.ToString());
        int now = curtimeStamp();
        if (prefs.HasKey(key) && now - prefs.GetInt(key) <= ClickWindow)
        {
            prefs.DeleteKey(key);
            ShieldAd(kind);
            return;
        }
        prefs.SetInt(key, now);
    }

    public void ShieldAd(TimeLimit kind) => World.Prefs.SetInt(Keys.ShieldAd(kind.ToString()), curtimeStamp());

    public bool isShieldAd(TimeLimit kind)
    {
        string key = Keys.ShieldAd(kind.ToString());
        if (!World.Prefs.HasKey(key))
            return false;
        if (curtimeStamp() - World.Prefs.GetInt(key) <= ShieldTime)
            return true;
        World.Prefs.DeleteKey(key);
        return false;
    }

    /// <summary>The current time in whole Unix seconds.</summary>
    public int curtimeStamp() => (int)World.Clock.GetUtcNow().ToUnixTimeSeconds();
}
