using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Thornswipe;

/// <summary>One piece or spawn marker of a saved board; which fields a list fills depends on the list.</summary>
public sealed class SaveInfo
{
    public int i { get; set; }

    public int j { get; set; }

    public int Hp { get; set; }

    public int MaxHp { get; set; }

    public int type { get; set; }

    public int Movetype { get; set; }

    public int SheildType { get; set; }

    public bool isLocked { get; set; }
}

/// <summary>A shown mission slot and its progress.</summary>
public sealed class SaveMissionInfo
{
    public string? MissionName { get; set; }

    public string? MissionNumber { get; set; }
}

/// <summary>A skill the hero holds: 1 for a passive skill, the charges left for an active one.</summary>
public sealed class SaveSkillsInfo
{
    public Skills? Skill { get; set; }

    public int SkillNumber { get; set; }
}

/// <summary>The running level: the whole board with its counters, missions and skills.</summary>
public sealed class SaveObject
{
    public Personal? personal { get; set; }

    public Theme? CurTheme { get; set; }

    public int CurLevel { get; set; } = 1;

    public bool isFirstMerge { get; set; }

    public string MaxNumber { get; set; } = "1";

    public int isShowSkillBox { get; set; }

    public bool isRandomShield { get; set; }

    public bool isMaxHp { get; set; }

    public bool isSeedsFloat { get; set; }

    public bool isTreasureBoxFloat { get; set; }

    public SaveInfo savePlayer { get; set; } = new();

    public List<SaveInfo> SaveNumber { get; set; } = [];

    public List<SaveInfo> SaveSkilBox { get; set; } = [];

    public List<SaveInfo> SaveEnemy { get; set; } = [];

    public List<SaveInfo> SaveBarrier { get; set; } = [];

    public List<SaveInfo> SaveHint { get; set; } = [];

    public List<string> SaveRolWall { get; set; } = [];

    public List<string> SaveColWall { get; set; } = [];

    public List<SaveMissionInfo> SaveMissions { get; set; } = [];

    public List<SaveSkillsInfo> SaveSkills { get; set; } = [];

    public List<string> ALLEnemyId { get; set; } = [];

    public List<string> EnemyId { get; set; } = [];

    public int NumberOfResurrection { get; set; } = 3;
}

/// <summary>Where a theme goes on: its level and that level's spawn lists.</summary>
public sealed class SaveCurLevelObject
{
    public Theme? CurTheme { get; set; }

    public int CurLevel { get; set; } = 1;

    public List<string> ALLEnemyId { get; set; } = [];

    public List<string> EnemyId { get; set; } = [];
}

/// <summary>The skills a hero carries within a theme.</summary>
public sealed class SaveSkillObject
{
    public List<SaveSkillsInfo> SaveSkills { get; set; } = [];
}

/// <summary>
/// The JSON form of everything the game stores, the level's records and the profile alike: members named and ordered
/// as the fields, no indentation, Chinese text as it is, and the data rows whole, with the hero's run-time members too,
/// which the tables themselves leave out. Texts written with every character outside ASCII escaped, as profiles once
/// were, read the same.
/// </summary>
public static class SaveJson
{
    public static readonly JsonSerializerOptions Options = new()
    {
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        TypeInfoResolver = GameJson.Default.WithAddedModifier(WholeHero),
    };

    public static string Write<T>(T record) => JsonSerializer.Serialize(record, Options);

    /// <summary>The record, or null when the text is no JSON of its form.</summary>
    public static T? Read<T>(string text) where T : class
    {
        try
        {
            return JsonSerializer.Deserialize<T>(text, Options);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private static void WholeHero(JsonTypeInfo info)
    {
        if (info.Type != typeof(Personal))
            return;
        // The tables leave these out; a saved hero carries them, in their declared places.
        foreach (var property in info.Properties)
        {
            if (property.Name == nameof(Personal._Skills))
            {
                property.ShouldSerialize = null;
                property.Get = hero => ((Personal)hero)._Skills;
                property.Set = (hero, value) => ((Personal)hero)._Skills = (Dictionary<string, Skills>?)value ?? [];
            }
            else if (property.Name == nameof(Personal.IsOwn))
            {
                property.ShouldSerialize = null;
                property.Get = hero => ((Personal)hero).IsOwn;
                property.Set = (hero, value) => ((Personal)hero).IsOwn = (bool)value!;
            }
        }
    }
}
