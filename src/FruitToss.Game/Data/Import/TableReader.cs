using CsvHelper;

namespace FruitToss.Game.Data;

/// <summary>
/// Reads one table file: a header row naming every field of the row type once, then one row per
/// line. Lines starting with '#' are notes for whoever edits the file and are skipped. The rows are
/// filled by CsvHelper's generated mapper of the row type ([CsvRecord]) with the cell converters of
/// Import/Cells. Every problem is reported as a <see cref="TableLoadException"/>.
/// </summary>
internal static class TableReader
{
    private const string KeyColumn = "ID";
    private const char NoteMark = '#';

    private static readonly CsvReaderOptions Options = new()
    {
        Separator = ',',
        HasHeader = true,
        CommentPrefix = NoteMark,
        TrackLineNumbers = true,
        TrimWhitespace = false,
        MalformedData = CsvMalformedDataHandling.Throw,
    };

    /// <summary>The table's rows, and the lines of the file they came from.</summary>
    public static (TTable Table, TableLines Lines) Read<TRow, TTable>(string folder)
        where TRow : class
        where TTable : TableRows<TRow>, new()
    {
        string fileName = FileNameOf<TRow>();
        byte[] bytes = ReadFile(folder, fileName);
        var fields = FieldsOf<TRow>();
        var table = new TTable();
        try
        {
            using var reader = CsvReader.Create(bytes, Options);
            int headerLine = HeaderLine(bytes);
            var columns = MatchHeader(fileName, headerLine, reader.Headers, fields);
            var mapper = CsvRecordMapper.Create<TRow>(reader);
            var lines = new TableLines(fileName, headerLine);
            var seenIds = new Dictionary<int, int>();
            while (reader.Read())
            {
                int line = (int)reader.LineNumber;
                var row = ReadRow(reader, mapper, fileName, line, columns);
                CheckUniqueId(reader, fileName, line, columns, seenIds);
                table.Append(row);
                lines.Add(line);
            }
            return (table, lines);
        }
        catch (CsvFormatException e)
        {
            throw new TableLoadException(fileName, (int)e.LineNumber, null, $"the line is not valid CSV: {e.Message.TrimEnd('.')}.");
        }
    }

    public static string FileNameOf<TRow>() => typeof(TRow).Name + ".csv";

    /// <summary>The row type's fields in declaration order, as its generated mapper reads them: the table's columns.</summary>
    public static IReadOnlyList<CsvRecordMember> FieldsOf<TRow>() =>
        CsvRecordMapper.TryGetMembers<TRow>(out var members)
            ? members
            : throw new InvalidOperationException($"{typeof(TRow).Name} has no generated CSV mapper; mark it [CsvRecord].");

    private static byte[] ReadFile(string folder, string fileName)
    {
        var path = Path.Combine(folder, fileName);
        if (!File.Exists(path))
        {
            throw new TableLoadException(fileName, $"the file is missing; expected it at {path}.");
        }
        try
        {
            return File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new TableLoadException(fileName, $"the file could not be read ({e.Message}).");
        }
    }

    /// <summary>For each header cell, the field it fills.</summary>
    private static CsvRecordMember[] MatchHeader(string fileName, int line, IReadOnlyList<string> header, IReadOnlyList<CsvRecordMember> fields)
    {
        string expected = string.Join(", ", fields.Select(f => f.Name));
        if (header.Count == 0)
        {
            throw new TableLoadException(fileName, line, null, $"the header row is missing; expected the columns {expected}.");
        }
        var columns = new CsvRecordMember[header.Count];
        for (int i = 0; i < header.Count; i++)
        {
            string name = header[i].Trim();
            var field = fields.FirstOrDefault(f => f.Name == name);
            if (field == null)
            {
                throw new TableLoadException(fileName, line, name, $"unknown column; expected the columns {expected}.");
            }
            if (columns.Contains(field))
            {
                throw new TableLoadException(fileName, line, name, "the column appears twice; expected each column once.");
            }
            columns[i] = field;
        }
        foreach (var field in fields)
        {
            if (!columns.Contains(field))
            {
                throw new TableLoadException(fileName, line, field.Name, $"the column is missing; expected the columns {expected}.");
            }
        }
        return columns;
    }

    /// <summary>
    /// The 1-based line of the header: the first line that is neither empty nor a note. For a file
    /// with no header at all, the line after the last one.
    /// </summary>
    private static int HeaderLine(byte[] bytes)
    {
        using var text = new StreamReader(new MemoryStream(bytes), detectEncodingFromByteOrderMarks: true);
        int line = 0;
        while (text.ReadLine() is { } content)
        {
            line++;
            if (content.Trim().Length > 0 && !content.StartsWith(NoteMark))
            {
                return line;
            }
        }
        return line + 1;
    }

    private static TRow ReadRow<TRow>(CsvReader reader, CsvRecordMapper<TRow> mapper, string fileName, int line, CsvRecordMember[] columns)
    {
        if (reader.FieldCount > columns.Length)
        {
            throw new TableLoadException(fileName, line, null,
                $"{reader.FieldCount} cells, expected {columns.Length} (one per column of the header).");
        }
        if (reader.FieldCount < columns.Length)
        {
            var field = columns[reader.FieldCount];
            throw new TableLoadException(fileName, line, field.Name,
                $"the cell is missing (the row has {reader.FieldCount} cells); expected {CellParser.Expected(field.Type)}.");
        }
        try
        {
            return reader.GetRecord(mapper);
        }
        catch (CsvFormatException e) when (e.FieldIndex >= 0 && e.FieldIndex < columns.Length && e.InnerException is CellFormatException cell)
        {
            var text = reader.GetString(e.FieldIndex) ?? "";
            throw new TableLoadException(fileName, line, columns[e.FieldIndex].Name,
                CellParser.OutOfRange(text, columns[e.FieldIndex].Type) is { } range
                    ? $"\"{text}\" is out of range; expected {range}."
                    : $"\"{text}\" is not valid; expected {cell.Message}.");
        }
    }

    /// <summary>A table with a whole-number ID column has each ID once (its cell has been read as a number already).</summary>
    private static void CheckUniqueId(CsvReader reader, string fileName, int line, CsvRecordMember[] columns, Dictionary<int, int> seenIds)
    {
        int index = Array.FindIndex(columns, c => c.Name == KeyColumn && c.Type == typeof(int));
        if (index < 0 || !CellParser.TryInt(reader.GetString(index), out int id))
        {
            return;
        }
        if (seenIds.TryGetValue(id, out int firstLine))
        {
            throw new TableLoadException(fileName, line, KeyColumn,
                $"ID {id} is already used on row {firstLine}; expected every ID once.");
        }
        seenIds[id] = line;
    }
}
