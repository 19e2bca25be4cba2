using System.Reflection;
using CsvHelper;

namespace FruitToss.Game.Data;

/// <summary>
/// Reads one table file: a header row naming every field of the row type once, then one row per
/// line. Lines starting with '#' are notes for whoever edits the file and are skipped.
/// Every problem is reported as a <see cref="TableLoadException"/>.
/// </summary>
internal static class TableReader
{
    private const string KeyColumn = "ID";

    private static readonly CsvReaderOptions Options = new()
    {
        Separator = ',',
        HasHeader = true,
        CommentPrefix = '#',
        TrackLineNumbers = true,
        TrimWhitespace = false,
        MalformedData = CsvMalformedDataHandling.Throw,
    };

    public static TTable Read<TRow, TTable>(string folder)
        where TRow : class, new()
        where TTable : TableRows<TRow>, new()
    {
        string fileName = FileNameOf<TRow>();
        byte[] bytes = ReadFile(folder, fileName);
        var fields = FieldsOf<TRow>();
        var table = new TTable();
        try
        {
            using var reader = CsvReader.Create(bytes, Options);
            var columns = MatchHeader(fileName, reader.Headers, fields);
            var seenIds = new Dictionary<int, int>();
            while (reader.Read())
            {
                int line = (int)reader.LineNumber;
                var row = ReadRow<TRow>(reader, fileName, line, columns);
                CheckUniqueId(fileName, line, row, seenIds);
                table.Append(row);
            }
        }
        catch (CsvFormatException e)
        {
            throw new TableLoadException(fileName, (int)e.LineNumber, null, $"the line is not valid CSV: {e.Message.TrimEnd('.')}.");
        }
        return table;
    }

    public static string FileNameOf<TRow>() => typeof(TRow).Name + ".csv";

    /// <summary>The row type's fields in declaration order: the table's columns.</summary>
    public static PropertyInfo[] FieldsOf<TRow>() =>
        typeof(TRow).GetProperties(BindingFlags.Public | BindingFlags.Instance)
            .OrderBy(p => p.MetadataToken)
            .ToArray();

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
    private static PropertyInfo[] MatchHeader(string fileName, IReadOnlyList<string> header, PropertyInfo[] fields)
    {
        string expected = string.Join(", ", fields.Select(f => f.Name));
        if (header.Count == 0)
        {
            throw new TableLoadException(fileName, 1, null, $"the header row is missing; expected the columns {expected}.");
        }
        var columns = new PropertyInfo[header.Count];
        for (int i = 0; i < header.Count; i++)
        {
            string name = header[i].Trim();
            var field = fields.FirstOrDefault(f => f.Name == name);
            if (field == null)
            {
                throw new TableLoadException(fileName, 1, name, $"unknown column; expected the columns {expected}.");
            }
            if (columns.Contains(field))
            {
                throw new TableLoadException(fileName, 1, name, "the column appears twice; expected each column once.");
            }
            columns[i] = field;
        }
        foreach (var field in fields)
        {
            if (!columns.Contains(field))
            {
                throw new TableLoadException(fileName, 1, field.Name, $"the column is missing; expected the columns {expected}.");
            }
        }
        return columns;
    }

    private static TRow ReadRow<TRow>(CsvReader reader, string fileName, int line, PropertyInfo[] columns)
        where TRow : class, new()
    {
        if (reader.FieldCount > columns.Length)
        {
            throw new TableLoadException(fileName, line, null,
                $"{reader.FieldCount} cells, expected {columns.Length} (one per column of the header).");
        }
        var row = new TRow();
        for (int i = 0; i < columns.Length; i++)
        {
            var field = columns[i];
            if (i >= reader.FieldCount)
            {
                throw new TableLoadException(fileName, line, field.Name,
                    $"the cell is missing (the row has {reader.FieldCount} cells); expected {CellParser.Expected(field.PropertyType)}.");
            }
            string cell = reader.GetString(i);
            if (!CellParser.TryParse(field.PropertyType, cell, out var value))
            {
                throw new TableLoadException(fileName, line, field.Name,
                    $"\"{cell}\" is not valid; expected {CellParser.Expected(field.PropertyType)}.");
            }
            field.SetValue(row, value);
        }
        return row;
    }

    private static void CheckUniqueId<TRow>(string fileName, int line, TRow row, Dictionary<int, int> seenIds)
    {
        var idField = typeof(TRow).GetProperty(KeyColumn);
        if (idField?.GetValue(row) is not int id)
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
