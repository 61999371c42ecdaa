/*
 * Turns each workbook into an array of records by pairing its cells, by position, with a list of
 * columns. The public Read...Excel methods pick the path's column list and hand it to Read, which
 * gets the sheet as padded text from ReadExcel, checks the header row and then lets each column
 * fill its field. The column lists at the end are therefore the layout of the sheets: their order,
 * headers and count must agree with the workbooks. Errors in opening or parsing surface as
 * exceptions from ReadExcel, and bad headers or values as a BadCellException that names the cell;
 * either one ends the whole read, with no partial result.
 */
using System.Globalization;
using MiniExcelLibs;

namespace Thornswipe.Content;

/// <summary>
/// Builds the data tables from their workbooks: the first sheet, a header row, then one record a row, each
/// field from its column. Rows with nothing in them are skipped.
/// </summary>
public static class ExcelRead
{
    /// <summary>What an unused skill slot of a hero row holds.</summary>
    public const string NoSkill = "#0";

    /// <summary>
    /// The slot counts set how many skill columns the hero sheet has, so changing one shifts each
    /// column after it and the workbook must change too. A fifth passive skill in a hero's list
    /// would have no column to be written to.
    /// </summary>
    public const int PassiveSlots = 4;
    public const int ActiveSlots = 6;

    public static Personal[] ReadGoodsExcel(string path) => Read(path, HeroColumns);

    public static Theme[] ReadLevelsExcel(string path) => Read(path, ThemeColumns);

    public static Skills[] ReadSkillsExcel(string path) => Read(path, SkillColumns);

    public static EnemyInfo[] ReadEnemyExcel(string path) => Read(path, PlantColumns);

    /// <summary>
    /// Task is the table's record with its id and reward fields, not the Task of
    /// System.Threading.Tasks.
    /// </summary>
    public static Task[] ReadTaskExcel(string path) => Read(path, TaskColumns);

    /// <summary>The rows of the workbook's first sheet as text, every row <paramref name="columnNum"/> cells long.</summary>
    /// <exception cref="IOException">The file is missing or is no workbook.</exception>
    public static List<string[]> ReadExcel(string path, out int columnNum, out int rowNum)
    {
        // Sharing for read and write lets the file be opened while a spreadsheet program still
        // holds it. A missing file throws FileNotFoundException here, which already is an
        // IOException and needs no wrapping.
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        var cells = new List<List<string>>();
        try
        {
            // Query reads lazily, so a broken workbook may only fail while the rows are being
            // walked; the loop must stay inside the try. Without a header row, the first row
            // arrives as data like the others, which Read needs for its check.
            foreach (IDictionary<string, object?> row in stream.Query(useHeaderRow: false))
                cells.Add([.. row.Values.Select(CellText)]);
        }
        catch (Exception e) when (e is not IOException)
        {
            // Parser errors of other types become an IOException with the file's name, keeping the
            // cause as inner exception, so callers have one type to catch for an unreadable
            // workbook.
            throw new IOException($"{Path.GetFileName(path)} cannot be read as a workbook: {e.Message}", e);
        }
        // Max throws on an empty sequence, so a sheet without rows is given width 0 here.
        columnNum = cells.Count == 0 ? 0 : cells.Max(row => row.Count);
        rowNum = cells.Count;
        // A lambda cannot capture an out parameter, hence the local copy.
        int width = columnNum;
        // The width is that of the longest row, so the repeat count is never negative. With rows
        // of 3 and 5 cells, the first gains two empty strings, and callers may index each row up
        // to columnNum.
        return [.. cells.Select(row => row.Concat(Enumerable.Repeat("", width - row.Count)).ToArray())];
    }

    /// <summary>
    /// Cells holding only spaces count as empty, and so does a row when columnNum is 0, since All
    /// is true for no items.
    /// </summary>
    public static bool IsEmptyRow(string[] row, int columnNum) =>
        row.Take(columnNum).All(string.IsNullOrWhiteSpace);

    /// <summary>
    /// A sheet with no rows skips the header check and gives an empty array, as does one with only
    /// a header.
    /// </summary>
    private static T[] Read<T>(string path, IReadOnlyList<Column<T>> columns) where T : new()
    {
        string workbook = Path.GetFileName(path);
        var rows = ReadExcel(path, out int columnNum, out int rowNum);
        var records = new List<T>();
        // The fields are read by position, so a column moved or inserted by hand would shift every field after it.
        for (int c = 0; c < columns.Count && rowNum > 0; c++)
        {
            // A sheet with too few columns gives an empty header here and so fails the comparison,
            // which is exact, case included. Extra columns to the right of the known ones are not
            // checked.
            string header = c < columnNum ? rows[0][c] : "";
            // The cell carries the expected header, so the report names the column that should
            // stand there as well as the text found.
            var cell = new Cell(workbook, 0, c, columns[c].Header, header);
            if (header != columns[c].Header)
                throw new BadCellException(cell, $"the header is \"{header}\", and the column holds {columns[c].Header}");
        }
        // Row 0 is the header. r goes on counting over skipped rows, so reports match the sheet: r
        // = 4 is shown as row 5.
        for (int r = 1; r < rowNum; r++)
        {
            // The test covers the full sheet width, so a row with only a note beyond the known
            // columns is still read as a record.
            if (IsEmptyRow(rows[r], columnNum))
                continue;
            var record = new T();
            // Columns run from left to right, and the skill slots rely on that: each appends to
            // the hero's list, so this order becomes the order of the skills.
            for (int c = 0; c < columns.Count; c++)
                columns[c].Read(record, new Cell(workbook, r, c, columns[c].Header, c < columnNum ? rows[r][c] : ""));
            records.Add(record);
        }
        return [.. records];
    }

    /// <summary>
    /// A cell's text. A number typed into a spreadsheet comes back as a floating-point value; written in the
    /// invariant culture, a whole number reads as itself and anything else fails where a whole number belongs.
    /// </summary>
    private static string CellText(object? value) => value switch
    {
        null => "",
        string text => text,
        double number => number.ToString("R", CultureInfo.InvariantCulture),
        IFormattable other => other.ToString(null, CultureInfo.InvariantCulture),
        _ => value.ToString() ?? "",
    };

    /// <summary>
    /// The id is read more leniently than the other numbers: text that is no whole number becomes
    /// 0, where an Int column throws. The spread slots take ten places after gender, so Description
    /// has index 17, column R.
    /// </summary>
    public static readonly IReadOnlyList<Column<Personal>> HeroColumns =
    [
        new("id", hero => hero.id.ToString(CultureInfo.InvariantCulture),
            (hero, cell) => hero.id = int.TryParse(cell.Text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int id) ? id : 0),
        Columns.Text<Personal>("EnName", hero => hero.EnName, (hero, text) => hero.EnName = text),
        Columns.Text<Personal>("Name", hero => hero.Name, (hero, text) => hero.Name = text),
        Columns.Text<Personal>("Occupation", hero => hero.Occupation, (hero, text) => hero.Occupation = text),
        Columns.Int<Personal>("Price", hero => hero.Price, (hero, value) => hero.Price = value),
        Columns.Int<Personal>("Hp", hero => hero.Hp, (hero, value) => hero.Hp = value),
        Columns.Text<Personal>("gender", hero => hero.gender, (hero, text) => hero.gender = text),
        .. SkillSlots("PassiveSkills", PassiveSlots, hero => hero.PassiveSkills),
        .. SkillSlots("ActiveSkills", ActiveSlots, hero => hero.ActiveSkills),
        Columns.Text<Personal>("Description", hero => hero.Description, (hero, text) => hero.Description = text),
        Columns.Text<Personal>("EnDescription", hero => hero.EnDescription, (hero, text) => hero.EnDescription = text),
        Columns.Int<Personal>("Debris", hero => hero.Debris, (hero, value) => hero.Debris = value),
        Columns.Int<Personal>("Star", hero => hero.Star, (hero, value) => hero.Star = value),
        Columns.Text<Personal>("Quality", hero => hero.Quality, (hero, text) => hero.Quality = text),
        Columns.Int<Personal>("Atk", hero => hero.Atk, (hero, value) => hero.Atk = value),
        Columns.Text<Personal>("CHFName", hero => hero.CHFName, (hero, text) => hero.CHFName = text),
        Columns.Text<Personal>("CHFDescription", hero => hero.CHFDescription, (hero, text) => hero.CHFDescription = text),
    ];

    /// <summary>
    /// Slot k of a hero's skill list. Unused slots hold <see cref="NoSkill"/>; an empty cell counts as unused
    /// too, since an entry without a name could never be drawn.
    /// </summary>
    private static IEnumerable<Column<Personal>> SkillSlots(string header, int slots, Func<Personal, List<string>> list) =>
        Enumerable.Range(0, slots).Select(k => new Column<Personal>(
            $"{header}{k + 1}",
            hero => k < list(hero).Count ? list(hero)[k] : NoSkill,
            (hero, cell) =>
            {
                // Skipping unused slots closes the gaps: cells A, #0, B give the list A, B, which
                // would be written back as A, B, #0. The list must already exist on a new hero, as
                // nothing here creates it.
                if (cell.Text != NoSkill && cell.Text.Trim().Length > 0)
                    list(hero).Add(cell.Text);
            }));

    /// <summary>
    /// Headers are matched letter for letter, so the odd spelling of CHFNmae has to be the same in
    /// the workbook. An empty cell in a number column throws, while a text column accepts it.
    /// </summary>
    public static readonly IReadOnlyList<Column<Theme>> ThemeColumns =
    [
        Columns.Int<Theme>("id", theme => theme.id, (theme, value) => theme.id = value),
        Columns.Int<Theme>("Level", theme => theme.Level, (theme, value) => theme.Level = value),
        Columns.Text<Theme>("CHName", theme => theme.CHName, (theme, text) => theme.CHName = text),
        Columns.Text<Theme>("CHFNmae", theme => theme.CHFNmae, (theme, text) => theme.CHFNmae = text),
        Columns.Text<Theme>("ENName", theme => theme.ENName, (theme, text) => theme.ENName = text),
        Columns.Int<Theme>("MaxNum", theme => theme.MaxNum, (theme, value) => theme.MaxNum = value),
        Columns.Int<Theme>("Star", theme => theme.Star, (theme, value) => theme.Star = value),
        Columns.Int<Theme>("Weather", theme => theme.Weather, (theme, value) => theme.Weather = value),
        Columns.Text<Theme>("MainIcon", theme => theme.MainIcon, (theme, text) => theme.MainIcon = text),
        Columns.Text<Theme>("Image", theme => theme.Image, (theme, text) => theme.Image = text),
        Columns.Text<Theme>("MonsterImage", theme => theme.MonsterImage, (theme, text) => theme.MonsterImage = text),
    ];

    public static readonly IReadOnlyList<Column<Skills>> SkillColumns =
    [
        new("id", skill => ((int)skill.id).ToString(CultureInfo.InvariantCulture), (skill, cell) =>
        {
            // Int rejects empty or non-numeric text first, so the check below only sees whole
            // numbers.
            int id = cell.Int();
            // A cast to an enum accepts undefined numbers, so membership is tested explicitly.
            // Zero is refused even if the enum defines it.
            if (!Enum.IsDefined((SkillType)id) || id == 0)
                throw new BadCellException(cell, $"{id} is no skill");
            skill.id = (SkillType)id;
        }),
        Columns.Text<Skills>("ENName", skill => skill.ENName, (skill, text) => skill.ENName = text),
        Columns.Text<Skills>("CHName", skill => skill.CHName, (skill, text) => skill.CHName = text),
        Columns.Text<Skills>("CHDescription", skill => skill.CHDescription, (skill, text) => skill.CHDescription = text),
        Columns.Text<Skills>("ENDescription", skill => skill.ENDescription, (skill, text) => skill.ENDescription = text),
        Columns.Text<Skills>("Image", skill => skill.Image, (skill, text) => skill.Image = text),
        Columns.Text<Skills>("Type", skill => skill.Type, (skill, text) => skill.Type = text),
        Columns.Text<Skills>("Exist", skill => skill.Exist, (skill, text) => skill.Exist = text),
        Columns.Text<Skills>("CHFName", skill => skill.CHFName, (skill, text) => skill.CHFName = text),
        Columns.Text<Skills>("CHFDescription", skill => skill.CHFDescription, (skill, text) => skill.CHFDescription = text),
    ];

    /// <summary>
    /// Type is a whole number in this table, but text in the skill and task tables.
    /// </summary>
    public static readonly IReadOnlyList<Column<EnemyInfo>> PlantColumns =
    [
        Columns.Int<EnemyInfo>("id", plant => plant.id, (plant, value) => plant.id = value),
        Columns.Text<EnemyInfo>("CHName", plant => plant.CHName, (plant, text) => plant.CHName = text),
        Columns.Text<EnemyInfo>("ENName", plant => plant.ENName, (plant, text) => plant.ENName = text),
        Columns.Int<EnemyInfo>("Hp", plant => plant.Hp, (plant, value) => plant.Hp = value),
        Columns.Int<EnemyInfo>("Atk", plant => plant.Atk, (plant, value) => plant.Atk = value),
        Columns.Int<EnemyInfo>("Type", plant => plant.Type, (plant, value) => plant.Type = value),
        Columns.Text<EnemyInfo>("CHDescription", plant => plant.CHDescription, (plant, text) => plant.CHDescription = text),
        Columns.Text<EnemyInfo>("ENDescription", plant => plant.ENDescription, (plant, text) => plant.ENDescription = text),
        Columns.Text<EnemyInfo>("CHFDescription", plant => plant.CHFDescription, (plant, text) => plant.CHFDescription = text),
    ];

    /// <summary>
    /// Each entry repeats its field in the header, the getter and the setter, and the compiler
    /// cannot tell when they disagree: a setter aimed at another field of the same type would fill
    /// it silently.
    /// </summary>
    public static readonly IReadOnlyList<Column<Task>> TaskColumns =
    [
        Columns.Int<Task>("id", task => task.id, (task, value) => task.id = value),
        Columns.Text<Task>("Type", task => task.Type, (task, text) => task.Type = text),
        Columns.Text<Task>("NameEn", task => task.NameEn, (task, text) => task.NameEn = text),
        Columns.Text<Task>("NameCH", task => task.NameCH, (task, text) => task.NameCH = text),
        Columns.Text<Task>("NameCHF", task => task.NameCHF, (task, text) => task.NameCHF = text),
        Columns.Int<Task>("CompletedNum", task => task.CompletedNum, (task, value) => task.CompletedNum = value),
        Columns.Int<Task>("NeedToCompletedNum", task => task.NeedToCompletedNum, (task, value) => task.NeedToCompletedNum = value),
        Columns.Int<Task>("RewardNum", task => task.RewardNum, (task, value) => task.RewardNum = value),
        Columns.Int<Task>("RewardType", task => task.RewardType, (task, value) => task.RewardType = value),
        Columns.Text<Task>("Finsish", task => task.Finsish, (task, text) => task.Finsish = text),
        Columns.Text<Task>("Git", task => task.Git, (task, text) => task.Git = text),
        Columns.Text<Task>("Image", task => task.Image, (task, text) => task.Image = text),
    ];
}
