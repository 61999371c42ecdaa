using System.Globalization;
using System.Text.Json;

namespace Thornswipe;

/// <summary>
/// The controller's clock: the network time with the device clock standing in, the new-day reset, and the lightning
/// clock <see cref="allTime"/>, which the controller itself counts down in every scene while the game runs. Time
/// while the game does not run (in the background or closed) is taken off once, when the clock is next fetched:
/// every second counts exactly once, so the main menu's counter only reads <see cref="allTime"/> and recomputes
/// lightning from it when <see cref="LightningCaughtUp"/> is raised.
/// </summary>
public sealed partial class Controller : IPauseHandler, IQuitHandler
{
    public const string TimePath = "/app/time/now";

    /// <summary>Game seconds a service may take to answer before the game goes on without it.</summary>
    public const float RequestTimeout = 5;

    /// <summary>Game seconds between the writes of the exit time while lightning regenerates, so a killed game loses at most this.</summary>
    public const float ExitTimeInterval = 1;

    private const string DayFormat = "yyyy-MM-dd";

    private GameSettings? settings;
    private Uri? timeService;
    private Uri? versionService;
    private int fetches;
    private Away? away;
    private DateTime pausedAt;
    private double nextExitWrite;
    private float storedAllTime = -1;

    /// <summary>The settings of the player's data folder, read once.</summary>
    public GameSettings Settings
    {
        get
        {
            if (settings is null)
            {
                settings = GameSettings.Read(World.Setup.DataFolder, World.Log);
                timeService = GameSettings.Service(settings.TimeService, TimePath, World.Log);
                versionService = GameSettings.Service(settings.VersionService, VersionPath, World.Log);
            }
            return settings;
        }
    }

    // The two services' full addresses, or null when the settings name none that can be used. They are found when
    // the settings are read.
    private Uri? TimeService
    {
        get
        {
            _ = Settings;
            return timeService;
        }
    }

    private Uri? VersionService
    {
        get
        {
            _ = Settings;
            return versionService;
        }
    }

    /// <summary>A clock fetch finished in the main menu, with the time away taken off <see cref="allTime"/>.</summary>
    public event Action? LightningCaughtUp;

    /// <summary>Seconds when the game stopped running, not yet taken off the lightning clock, and the fetch that will.</summary>
    private readonly record struct Away(DateTime From, double ResumedAt, int Fetch);

    // The start's services: the analytics, the two routines of the clock and of the phone helper, the statistics
    // library and the ads. The stored lightning clock has been restored by now, as of the stored exit time.
    private void StartServices()
    {
        var analytics = Analytics.Ins;
        analytics.Init(Settings.AnalyticsKey, Analytics.Channel);
        analytics.LogEnabled = false;
        MissionManager.Ins.LevelStarted += analytics.StartLevel;
        if (StoredExitTime() is { } exit)
            away = new Away(exit, World.Time, fetches + 1);
        StartRoutine(GetCurWebTime());
        StartRoutine(StartDetection_FullSceen());
        Node.Add(new Node("Ondrisk")).Add(new Ondrisk());
        Node.Add(new Node("FBManager")).Add(new FBManager());
        _ = AdsManager.Ins;
    }

    private void Tick(float step)
    {
        // A copy that is on its way out counts nothing and writes nothing.
        if (!IsTheInstance)
            return;
        num += step;
        if (allTime > 0)
            allTime = Math.Max(0, allTime - step);
        // Written every second while lightning regenerates, and at once when it has filled up, so that a killed game
        // finds its clock together with the moment it stood at.
        bool due = World.Time >= nextExitWrite && (allTime > 0 || storedAllTime != 0) || allTime == 0 && storedAllTime > 0;
        if (due && away is null)
        {
            StoreExitTime();
            nextExitWrite = World.Time + ExitTimeInterval;
        }
    }

    /// <summary>The current time: the network time when it was fetched, else the device clock.</summary>
    public DateTime ClockNow => IsOnlineTime
        ? LocalOf(DateTimeOffset.FromUnixTimeMilliseconds(CurWebTime * 1000L + (long)(num * 1000)))
        : World.Now;

    /// <summary>A moment as the player's clock shows it, with the offset in force at that moment.</summary>
    public DateTime LocalOf(DateTimeOffset moment) => TimeZoneInfo.ConvertTime(moment, World.Clock.LocalTimeZone).DateTime;

    // ---- fetching the clock ----

    /// <summary>Fetches the network time, the device clock standing in on any failure, then takes the time away off
    /// the lightning clock and checks for a new day.</summary>
    public IEnumerator<Wait?> GetCurWebTime()
    {
        int fetch = ++fetches;
        IsOnlineTime = false;
        long? seconds = null;
        if (TimeService is { } address)
        {
            var request = World.Web.Get(address.AbsoluteUri);
            yield return Answered(request);
            seconds = ReadTime(request);
        }
        if (seconds is { } unix)
        {
            CurWebTime = (int)unix;
            num = 0;
            dt = LocalOf(DateTimeOffset.FromUnixTimeSeconds(unix));
            IsOnlineTime = true;
        }
        else
        {
            dt = World.Now;
        }
        if (StoredExitTime() is { } exit)
        {
            date1 = exit;
            date2 = dt;
        }
        CatchUp(dt, fetch);
        CheckNewDay(dt);
        if (World.SceneName == Scenes.Main)
            LightningCaughtUp?.Invoke();
    }

    /// <summary>A wait that ends when the request is done or has taken too long.</summary>
    private Wait Answered(WebRequest request)
    {
        double deadline = World.Time + RequestTimeout;
        return Wait.Until(() => request.IsDone || World.Time >= deadline);
    }

    // Unix seconds of the answer, or null when the device clock has to stand in.
    private long? ReadTime(WebRequest request)
    {
        if (!request.IsDone)
        {
            World.Log.Warning("The time service did not answer within {Seconds} s; the device clock serves", RequestTimeout);
            return null;
        }
        if (request.Error is { } error)
        {
            World.Log.Warning("The time service failed ({Error}); the device clock serves", error);
            return null;
        }
        string? stamp = null;
        try
        {
            stamp = JsonSerializer.Deserialize(request.Bytes, GameJson.Default.TimeClass)?.data?.timestamp;
        }
        catch (JsonException)
        {
        }
        if (stamp is not null && stamp.Length is > 0 and < 19 && stamp.All(char.IsAsciiDigit)
            && long.Parse(stamp, CultureInfo.InvariantCulture) / 1000 is var unix and <= int.MaxValue)
            return unix;
        World.Log.Warning("The time service's answer cannot be read; the device clock serves");
        return null;
    }

    // The time the game was away, measured to the fetch that followed the return, less the frames run since then,
    // which were counted as they ran. Only the fetch that the return started takes it, and only once.
    private void CatchUp(DateTime now, int? fetch)
    {
        if (away is not { } gone || fetch is { } number && number != gone.Fetch)
            return;
        away = null;
        double span = (now - gone.From).TotalSeconds - (World.Time - gone.ResumedAt);
        if (span > 0 && allTime > 0)
            allTime = (float)Math.Max(0, allTime - span);
    }

    private DateTime? StoredExitTime()
    {
        if (!World.Prefs.HasKey(Keys.ExitTime))
            return null;
        if (StoredDate.TryRead(World.Prefs.GetString(Keys.ExitTime), out var exit))
            return exit;
        World.Log.Warning("The stored exit time cannot be read; the time away is not counted");
        return null;
    }

    // ---- the new day ----

    private void CheckNewDay(DateTime now)
    {
        var prefs = World.Prefs;
        DateTime today = now.Date;
        DateTime? known = DateTime.TryParseExact(prefs.GetString(Keys.DailyDay), DayFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out var day)
            ? day
            : StoredExitTime()?.Date;
        // A clock set back finds no new day, and the day it was set back from still stands.
        if (known is { } last && today <= last)
            return;
        if (known is not null)
            NewDay();
        prefs.SetString(Keys.DailyDay, today.ToString(DayFormat, CultureInfo.InvariantCulture));
    }

    /// <summary>The daily tasks and video counters start again, and the trial-hero offer is armed again.</summary>
    private void NewDay()
    {
        RefreshTask();
        Info.LifeVideosNumber = 0;
        Info.DiamondVideosNumber = 0;
        LocalStorage.Ins.SaveUserInfo();
        World.Prefs.SetInt(Keys.IsPopuptrial, 3);
    }

    // ---- going away and coming back ----

    /// <summary>With true stores the exit time (also at a level start); with false fetches the clock again.</summary>
    public void ApplyPause(bool paused)
    {
        if (paused)
            StoreExitTime();
        else
            StartRoutine(GetCurWebTime());
    }

    void IPauseHandler.OnApplicationPause(bool gone)
    {
        if (!IsTheInstance)
            return;
        if (gone)
        {
            pausedAt = StoreExitTime();
            return;
        }
        away = new Away(pausedAt, World.Time, fetches + 1);
        ApplyPause(false);
    }

    void IQuitHandler.OnApplicationQuit()
    {
        if (IsTheInstance)
            StoreExitTime();
    }

    // Writes the exit time, in whole seconds, with the lightning clock as it stood at that whole second, so the two
    // agree exactly. Returns the exact moment. Time away that no fetch has taken yet is taken by the device clock first.
    private DateTime StoreExitTime()
    {
        if (away is not null)
            CatchUp(World.Now, null);
        var now = ClockNow;
        var whole = new DateTime(now.Ticks - now.Ticks % TimeSpan.TicksPerSecond, now.Kind);
        float stored = allTime > 0 ? allTime + (float)(now - whole).TotalSeconds : 0;
        World.Prefs.SetString(Keys.ExitTime, StoredDate.Write(whole));
        World.Prefs.SetFloat(Keys.AllTime, stored);
        storedAllTime = stored;
        return now;
    }
}

/// <summary>The time service's answer.</summary>
public sealed record TimeClass(int code, string? msg, DataClass? data);

/// <summary>The time in the time service's answer; <see cref="timestamp"/> is Unix milliseconds as decimal digits.</summary>
public sealed record DataClass(string? dateTime, string? timestamp);
