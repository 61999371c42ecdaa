using System.IO.Compression;
using System.Text;
using System.Text.RegularExpressions;
using MiniExcelLibs;

namespace Thornswipe.Content;

/// <summary>The five workbooks that the data tables are authored in, and the two roads between them and Data.json.</summary>
public static partial class Workbooks
{
    public const string Folder = "tables";
    public const string Heroes = "heroes.xlsx";
    public const string Themes = "themes.xlsx";
    public const string Skills = "skills.xlsx";
    public const string Plants = "plants.xlsx";
    public const string Tasks = "tasks.xlsx";

    /// <summary>Reads the workbooks in <paramref name="folder"/> into the tables.</summary>
    /// <exception cref="BadCellException">A cell cannot become its field.</exception>
    public static Data Import(string folder) => new()
    {
        personal = ExcelRead.ReadGoodsExcel(Path.Combine(folder, Heroes)),
        levels = ExcelRead.ReadLevelsExcel(Path.Combine(folder, Themes)),
        skills = ExcelRead.ReadSkillsExcel(Path.Combine(folder, Skills)),
        enemyInfo = ExcelRead.ReadEnemyExcel(Path.Combine(folder, Plants)),
        tasks = ExcelRead.ReadTaskExcel(Path.Combine(folder, Tasks)),
    };

    /// <summary>Writes the tables into the five workbooks in <paramref name="folder"/>, replacing them.</summary>
    public static void Export(Data data, string folder)
    {
        Directory.CreateDirectory(folder);
        Write(Path.Combine(folder, Heroes), data.personal, ExcelRead.HeroColumns);
        Write(Path.Combine(folder, Themes), data.levels, ExcelRead.ThemeColumns);
        Write(Path.Combine(folder, Skills), data.skills, ExcelRead.SkillColumns);
        Write(Path.Combine(folder, Plants), data.enemyInfo, ExcelRead.PlantColumns);
        Write(Path.Combine(folder, Tasks), data.tasks, ExcelRead.TaskColumns);
    }

    /// <summary>Every cell is written as text, so that a value reads back exactly as it was.</summary>
    private static void Write<T>(string path, IEnumerable<T> records, IReadOnlyList<Column<T>> columns)
    {
        var rows = records.Select(record =>
        {
            var row = new Dictionary<string, object>();
            foreach (var column in columns)
                row[column.Header] = column.Write(record);
            return row;
        }).ToList();
        if (rows.Count == 0)
            rows.Add(columns.ToDictionary(column => column.Header, _ => (object)""));
        MiniExcel.SaveAs(path, rows, printHeader: true, sheetName: Path.GetFileNameWithoutExtension(path), overwriteFile: true);
        MakeRepeatable(path);
    }

    /// <summary>
    /// The writer stamps each part with the time and names the sheet's relationship with a fresh random id, so
    /// the same tables would give a different file every time. Fixing both lets an unchanged table stay
    /// unchanged in the history.
    /// </summary>
    private static void MakeRepeatable(string path)
    {
        var parts = new List<(string Name, byte[] Bytes)>();
        using (var zip = ZipFile.OpenRead(path))
        {
            foreach (var entry in zip.Entries)
            {
                using var stream = entry.Open();
                using var copy = new MemoryStream();
                stream.CopyTo(copy);
                parts.Add((entry.FullName, copy.ToArray()));
            }
        }

        var ids = new Dictionary<string, string>();
        string Rename(Match id)
        {
            if (!ids.TryGetValue(id.Value, out string? name))
                ids[id.Value] = name = $"rId{ids.Count + 1}";
            return name;
        }

        using var output = new FileStream(path, FileMode.Create, FileAccess.Write);
        using var repeatable = new ZipArchive(output, ZipArchiveMode.Create);
        foreach (var (name, bytes) in parts)
        {
            byte[] content = bytes;
            if (name.EndsWith(".xml", StringComparison.Ordinal) || name.EndsWith(".rels", StringComparison.Ordinal))
                content = Encoding.UTF8.GetBytes(RandomId().Replace(Encoding.UTF8.GetString(bytes), Rename));
            var entry = repeatable.CreateEntry(name, CompressionLevel.Optimal);
            entry.LastWriteTime = PartTime;
            using var stream = entry.Open();
            stream.Write(content);
        }
    }

    private static readonly DateTimeOffset PartTime = new(2026, 1, 1, 0, 0, 0, TimeSpan.Zero);

    [GeneratedRegex("\\bR[0-9a-f]{32}\\b")]
    private static partial Regex RandomId();
}
