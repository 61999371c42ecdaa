using System.Globalization;
using System.Xml;
using System.Xml.Linq;

namespace Thornswipe;

/// <summary>One level's targets and spawn list, an entry of the mission file.</summary>
public sealed class MissionTemplate
{
    public const int EnemyKinds = 13;

    public BigInteger Nums { get; set; }

    public int foods { get; set; }

    public int all_Enemys { get; set; }

    /// <summary>The targets of enemy kinds 1 to 13, at index kind − 1.</summary>
    public int[] Enemys { get; } = new int[EnemyKinds];

    public string level { get; set; } = "";

    public string AppearEnemyId { get; set; } = "";

    public int MergeTimes { get; set; }

    public BigInteger MaxNums { get; set; }

    /// <summary>The names of the targets above 0, in the order the slots take them.</summary>
    public IEnumerable<string> Targets()
    {
        if (Nums > 0)
            yield return MissionManager.NumsName;
        if (foods > 0)
            yield return MissionManager.FoodsName;
        if (all_Enemys > 0)
            yield return MissionManager.All_EnemysName;
        for (int kind = 1; kind <= EnemyKinds; kind++)
        {
            if (Enemys[kind - 1] > 0)
                yield return MissionManager.EnemyName(kind);
        }
        if (MergeTimes > 0)
            yield return MissionManager.MergeTimesName;
        if (MaxNums > 0)
            yield return MissionManager.MaxNumsName;
    }

    /// <summary>The plain ids of the kinds that the spawn list names ("2_1" or "3*1_2": the part before each "*").</summary>
    public IEnumerable<int> SpawnKinds() =>
        AppearEnemyId.Split('_', StringSplitOptions.RemoveEmptyEntries)
            .Select(token => int.TryParse(token.Split('*')[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out int id) ? id : 0);
}

/// <summary>A mission file that cannot be played: the message names the entry.</summary>
public sealed class MissionFileException(string message) : Exception(message);

/// <summary>Reads the mission file: one entry per level, its first 19 child values by position.</summary>
public static class MissionFile
{
    public const string Name = "Missions.xml";
    private const int Values = 19;

    /// <summary>
    /// The entries in file order. A file that cannot be read, or an entry that could never be completed (a bad value,
    /// no target, more than three, or a target that nothing in its level counts), is refused by name.
    /// </summary>
    public static MissionTemplate[] Read(string text)
    {
        XElement root;
        try
        {
            root = XElement.Parse(text);
        }
        catch (XmlException fault)
        {
            throw new MissionFileException($"The mission file cannot be read: {fault.Message}");
        }
        return [.. root.Elements().Select(Entry)];
    }

    private static MissionTemplate Entry(XElement entry, int index)
    {
        string where = $"the mission entry {index + 1}" + (entry.Attribute("level") is { } level ? $" (level \"{level.Value}\")" : "");
        if (entry.Attribute("level") is not { } name)
            throw new MissionFileException($"{where} has no level attribute.");
        var values = entry.Elements().Take(Values).Select(value => value.Value.Trim()).ToArray();
        if (values.Length < Values)
            throw new MissionFileException($"{where} has {values.Length} values, not {Values}.");

        var template = new MissionTemplate { level = name.Value, AppearEnemyId = values[16] };
        template.Nums = Big(values[0], where, 0);
        template.foods = Whole(values[1], where, 1);
        template.all_Enemys = Whole(values[2], where, 2);
        for (int kind = 1; kind <= MissionTemplate.EnemyKinds; kind++)
            template.Enemys[kind - 1] = Whole(values[2 + kind], where, 2 + kind);
        template.MergeTimes = Whole(values[17], where, 17);
        template.MaxNums = Big(values[18], where, 18);
        Check(template, where);
        return template;
    }

    private static void Check(MissionTemplate template, string where)
    {
        var targets = template.Targets().ToList();
        if (targets.Count == 0)
            throw new MissionFileException($"{where} has no target.");
        if (targets.Count > 3)
            throw new MissionFileException($"{where} has {targets.Count} targets; a level shows three at most.");
        if (template.foods > 0 || template.all_Enemys > 0)
            throw new MissionFileException($"{where} asks for {(template.foods > 0 ? "Foods" : "All_Enemys")}, which nothing in a level counts.");
        var kinds = template.SpawnKinds().ToHashSet();
        if (kinds.Any(kind => kind is < 1 or > MissionTemplate.EnemyKinds))
            throw new MissionFileException($"{where} spawns \"{template.AppearEnemyId}\", which names no plant.");
        for (int kind = 1; kind <= MissionTemplate.EnemyKinds; kind++)
        {
            if (template.Enemys[kind - 1] > 0 && !kinds.Contains(kind))
                throw new MissionFileException($"{where} asks for plant {kind}, which its level does not spawn.");
        }
    }

    private static int Whole(string text, string where, int position) =>
        int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int value)
            ? value
            : throw new MissionFileException($"{where}: value {position + 1} \"{text}\" is not a whole number.");

    private static BigInteger Big(string text, string where, int position) =>
        BigInteger.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value)
            ? value
            : throw new MissionFileException($"{where}: value {position + 1} \"{text}\" is not a whole number.");
}
