using System.Text.Json;

namespace Thornswipe;

/// <summary>
/// Reading and writing the stored profile as JSON text; the preference store itself is the caller's. The text has
/// the one form of everything the game stores (<see cref="SaveJson"/>): no spaces, members in declaration order,
/// integer keys in decimal.
/// </summary>
public static class Profile
{
    public const int StartLife = 30;
    public const int StartMaxLife = 30;
    public const int StartGold = 500;
    public const int StartDiamond = 50;

    /// <summary>The most of any amount that a profile holds, so that adding two amounts never overflows.</summary>
    public const int MostHeld = 1_000_000_000;

    /// <summary>The chests that the tray holds at most.</summary>
    public const int MostChests = 4;

    /// <summary>A new player's profile: every hero known and the first one owned, every theme at level 0.</summary>
    public static UserInfo NewPlayer(Data data)
    {
        var info = new UserInfo
        {
            Gold = StartGold,
            Life = StartLife,
            Diamond = StartDiamond,
            MaxLife = StartMaxLife,
        };
        FillMissing(info, data);
        return info;
    }

    /// <summary>
    /// Reads the stored text, or makes a new player's profile when <paramref name="stored"/> is null (nothing
    /// stored). A text that cannot be read gives a new player's profile too, marked
    /// <see cref="ProfileOrigin.Damaged"/>: the caller keeps the text aside and tells the player.
    /// </summary>
    public static ProfileLoad Read(string? stored, Data data)
    {
        if (stored is null)
            return new ProfileLoad(NewPlayer(data), ProfileOrigin.New, null, false);

        UserInfo? info;
        try
        {
            info = JsonSerializer.Deserialize<UserInfo>(stored, SaveJson.Options);
        }
        catch (JsonException e)
        {
            return new ProfileLoad(NewPlayer(data), ProfileOrigin.Damaged, e.Message, false);
        }
        if (info is null)
            return new ProfileLoad(NewPlayer(data), ProfileOrigin.Damaged, "The profile is empty.", false);

        // A member written as null is read as missing, so that no later lookup meets a null map.
        info.RoleStorageInfo ??= [];
        info.Task ??= [];
        info.UnlockedPlant ??= [];
        info.LevelRecord ??= [];
        foreach (var (id, task) in info.Task)
        {
            if (task is null)
                info.Task.Remove(id);
        }
        bool filled = FillMissing(info, data);
        var repaired = Repair(info, data);
        return repaired.Count == 0
            ? new ProfileLoad(info, ProfileOrigin.Stored, null, filled)
            : new ProfileLoad(info, ProfileOrigin.Repaired, "out of range: " + string.Join(", ", repaired), filled);
    }

    /// <summary>Brings the amounts and ids that a damaged text may hold back into range; returns the members changed.</summary>
    public static List<string> Repair(UserInfo info, Data data)
    {
        var changed = new List<string>();
        int lastTheme = Math.Max(0, data.levels.Length - 1);
        int Fit(string name, int value, int least, int most)
        {
            int fitted = Math.Clamp(value, least, most);
            if (fitted != value)
                changed.Add(name);
            return fitted;
        }
        info.Gold = Fit(nameof(info.Gold), info.Gold, 0, MostHeld);
        info.Diamond = Fit(nameof(info.Diamond), info.Diamond, 0, MostHeld);
        info.Life = Fit(nameof(info.Life), info.Life, 0, MostHeld);
        info.MaxLife = Fit(nameof(info.MaxLife), info.MaxLife, 0, MostHeld);
        info.CurrentLevel = Fit(nameof(info.CurrentLevel), info.CurrentLevel, 0, lastTheme);
        info.Unlockedlevels = Fit(nameof(info.Unlockedlevels), info.Unlockedlevels, 0, lastTheme);
        info.MaxLevel = Fit(nameof(info.MaxLevel), info.MaxLevel, 0, MostHeld);
        info.DiamondVideosNumber = Fit(nameof(info.DiamondVideosNumber), info.DiamondVideosNumber, 0, MostHeld);
        info.LifeVideosNumber = Fit(nameof(info.LifeVideosNumber), info.LifeVideosNumber, 0, MostHeld);
        // The tray holds four chests at most: the cheapest kinds give way first.
        info.GoldTreasureChestNum = Fit(nameof(info.GoldTreasureChestNum), info.GoldTreasureChestNum, 0, MostChests);
        info.SilverTreasureChestNum = Fit(nameof(info.SilverTreasureChestNum), info.SilverTreasureChestNum, 0, MostChests - info.GoldTreasureChestNum);
        info.BronzeTreasureChestNum = Fit(nameof(info.BronzeTreasureChestNum), info.BronzeTreasureChestNum, 0, MostChests - info.GoldTreasureChestNum - info.SilverTreasureChestNum);
        foreach (var role in info.RoleStorageInfo.Values)
            role.Debris = Fit(nameof(role.Debris), role.Debris, 0, MostHeld);
        foreach (string theme in info.LevelRecord.Keys.ToList())
            info.LevelRecord[theme] = Fit(nameof(info.LevelRecord), info.LevelRecord[theme], 0, MostHeld);
        return [.. changed.Distinct()];
    }

    /// <summary>The text to store.</summary>
    public static string Write(UserInfo info) => JsonSerializer.Serialize(info, SaveJson.Options);

    /// <summary>
    /// Gives heroes and themes that the profile does not know yet their entries, as a new player has them: the
    /// hero not owned (the first hero owned, so there is always one to play), the theme at level 0.
    /// Returns whether anything was added.
    /// </summary>
    public static bool FillMissing(UserInfo info, Data data)
    {
        bool filled = false;
        for (int k = 0; k < data.personal.Length; k++)
        {
            string name = data.personal[k].EnName;
            if (info.RoleStorageInfo.TryGetValue(name, out var role) && role is not null)
                continue;
            info.RoleStorageInfo[name] = new RoleInfo { Name = name, IsHave = k == 0 };
            filled = true;
        }
        foreach (var theme in data.levels)
            filled |= info.LevelRecord.TryAdd(theme.ENName, 0);
        return filled;
    }
}

/// <summary>Where a profile came from.</summary>
public enum ProfileOrigin
{
    /// <summary>Nothing was stored: a new player.</summary>
    New,

    /// <summary>Read from the stored text.</summary>
    Stored,

    /// <summary>The stored text could not be read; this is a new player's profile.</summary>
    Damaged,

    /// <summary>Read from the stored text, with members out of range brought back into it; the text is kept aside.</summary>
    Repaired,
}

/// <summary>
/// The result of <see cref="Profile.Read"/>. <see cref="Fault"/> says why a damaged text could not be read;
/// <see cref="Filled"/> tells that heroes or themes were added to a stored profile.
/// </summary>
public sealed record ProfileLoad(UserInfo Info, ProfileOrigin Origin, string? Fault, bool Filled);
