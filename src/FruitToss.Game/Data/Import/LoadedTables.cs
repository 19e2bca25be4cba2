namespace FruitToss.Game.Data;

/// <summary>The tables as read, with their line numbers: what a <see cref="ITableRule"/> looks at.</summary>
public sealed class LoadedTables
{
    private readonly TableImporter _importer;

    public LoadedTables(TableImporter importer)
    {
        _importer = importer;
    }

    public IReadOnlyList<TRow> Rows<TRow>()
        where TRow : class => _importer.GetRows<TRow>();

    /// <summary>Refuses the first row for which <paramref name="isValid"/> is false, in the words of <paramref name="problem"/>.</summary>
    public void RequireEach<TRow>(string column, Func<TRow, bool> isValid, Func<TRow, string> problem)
        where TRow : class
    {
        var rows = Rows<TRow>();
        for (int i = 0; i < rows.Count; i++)
        {
            if (!isValid(rows[i]))
            {
                throw Refuse(rows[i], column, problem(rows[i]));
            }
        }
    }

    /// <summary>The refusal of <paramref name="row"/>, by its file, line and column.</summary>
    public TableLoadException Refuse<TRow>(TRow row, string column, string problem)
        where TRow : class
    {
        var lines = _importer.GetLines<TRow>();
        int index = IndexOf(Rows<TRow>(), row);
        return new TableLoadException(lines.FileName, lines.RowLine(index), column, problem);
    }

    /// <summary>The refusal of a whole table (one without rows, say), at its header.</summary>
    public TableLoadException RefuseTable<TRow>(string column, string problem)
        where TRow : class
    {
        var lines = _importer.GetLines<TRow>();
        return new TableLoadException(lines.FileName, lines.HeaderLine, column, problem);
    }

    private static int IndexOf<TRow>(IReadOnlyList<TRow> rows, TRow row)
        where TRow : class
    {
        for (int i = 0; i < rows.Count; i++)
        {
            if (ReferenceEquals(rows[i], row))
            {
                return i;
            }
        }
        throw new ArgumentException("The row is not one of the table's.", nameof(row));
    }
}
