using System.Globalization;

namespace Thornswipe;

/// <summary>
/// Tells whether a stored level record can be rebuilt: it must parse and name only cells, walls, kinds, slots and
/// levels that exist. A record that fails is kept aside under another key, and the player is told.
/// </summary>
public static class SaveCheck
{
    public const string DamagedSuffix = ".damaged";

    /// <summary>
    /// The most plants, or of any other counted thing, that a saved mission may have counted: far beyond what a level
    /// holds, and few enough that replaying the count one by one takes no time.
    /// </summary>
    public const int MostCounted = 100_000;

    /// <summary>
    /// The most charges a stored skill may hold: far more than boxes and cards give in a whole theme, and few enough
    /// that charges gained on top of them cannot overflow.
    /// </summary>
    public const int MostCharges = 999;

    /// <summary>What is wrong with a running-level save, or null when it can be rebuilt.</summary>
    public static string? Fault(SaveObject? save, Data data, int missionCount)
    {
        if (save is null)
            return "it cannot be read";
        if (save.personal is not { } hero || hero.id < 1 || hero.id > data.personal.Length)
            return "it names no hero of the game";
        if (save.CurTheme is not { } theme || theme.id < 0 || theme.id >= data.levels.Length)
            return "it names no theme of the game";
        if (save.CurLevel < 1 || save.CurLevel > missionCount)
            return $"it names level {save.CurLevel}, which has no missions";
        if (!BigInteger.TryParse(save.MaxNumber, NumberStyles.None, CultureInfo.InvariantCulture, out var largest) || largest < 1)
            return $"its largest seed \"{save.MaxNumber}\" is no number";
        if (save.savePlayer is null || !OnBoard(save.savePlayer))
            return "its hero stands off the board";
        if (save.SaveNumber is not { Count: <= 2 } seeds || seeds.Any(s => s is null || !OnBoard(s)))
            return "its seeds are more than two or off the board";
        if (Lists(save).Any(list => list is null || list.Any(piece => piece is null || !OnBoard(piece))))
            return "a piece stands off the board";
        if (save.SaveEnemy.Concat(save.SaveHint).Any(piece => piece.type < 1 || piece.type > data.enemyInfo.Length))
            return "it names a plant that does not exist";
        if (save.SaveEnemy.Any(piece => !Enum.IsDefined((MoveType)piece.Movetype) || !Enum.IsDefined((MoveType)piece.SheildType)))
            return "a plant has a direction that does not exist";
        if (save.SaveBarrier.Any(piece => piece.type is < 1 or > 3))
            return "it names a barrier that does not exist";
        if (save.SaveRolWall?.Any(name => !Wall(name, Const.GridRow, Const.GridCol - 1)) != false
            || save.SaveColWall?.Any(name => !Wall(name, Const.GridRow - 1, Const.GridCol)) != false)
            return "it names a wall that does not exist";
        if (save.SaveMissions?.Any(m => m?.MissionName is null || !BigInteger.TryParse(m.MissionNumber, NumberStyles.None, CultureInfo.InvariantCulture, out _)) != false)
            return "a mission's progress cannot be read";
        if (save.SaveMissions.Any(m => !Counted(m)))
            return "a mission's progress is out of range";
        if (Skills(save.SaveSkills) is { } skills)
            return skills;
        if (save.ALLEnemyId is null || save.EnemyId is null)
            return "its spawn lists are missing";
        if (save.savePlayer.MaxHp < 1 || save.SaveEnemy.Any(piece => piece is { MaxHp: < 1 }))
            return "a piece has no health to lose";
        if (save.NumberOfResurrection < 0)
            return "its revivals are fewer than none";
        return null;
    }

    /// <summary>What is wrong with a resume record, or null.</summary>
    public static string? Fault(SaveCurLevelObject? record, Theme theme, bool guide)
    {
        if (record is null)
            return "it cannot be read";
        int last = guide ? int.MaxValue : theme.Level + theme.MaxNum - 1;
        if (record.CurLevel < (guide ? 1 : theme.Level) || record.CurLevel > last)
            return $"it names level {record.CurLevel}, which is not in the theme";
        if (record.ALLEnemyId is null || record.EnemyId is null)
            return "its spawn lists are missing";
        return null;
    }

    /// <summary>What is wrong with the skills a hero carries, or null.</summary>
    public static string? Fault(SaveSkillObject? record) => record is null ? "it cannot be read" : Skills(record.SaveSkills);

    private static string? Skills(List<SaveSkillsInfo>? skills)
    {
        if (skills is null)
            return "its skills are missing";
        if (skills.Any(s => s?.Skill is null || !Enum.IsDefined(s.Skill.id) || s.Skill.id == SkillType.None))
            return "it names a skill that does not exist";
        return skills.Any(s => s.SkillNumber is < 0 or > MostCharges) ? "a skill's charges are out of range" : null;
    }

    // Seeds' values may be as large as merges make them; a count of merges or of plants is replayed one by one.
    private static bool Counted(SaveMissionInfo mission) => mission.MissionName switch
    {
        "NumsEvent" or "MaxNumsEvent" => true,
        _ => int.TryParse(mission.MissionNumber, NumberStyles.None, CultureInfo.InvariantCulture, out int count) && count <= MostCounted,
    };

    private static IEnumerable<List<SaveInfo>?> Lists(SaveObject save) =>
        [save.SaveSkilBox, save.SaveEnemy, save.SaveBarrier, save.SaveHint];

    private static bool OnBoard(SaveInfo piece) => Directions.OnBoard(piece.i, piece.j);

    private static bool Wall(string? name, int lastRow, int lastColumn) =>
        name?.Split('_') is [var a, var b]
        && int.TryParse(a, NumberStyles.None, CultureInfo.InvariantCulture, out int i)
        && int.TryParse(b, NumberStyles.None, CultureInfo.InvariantCulture, out int j)
        && i <= lastRow && j <= lastColumn;

    /// <summary>Moves a record that cannot be used to a key of its own, never overwriting an earlier one, and forgets it.</summary>
    public static string KeepAside(Prefs prefs, string key)
    {
        string aside = key + DamagedSuffix;
        for (int n = 2; prefs.HasKey(aside); n++)
            aside = $"{key}{DamagedSuffix}{n}";
        prefs.SetString(aside, prefs.GetText(key));
        prefs.DeleteKey(key);
        return aside;
    }
}
