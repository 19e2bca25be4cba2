namespace FruitToss.Game.Data;

/// <summary>Where one table's header and rows stand in its file, so a check can name the line it refuses.</summary>
public sealed class TableLines
{
    private readonly List<int> _rowLines = new();

    public TableLines(string fileName, int headerLine)
    {
        FileName = fileName;
        HeaderLine = headerLine;
    }

    public string FileName { get; }

    /// <summary>1-based line of the header row.</summary>
    public int HeaderLine { get; }

    /// <summary>1-based line where the row at <paramref name="index"/> (in stored order) starts.</summary>
    public int RowLine(int index) => _rowLines[index];

    public void Add(int line) => _rowLines.Add(line);
}
