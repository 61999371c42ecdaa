using System.Globalization;

namespace Thornswipe.Content;

/// <summary>One column of a workbook: its header and how a record's field is written to and read from a cell.</summary>
public sealed record Column<T>(string Header, Func<T, string> Write, Action<T, Cell> Read);

/// <summary>A cell being read, with what it takes to name it in a report.</summary>
public readonly record struct Cell(string Workbook, int Row, int Index, string Header, string Text)
{
    /// <summary>The cell's spreadsheet address: column letters and the row number as the spreadsheet shows them.</summary>
    public string Address => ColumnLetters(Index) + (Row + 1).ToString(CultureInfo.InvariantCulture);

    public int Int()
    {
        if (int.TryParse(Text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int value))
            return value;
        throw new BadCellException(this, Text.Length == 0 ? "the cell is empty, and it needs a whole number" : $"\"{Text}\" is not a whole number");
    }

    public static string ColumnLetters(int index)
    {
        string letters = "";
        for (int n = index + 1; n > 0; n = (n - 1) / 26)
            letters = (char)('A' + (n - 1) % 26) + letters;
        return letters;
    }
}

/// <summary>A cell of a workbook that cannot become its field: the message names the workbook, row and column.</summary>
public sealed class BadCellException(Cell cell, string problem)
    : Exception($"{cell.Workbook}, row {cell.Row + 1}, column {Cell.ColumnLetters(cell.Index)} ({cell.Header}): {problem}.")
{
    public Cell Cell { get; } = cell;
}

/// <summary>Column helpers shared by the five tables.</summary>
public static class Columns
{
    public static Column<T> Text<T>(string header, Func<T, string> get, Action<T, string> set) =>
        new(header, get, (row, cell) => set(row, cell.Text));

    public static Column<T> Int<T>(string header, Func<T, int> get, Action<T, int> set) =>
        new(header, row => get(row).ToString(CultureInfo.InvariantCulture), (row, cell) => set(row, cell.Int()));
}
