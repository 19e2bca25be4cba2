namespace FruitToss.Desktop.Tests.Support;

/// <summary>
/// A copy of the installed program, made once for a test class, whose shipped files (tables, the
/// deployment settings) a test changes for its run; <see cref="Restore"/> puts them back.
/// </summary>
public sealed class ProgramCopy : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly Dictionary<string, byte[]> _originals = new(StringComparer.Ordinal);

    public ProgramCopy()
    {
        var source = Path.GetDirectoryName(ProgramRun.ProgramPath)!;
        Folder = _folder.File("install");
        foreach (var file in Directory.EnumerateFiles(source, "*", SearchOption.AllDirectories))
        {
            var copy = Path.Combine(Folder, Path.GetRelativePath(source, file));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy);
        }
    }

    public string Folder { get; }

    public string Program => Path.Combine(Folder, "FruitToss.dll");

    /// <summary>The shipped file at <paramref name="relativePath"/> under assets/, such as "Tables/Fruit.csv".</summary>
    public string Asset(string relativePath) => Path.Combine(Folder, "assets", relativePath);

    /// <summary>The lines of a shipped file, kept to be put back by <see cref="Restore"/>.</summary>
    public List<string> Lines(string relativePath)
    {
        var path = Asset(relativePath);
        _originals.TryAdd(path, File.ReadAllBytes(path));
        return File.ReadAllLines(path).ToList();
    }

    public void Write(string relativePath, IEnumerable<string> lines)
    {
        Lines(relativePath);
        File.WriteAllLines(Asset(relativePath), lines);
    }

    /// <summary>
    /// Sets the cell of <paramref name="column"/> in data row <paramref name="dataRow"/> (0 the
    /// first row after the header) of a table, and returns the 1-based line it is on.
    /// </summary>
    public int SetCell(string table, string column, string value, int dataRow = 0)
    {
        var file = $"Tables/{table}.csv";
        var lines = Lines(file);
        int header = lines.FindIndex(l => l.Length > 0 && !l.StartsWith('#'));
        int index = Array.IndexOf(lines[header].Split(','), column);
        Assert.True(index >= 0, $"{table}.csv has no column {column}");
        int line = header;
        for (int seen = -1; seen < dataRow;)
        {
            line++;
            if (lines[line].Length > 0 && !lines[line].StartsWith('#'))
            {
                seen++;
            }
        }
        // The shipped rows quote no cell before the last column, so a plain split finds the cell.
        var cells = lines[line].Split(',');
        cells[index] = value;
        lines[line] = string.Join(',', cells);
        Write(file, lines);
        return line + 1;
    }

    /// <summary>Keeps only the notes and the header of a table; returns the header's 1-based line.</summary>
    public int KeepHeaderOnly(string table)
    {
        var file = $"Tables/{table}.csv";
        var lines = Lines(file);
        int header = lines.FindIndex(l => l.Length > 0 && !l.StartsWith('#'));
        Write(file, lines.Take(header + 1));
        return header + 1;
    }

    /// <summary>Puts back every shipped file changed since the last restore.</summary>
    public void Restore()
    {
        foreach (var (path, bytes) in _originals)
        {
            File.WriteAllBytes(path, bytes);
        }
        _originals.Clear();
    }

    public void Dispose() => _folder.Dispose();
}
