using System.Globalization;
using System.Xml.Linq;

namespace Thornswipe;

/// <summary>
/// One level's line of the mission file: its targets and the plants it may spawn. The file's root holds one element
/// per global level in order; each element's first 19 children are read by position, their names ignored.
/// </summary>
public sealed record MissionEntry(
    string Level,
    BigInteger Nums,
    int Foods,
    int AllEnemys,
    IReadOnlyList<int> Enemys,
    string AppearEnemyId,
    int MergeTimes,
    BigInteger MaxNums)
{
    public const string FileName = "Missions.xml";
    private const int Values = 19;

    /// <summary>The number of entries and the entry of a global level (1 for the first), read from the file.</summary>
    /// <exception cref="FormatException">The file or the entry cannot be read; the message names the entry.</exception>
    public static MissionEntry Read(string file, int level, out int total)
    {
        XElement root;
        try
        {
            root = XDocument.Load(file).Root ?? throw new FormatException($"{FileName} has no entries.");
        }
        catch (Exception fault) when (fault is IOException or System.Xml.XmlException or UnauthorizedAccessException)
        {
            throw new FormatException($"{FileName} cannot be read: {fault.Message}", fault);
        }
        var entries = root.Elements().ToList();
        total = entries.Count;
        if (level < 1 || level > entries.Count)
            throw new FormatException($"{FileName} has no entry for level {level}.");
        return Parse(entries[level - 1], level);
    }

    public static MissionEntry Parse(XElement element, int position)
    {
        string name = $"{FileName}, entry {position}";
        string tag = element.Attribute("level")?.Value ?? throw new FormatException($"{name} has no level.");
        var values = element.Elements().Take(Values).Select(value => value.Value.Trim()).ToArray();
        if (values.Length < Values)
            throw new FormatException($"{name} has {values.Length} values, not {Values}.");
        BigInteger Big(int k) => BigInteger.TryParse(values[k], NumberStyles.Integer, CultureInfo.InvariantCulture, out var value)
            ? value
            : throw new FormatException($"{name}: value {k + 1} is not a whole number.");
        int Small(int k) => int.TryParse(values[k], NumberStyles.Integer, CultureInfo.InvariantCulture, out int value)
            ? value
            : throw new FormatException($"{name}: value {k + 1} is not a whole number.");
        return new MissionEntry(tag, Big(0), Small(1), Small(2), [.. Enumerable.Range(3, 13).Select(Small)], values[16], Small(17), Big(18));
    }
}
