namespace Thornswipe;

/// <summary>
/// The player's profile, stored whole as JSON under <see cref="Keys.UserInfo"/> after every change. The
/// members are written in this order and read by name.
/// </summary>
public sealed class UserInfo
{
    public int Life { get; set; }
    public int Gold { get; set; }
    public int Diamond { get; set; }

    /// <summary>Id of the theme of the last level started from the billboard or the map.</summary>
    public int CurrentLevel { get; set; }

    public int MaxLife { get; set; }
    public int BronzeTreasureChestNum { get; set; }
    public int SilverTreasureChestNum { get; set; }
    public int GoldTreasureChestNum { get; set; }

    /// <summary>The highest theme id the player may start; 0 is the tutorial alone.</summary>
    public int Unlockedlevels { get; set; }

    /// <summary>The best level reached, for the record rewards at a level's end.</summary>
    public int MaxLevel { get; set; }

    public int DiamondVideosNumber { get; set; }
    public int LifeVideosNumber { get; set; }

    /// <summary>Hero states by the hero's <see cref="Personal.EnName"/>.</summary>
    public Dictionary<string, RoleInfo> RoleStorageInfo { get; set; } = [];

    /// <summary>Task progress by task id.</summary>
    public Dictionary<int, LocalTask> Task { get; set; } = [];

    /// <summary>Plants met, by plant id, with the plant's simplified Chinese name.</summary>
    public Dictionary<int, string> UnlockedPlant { get; set; } = [];

    /// <summary>The level reached in each theme, by the theme's <see cref="Theme.ENName"/>.</summary>
    public Dictionary<string, int> LevelRecord { get; set; } = [];
}

/// <summary>One hero's state in the profile.</summary>
public sealed class RoleInfo
{
    /// <summary>The hero's <see cref="Personal.EnName"/>.</summary>
    public string? Name { get; set; }

    public bool IsHave { get; set; }

    /// <summary>Fragments held.</summary>
    public int Debris { get; set; }

    /// <summary>The hero has been lent once for a trial.</summary>
    public bool IsTried { get; set; }
}

/// <summary>The progress of one task.</summary>
public sealed class LocalTask
{
    public int id { get; set; }
    public int FinishNum { get; set; }

    /// <summary>The reward has been taken; progress stops counting.</summary>
    public bool Get { get; set; }
}
