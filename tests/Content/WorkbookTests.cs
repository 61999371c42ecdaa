/*
 * Checks that the game's data survives the trip through spreadsheet files and that a faulty
 * workbook is reported precisely. The shipped data is exported into a temporary folder, where a
 * test may spoil one workbook before importing the folder and comparing the JSON text or the error
 * message. The committed workbooks are only read, in their own place. The last test builds a small
 * heroes workbook by hand and reads it directly through ExcelRead.
 */
using MiniExcelLibs;
using Thornswipe.Content;

namespace Thornswipe.Tests.Content;

public sealed class WorkbookTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, each row of BadCells included, so a workbook
    /// spoiled in one case cannot reach another.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("tables").FullName;

    public void Dispose() => Directory.Delete(folder, true);

    [Fact]
    public void Exported_workbooks_import_back_to_the_same_data()
    {
        string json = ShippedContent.DataJson;
        Workbooks.Export(Data.Parse(json), folder);
        Assert.Equal(json, Workbooks.Import(folder).ToJson());
    }

    [Fact]
    public void The_committed_workbooks_agree_with_the_data_file()
    {
        string tables = Path.Combine(ShippedContent.Folder(), Workbooks.Folder);
        // Fails as soon as the data file or a workbook is edited alone; a change to one has to be
        // carried over to the other.
        Assert.Equal(ShippedContent.DataJson, Workbooks.Import(tables).ToJson());
    }

    [Fact]
    public void Exporting_twice_writes_the_same_files()
    {
        var data = Data.Parse(ShippedContent.DataJson);
        Workbooks.Export(data, folder);
        byte[] first = File.ReadAllBytes(Path.Combine(folder, Workbooks.Heroes));
        Workbooks.Export(data, folder);
        // An xlsx file is a zip archive whose entries carry times, so comparing bytes also catches
        // a time of writing that comparing cells would miss.
        Assert.Equal(first, File.ReadAllBytes(Path.Combine(folder, Workbooks.Heroes)));
    }

    /// <summary>
    /// Row and column count from zero with the header as row 0, while the message counts rows from
    /// one and letters the columns: 2 and 5 become row 3, column F.
    /// </summary>
    public static TheoryData<string, int, int, string, string> BadCells => new()
    {
        { Workbooks.Themes, 2, 5, "lots", "themes.xlsx, row 3, column F (MaxNum): \"lots\" is not a whole number." },
        { Workbooks.Themes, 2, 5, "", "themes.xlsx, row 3, column F (MaxNum): the cell is empty, and it needs a whole number." },
        { Workbooks.Themes, 2, 1, "2.5", "themes.xlsx, row 3, column B (Level): \"2.5\" is not a whole number." },
        { Workbooks.Skills, 2, 0, "99", "skills.xlsx, row 3, column A (id): 99 is no skill." },
        { Workbooks.Tasks, 9, 8, "gold", "tasks.xlsx, row 10, column I (RewardType): \"gold\" is not a whole number." },
        { Workbooks.Heroes, 0, 5, "Health", "heroes.xlsx, row 1, column F (Hp): the header is \"Health\", and the column holds Hp." },
    };

    [Theory]
    [MemberData(nameof(BadCells))]
    public void A_bad_cell_is_reported_with_workbook_row_and_column(string workbook, int row, int column, string text, string message)
    {
        Workbooks.Export(Data.Parse(ShippedContent.DataJson), folder);
        string path = Path.Combine(folder, workbook);
        var rows = ExcelRead.ReadExcel(path, out _, out _);
        rows[row][column] = text;
        // MiniExcel writes the dictionary keys as the header, so the header row is left out of the
        // data and passed as keys. That is how the row 0 case gets "Health" into the file's first
        // row.
        MiniExcel.SaveAs(path, rows.Skip(1).Select(cells => Row(rows[0], cells)), overwriteFile: true);

        var fault = Assert.Throws<BadCellException>(() => Workbooks.Import(folder));
        Assert.Equal(message, fault.Message);
    }

    [Fact]
    public void A_file_that_is_no_workbook_is_named()
    {
        // The full set is exported first, so that the plants workbook is the only one at fault.
        Workbooks.Export(Data.Parse(ShippedContent.DataJson), folder);
        File.WriteAllText(Path.Combine(folder, Workbooks.Plants), "id,CHName");

        var fault = Assert.Throws<IOException>(() => Workbooks.Import(folder));
        Assert.StartsWith("plants.xlsx cannot be read as a workbook", fault.Message);
    }

    [Fact]
    public void Empty_rows_and_unused_skill_slots_are_skipped()
    {
        string[] header = [.. ExcelRead.HeroColumns.Select(column => column.Header)];
        var hero = new Personal { id = 3, EnName = "Hank", PassiveSkills = ["Matador#40", "Foretell#10"], ActiveSkills = ["Turn#50"] };
        string[] cells = [.. ExcelRead.HeroColumns.Select(column => column.Write(hero))];
        // This reader does not throw on an id that is no number: the hero comes back with id 0.
        cells[0] = "three";
        cells[14] = "";
        string path = Path.Combine(folder, Workbooks.Heroes);
        var rows = new List<IDictionary<string, object>> { Row(header, cells), Row(header, new string[header.Length]), Row(header, cells) };
        // A spreadsheet program stores a typed number as a number, not as text.
        rows[2]["Hp"] = 7;
        MiniExcel.SaveAs(path, rows);

        var heroes = ExcelRead.ReadGoodsExcel(path);

        // The blank middle row gives no hero, so heroes[1] is the third row, the one with the
        // numeric Hp.
        Assert.Equal(2, heroes.Length);
        Assert.Equal(0, heroes[0].id);
        Assert.Equal(["Matador#40", "Foretell#10"], heroes[0].PassiveSkills);
        Assert.Equal(["Turn#50"], heroes[0].ActiveSkills);
        Assert.Equal(7, heroes[1].Hp);
    }

    /// <summary>
    /// Pairs headers and cells by position. A null cell becomes empty text, a repeated header
    /// throws, and so does a row shorter than the header.
    /// </summary>
    private static Dictionary<string, object> Row(string[] header, string?[] cells) =>
        header.Select((name, k) => (name, cell: (object)(cells[k] ?? ""))).ToDictionary(pair => pair.name, pair => pair.cell);
}
