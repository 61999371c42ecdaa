/*
 * Stands in for the Google, Facebook and IronSource kits so that ad code can be tested without a
 * network. The kits hand out scripted ads and keep most of them in lists, where a test finds the
 * object the code under test is holding. Calls from that code mostly raise a counter or set a
 * flag, and the test then raises the ad's events through Raise, Fail, Close, Arrive or Available.
 * Handlers run synchronously inside those calls, so their effects can be checked on the next line.
 */
namespace Thornswipe.Tests.Game.App.Ads;

/// <summary>Three ad networks whose every event the test raises by hand, and which count what they are asked.</summary>
public sealed class ScriptedNetworks
{
    public ScriptedGoogle Google { get; } = new();

    public ScriptedFacebook Facebook { get; } = new();

    public ScriptedIronSource IronSource { get; } = new();

    /// <summary>
    /// Every read builds a new AdNetworks around the same three kits, so what a test scripts here
    /// reaches whoever holds an earlier one.
    /// </summary>
    public AdNetworks All => new(Google, Facebook, IronSource);
}

public sealed class ScriptedGoogle : IGoogleKit
{
    public ScriptedGoogleVideo Video { get; } = new();

    /// <summary>
    /// The one Video serves every request for a rewarded ad, so its counters add up over the whole
    /// test.
    /// </summary>
    public IGoogleRewarded Rewarded => Video;

    public List<ScriptedGoogleInterstitial> Interstitials { get; } = [];

    public List<ScriptedGoogleBanner> Banners { get; } = [];

    public void Initialize(string appId) { }

    /// <summary>
    /// The unit id is ignored; each call adds a separate ad, so the list shows how many were
    /// requested and in what order.
    /// </summary>
    public IGoogleInterstitial NewInterstitial(string unitId)
    {
        var made = new ScriptedGoogleInterstitial();
        Interstitials.Add(made);
        return made;
    }

    public IGoogleBanner NewBanner(string unitId)
    {
        var made = new ScriptedGoogleBanner();
        Banners.Add(made);
        return made;
    }
}

public sealed class ScriptedGoogleVideo : IGoogleRewarded
{
    public event Action? Loaded;

    public event Action<string>? FailedToLoad;

    public event Action? Opening;

    public event Action? Rewarded;

    public event Action? Closed;

    /// <summary>Whether a load finds a video.</summary>
    public bool Stocked { get; set; }

    public int Loads { get; private set; }

    public int Shows { get; private set; }

    /// <summary>
    /// A stocked load raises Loaded before Load returns, so handlers must be attached first. An
    /// unstocked one stays silent until the test calls Fail, which leaves the load pending for as
    /// long as the test wants.
    /// </summary>
    public void Load(string unitId)
    {
        Loads++;
        if (Stocked)
            Loaded?.Invoke();
    }

    /// <summary>
    /// Showing raises no event; the test plays the viewing itself with Raise, for instance open,
    /// reward, close, or close without reward.
    /// </summary>
    public void Show() => Shows++;

    public void Fail() => FailedToLoad?.Invoke("no fill");

    /// <summary>
    /// The strings must match exactly: an unknown one raises nothing and throws nothing, so a
    /// typing mistake looks like an event that had no effect.
    /// </summary>
    public void Raise(string happening)
    {
        switch (happening)
        {
            case "open":
                Opening?.Invoke();
                break;
            case "reward":
                Rewarded?.Invoke();
                break;
            case "close":
                Closed?.Invoke();
                break;
        }
    }
}

public sealed class ScriptedGoogleInterstitial : IGoogleInterstitial
{
    public event Action? Closed;

    /// <summary>
    /// Set by the test alone. Load, Show and Close leave it as it is, so an ad that should count as
    /// used up has to be set back to false by hand.
    /// </summary>
    public bool IsLoaded { get; set; }

    public int Shows { get; private set; }

    public bool Destroyed { get; private set; }

    public void Load() { }

    public void Show() => Shows++;

    public void Destroy() => Destroyed = true;

    public void Close() => Closed?.Invoke();
}

public sealed class ScriptedGoogleBanner : IGoogleBanner
{
    public event Action? Loaded;

    public bool Destroyed { get; private set; }

    /// <summary>
    /// Once set it stays set, since Show does not clear it; it tells that the banner was hidden at
    /// some time, not that it is hidden now.
    /// </summary>
    public bool Hidden { get; private set; }

    public void Load() { }

    public void Show() { }

    public void Hide() => Hidden = true;

    public void Destroy() => Destroyed = true;

    public void Arrive() => Loaded?.Invoke();
}

public sealed class ScriptedFacebook : IFacebookKit
{
    public List<ScriptedFacebookAd> Videos { get; } = [];

    public List<ScriptedFacebookAd> Interstitials { get; } = [];

    /// <summary>
    /// Single throws unless exactly one rewarded video was made, so reading this also checks that
    /// the code under test keeps to one ad object.
    /// </summary>
    public ScriptedFacebookAd Video => Videos.Single();

    /// <summary>
    /// The newest interstitial, as the code under test may make several; it throws while the list
    /// is empty. Older ones stay reachable through Interstitials.
    /// </summary>
    public ScriptedFacebookAd Interstitial => Interstitials[^1];

    public void Initialize() { }

    public IFacebookAd NewRewardedVideo(string placementId) => Made(Videos);

    public IFacebookAd NewInterstitial(string placementId) => Made(Interstitials);

    /// <summary>
    /// Banners are not kept in a list, so a test cannot reach them from here or raise their events.
    /// </summary>
    public IFacebookAd NewBanner(string placementId) => new ScriptedFacebookAd();

    /// <summary>
    /// The ad is in the list before the caller gets it, so the test can raise events on it as soon
    /// as the request returns.
    /// </summary>
    private static ScriptedFacebookAd Made(List<ScriptedFacebookAd> list)
    {
        var made = new ScriptedFacebookAd();
        list.Add(made);
        return made;
    }
}

public sealed class ScriptedFacebookAd : IFacebookAd
{
    public event Action? Loaded;

    public event Action<string>? Error;

    public event Action? Complete;

    public event Action? Closed;

    public event Action? Failed;

    public event Action? Clicked;

    public int Loads { get; private set; }

    public int Shows { get; private set; }

    public bool Disposed { get; private set; }

    /// <summary>
    /// Unlike the Google video, a load here only counts; the test answers it with Raise, using load
    /// or error.
    /// </summary>
    public void Load() => Loads++;

    public void Show() => Shows++;

    public void Dispose() => Disposed = true;

    /// <summary>
    /// Here error and fail are two different events: error carries a text, fail carries nothing.
    /// Unknown strings are ignored.
    /// </summary>
    public void Raise(string happening)
    {
        switch (happening)
        {
            case "load":
                Loaded?.Invoke();
                break;
            case "error":
                Error?.Invoke("no fill");
                break;
            case "complete":
                Complete?.Invoke();
                break;
            case "close":
                Closed?.Invoke();
                break;
            case "fail":
                Failed?.Invoke();
                break;
            case "click":
                Clicked?.Invoke();
                break;
        }
    }
}

public sealed class ScriptedIronSource : IIronSourceKit
{
    public event Action<bool>? RewardedVideoAvailabilityChanged;

    public event Action? RewardedVideoRewarded;

    public event Action? RewardedVideoClosed;

    public event Action? InterstitialClosed;

    public int Inits { get; private set; }

    public int Shows { get; private set; }

    public int InterstitialLoads { get; private set; }

    public int InterstitialShows { get; private set; }

    /// <summary>
    /// Answers IsInterstitialReady and is changed by the test alone; LoadInterstitial only counts
    /// and does not make an ad ready.
    /// </summary>
    public bool InterstitialReady { get; set; }

    /// <summary>How many handlers hear a reward.</summary>
    public int RewardHandlers => RewardedVideoRewarded?.GetInvocationList().Length ?? 0;

    public void Init(string appKey, params string[] adUnits) => Inits++;

    public void ShowRewardedVideo() => Shows++;

    public bool IsInterstitialReady() => InterstitialReady;

    public void LoadInterstitial() => InterstitialLoads++;

    public void ShowInterstitial() => InterstitialShows++;

    public void OnApplicationPause(bool paused) { }

    /// <summary>
    /// Passes availability on as given, true or false, without remembering it, so handlers attached
    /// later do not hear the earlier value.
    /// </summary>
    public void Available(bool available) => RewardedVideoAvailabilityChanged?.Invoke(available);

    public void Raise(string happening)
    {
        switch (happening)
        {
            case "reward":
                RewardedVideoRewarded?.Invoke();
                break;
            case "close":
                RewardedVideoClosed?.Invoke();
                break;
            case "interstitial closed":
                InterstitialClosed?.Invoke();
                break;
        }
    }
}
