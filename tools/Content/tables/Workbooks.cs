using MiniExcelLibs;

namespace Thornswipe.Content;

/// <summary>The five workbooks that the data tables are authored in, and the two roads between them and Data.json.</summary>
public static class Workbooks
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
    }
}
