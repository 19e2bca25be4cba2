namespace FruitToss.Game.Data;

/// <summary>
/// A table that cannot be read. The message says which file, which row (the 1-based line of the
/// file) and which column, and what was expected, in words meant for whoever edits the tables.
/// </summary>
public sealed class TableLoadException : FruitToss.Engine.Assets.ContentException
{
    public TableLoadException(string fileName, int row, string? column, string problem)
        : base(Describe(fileName, row, column, problem))
    {
        FileName = fileName;
        Row = row;
        Column = column;
    }

    /// <summary>For a file that could not be opened at all: no row or column to name.</summary>
    public TableLoadException(string fileName, string problem)
        : base($"Table {fileName}: {problem}")
    {
        FileName = fileName;
    }

    public string FileName { get; }

    /// <summary>1-based line of the file; 0 when the file could not be read at all.</summary>
    public int Row { get; }

    public string? Column { get; }

    private static string Describe(string fileName, int row, string? column, string problem) =>
        column == null
            ? $"Table {fileName}, row {row}: {problem}"
            : $"Table {fileName}, row {row}, column \"{column}\": {problem}";
}
