using System.Globalization;

namespace Thornswipe;

/// <summary>Every key the game keeps in the preference store, declared once. The comments give the value.</summary>
public static class Keys
{
    /// <summary>Text: the profile as JSON.</summary>
    public const string UserInfo = "userinfo";

    /// <summary>Text: the running level as JSON; its presence sends the loading screen into the level.</summary>
    public const string SaveInfo = "saveInfo";

    /// <summary>Text: when the game last went away, in <see cref="StoredDate"/>'s form.</summary>
    public const string ExitTime = "ExitTime";

    /// <summary>Float: seconds until lightning is full.</summary>
    public const string AllTime = "allTime";

    /// <summary>Text yyyy-MM-dd: the calendar day that the daily tasks and video counters belong to.</summary>
    public const string DailyDay = "DailyDay";

    /// <summary>Int 1: the intro has been offered once.</summary>
    public const string PlayAnimation = "PlayAnimation";

    /// <summary>Int 1: the tutorial's last level was won and its reward taken.</summary>
    public const string NewUser = "newUser";

    /// <summary>Int: how many more times today the trial-hero offer may pop up.</summary>
    public const string IsPopuptrial = "IsPopuptrial";

    /// <summary>Int: 1 vibration on, 0 off.</summary>
    public const string Shock = "shock";

    /// <summary>Int 0 or 1.</summary>
    public const string MusicMuted = "music_muted";

    /// <summary>Int 0 or 1.</summary>
    public const string SoundMuted = "sound_muted";

    /// <summary>Int: the display notch's height in pixels.</summary>
    public const string IsScreenFlowSea = "isScreenFlowSea";

    /// <summary>Int: id of the hero chosen for good.</summary>
    public const string CurrentRole = "CurrentRole";

    /// <summary>Int: id of the hero of the last level started.</summary>
    public const string Previouscharacter = "Previouscharacter";

    /// <summary>Int: 1 once the sign-in's hero gift was granted, 2 once the hero list showed its dot.</summary>
    public const string FirstSignIn = "FirstSignIn";

    /// <summary>Int: sign-in days counted.</summary>
    public const string SignNum = "SignNum";

    /// <summary>Text: the last sign-in, in <see cref="StoredDate"/>'s form.</summary>
    public const string LastDay = "lastDay";

    /// <summary>Int: 1 after signing in, 0 once a later day is found.</summary>
    public const string Issing = "issing";

    /// <summary>Int 0: the first seventh-day claim was made; only its presence counts.</summary>
    public const string Firstweek = "Firstweek";

    /// <summary>Int: 1 once the map's first dialog was shown, 2 once it was closed.</summary>
    public const string FirstEntermap = "firstEntermap";

    /// <summary>Int 1: the missions' first pointing hand was shown.</summary>
    public const string Showtaskprompt = "Showtaskprompt";

    /// <summary>Int 1: a win panel has been shown.</summary>
    public const string FirstWin = "firstWin";

    /// <summary>Int 1: the main menu's novice mask was shown.</summary>
    public const string Shownovicemask = "Shownovicemask";

    /// <summary>Float: seconds left of the store's free-video cooldown.</summary>
    public const string TimeInterval = "TimeInterval";

    /// <summary>Text, a date: when the store last put its cooldown away, so that it runs on while the menu is gone.</summary>
    public const string TimeIntervalSince = "TimeIntervalSince";

    /// <summary>What the tutorial's records are named in place of a theme id.</summary>
    public const string Guide = "Guide";

    /// <summary>Text: the tutorial's resume record as JSON.</summary>
    public const string GuideCurLevelInitInfo = Guide + CurLevelInitInfoSuffix;

    private const string CurLevelInitInfoSuffix = "_CurLevelInitInfo";
    private const string ShieldAdPrefix = "ShieldAd";

    /// <summary>Text: the resume record of a theme as JSON.</summary>
    public static string CurLevelInitInfo(int themeId) => Decimal(themeId) + CurLevelInitInfoSuffix;

    /// <summary>Text: the skills a hero carries within a theme (or <see cref="Guide"/>) as JSON.</summary>
    public static string CarriedSkills(string themeIdOrGuide, int heroId) => $"{themeIdOrGuide}_{Decimal(heroId)}_skills";

    /// <inheritdoc cref="CarriedSkills(string, int)"/>
    public static string CarriedSkills(int themeId, int heroId) => CarriedSkills(Decimal(themeId), heroId);

    /// <summary>Int 1: the introduction of that barrier was opened.</summary>
    public static string Introduction(BarrierType barrier) => barrier + "Introduction";

    /// <summary>Int: Unix seconds of the last examined click of an ad kind, keyed by the kind's member name.</summary>
    public static string AdClick(string adKind) => adKind;

    /// <summary>Int: Unix seconds at which a shield was set for an ad kind.</summary>
    public static string ShieldAd(string adKind) => ShieldAdPrefix + adKind;

    private static string Decimal(int value) => value.ToString(CultureInfo.InvariantCulture);
}
