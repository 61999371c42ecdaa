namespace Thornswipe;

// What the game needs of each ad network's kit, as the adapters use it. A kit raises its events on the game's main
// loop. A rewarded video that pays raises its reward event before its close event.

/// <summary>The video network's kit: one rewarded-video object, and interstitials and banners made per load.</summary>
public interface IGoogleKit
{
    void Initialize(string appId);

    IGoogleRewarded Rewarded { get; }

    IGoogleInterstitial NewInterstitial(string unitId);

    /// <summary>A banner of the standard size at the bottom of the screen; it shows itself once loaded.</summary>
    IGoogleBanner NewBanner(string unitId);
}

public interface IGoogleRewarded
{
    event Action? Loaded;

    event Action<string>? FailedToLoad;

    event Action? Opening;

    event Action? Rewarded;

    event Action? Closed;

    void Load(string unitId);

    void Show();
}

public interface IGoogleInterstitial
{
    event Action? Closed;

    bool IsLoaded { get; }

    void Load();

    void Show();

    void Destroy();
}

public interface IGoogleBanner
{
    event Action? Loaded;

    void Load();

    void Show();

    void Hide();

    void Destroy();
}

/// <summary>The audience network's kit: every ad is an object made for a placement.</summary>
public interface IFacebookKit
{
    void Initialize();

    IFacebookAd NewRewardedVideo(string placementId);

    IFacebookAd NewInterstitial(string placementId);

    /// <summary>A banner 50 units high; it is shown at the bottom once loaded.</summary>
    IFacebookAd NewBanner(string placementId);
}

/// <summary>One ad of the audience network. <see cref="Complete"/> means a video played to its end.</summary>
public interface IFacebookAd
{
    event Action? Loaded;

    event Action<string>? Error;

    event Action? Complete;

    event Action? Closed;

    event Action? Failed;

    event Action? Clicked;

    void Load();

    void Show();

    void Dispose();
}

/// <summary>The mediation network's kit, which keeps its own rewarded videos and tells when one is available.</summary>
public interface IIronSourceKit
{
    event Action<bool>? RewardedVideoAvailabilityChanged;

    event Action? RewardedVideoRewarded;

    event Action? RewardedVideoClosed;

    event Action? InterstitialClosed;

    void Init(string appKey, params string[] adUnits);

    void ShowRewardedVideo();

    bool IsInterstitialReady();

    void LoadInterstitial();

    void ShowInterstitial();

    void OnApplicationPause(bool paused);
}

/// <summary>The three networks' kits behind the ad router.</summary>
public sealed record AdNetworks(IGoogleKit Google, IFacebookKit Facebook, IIronSourceKit IronSource)
{
    /// <summary>The shipped game's networks: the local video stand-in answers as the video network; the other two,
    /// and every interstitial and banner, have nothing to show.</summary>
    public static AdNetworks Local(Component owner) => new(new LocalGoogleKit(owner), new EmptyFacebookKit(), new EmptyIronSourceKit());
}

/// <summary>An audience network with nothing to show: no ad ever loads.</summary>
public sealed class EmptyFacebookKit : IFacebookKit
{
    public void Initialize() { }

    public IFacebookAd NewRewardedVideo(string placementId) => new Nothing();

    public IFacebookAd NewInterstitial(string placementId) => new Nothing();

    public IFacebookAd NewBanner(string placementId) => new Nothing();

    private sealed class Nothing : IFacebookAd
    {
        public event Action? Loaded { add { } remove { } }

        public event Action<string>? Error { add { } remove { } }

        public event Action? Complete { add { } remove { } }

        public event Action? Closed { add { } remove { } }

        public event Action? Failed { add { } remove { } }

        public event Action? Clicked { add { } remove { } }

        public void Load() { }

        public void Show() { }

        public void Dispose() { }
    }
}

/// <summary>A mediation network with nothing to show: no video is ever available, no interstitial ever ready.</summary>
public sealed class EmptyIronSourceKit : IIronSourceKit
{
    public event Action<bool>? RewardedVideoAvailabilityChanged { add { } remove { } }

    public event Action? RewardedVideoRewarded { add { } remove { } }

    public event Action? RewardedVideoClosed { add { } remove { } }

    public event Action? InterstitialClosed { add { } remove { } }

    public void Init(string appKey, params string[] adUnits) { }

    public void ShowRewardedVideo() { }

    public bool IsInterstitialReady() => false;

    public void LoadInterstitial() { }

    public void ShowInterstitial() { }

    public void OnApplicationPause(bool paused) { }
}
