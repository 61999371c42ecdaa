namespace Thornswipe;

/// <summary>
/// The level analytics: started once with the account's key and the channel, then told of every level started,
/// finished and failed. The events go to the game's log; nothing leaves the machine.
/// </summary>
public sealed class Analytics : MonoSingleton<Analytics>
{
    public const string Channel = "Kelvaron";

    public bool Started { get; private set; }

    /// <summary>Whether the service writes its own diagnostics; the game turns them off.</summary>
    public bool LogEnabled { get; set; } = true;

    /// <summary>The name every analytics event of a level carries: "Guide_" and the level in the tutorial, else the
    /// theme's id, "_" and the level. The level is the global level number.</summary>
    public static string LevelName(bool guide, int themeId, int level) =>
        guide ? FormattableString.Invariant($"Guide_{level}") : FormattableString.Invariant($"{themeId}_{level}");

    public void Init(string appKey, string channel)
    {
        Started = true;
        World.Keep(Node);
    }

    public void StartLevel(string level) => Event("level started", level);

    public void FinishLevel(string level) => Event("level finished", level);

    public void FailLevel(string level) => Event("level failed", level);

    private void Event(string name, string level)
    {
        if (Started)
            World.Log.Information("Analytics: {Event} {Level}", name, level);
    }
}

/// <summary>The social network's app events: the app's activation and the level-achieved event, written to the log.</summary>
public sealed class FBManager : MonoSingleton<FBManager>
{
    public const string LevelAchieved = "fb_mobile_level_achieved";
    public const string LevelParameter = "fb_level";

    public bool Activated { get; private set; }

    protected override void Awake()
    {
        base.Awake();
        OnInitComplete();
    }

    /// <summary>The kit is ready: the app is activated.</summary>
    public void OnInitComplete() => Activated = true;

    public void LogAchieveLevelEvent(string level) =>
        World.Log.Information("Analytics: {Event} {Parameter}={Level}", LevelAchieved, LevelParameter, level);
}
