namespace FruitToss.Game.Data;

/// <summary>
/// Reads the eleven tables from one folder (assets/Tables beside the program) and hands out
/// each table's rows in stored order.
/// </summary>
public sealed class TableImporter
{
    private readonly Dictionary<Type, object> _tables = new();
    private readonly Dictionary<Type, TableLines> _lines = new();

    public TableImporter(string folder)
    {
        Folder = folder;
    }

    public string Folder { get; }

    /// <summary>
    /// Reads every table, then checks what they mean (<see cref="TableRules"/>); the first problem
    /// stops with a <see cref="TableLoadException"/>.
    /// </summary>
    public void LoadAll()
    {
        _tables.Clear();
        _lines.Clear();
        Add<Achievement, Achievement_Generated>();
        Add<Fruit, Fruit_Generated>();
        Add<FruitValue, FruitValue_Generated>();
        Add<Knife, Knife_Generated>();
        Add<KnifeAmount, KnifeAmount_Generated>();
        Add<KnifeReload, KnifeReload_Generated>();
        Add<KnifeSpeed, KnifeSpeed_Generated>();
        Add<Level, Level_Generated>();
        Add<LevelCommon, LevelCommon_Generated>();
        Add<LocalizationCN, LocalizationCN_Generated>();
        Add<LocalizationEN, LocalizationEN_Generated>();
        var loaded = new LoadedTables(this);
        foreach (var rule in TableRules.All)
        {
            rule.Check(loaded);
        }
    }

    /// <summary>All rows of the table of <typeparamref name="TRow"/>, in stored order.</summary>
    public IReadOnlyList<TRow> GetRows<TRow>()
        where TRow : class
    {
        if (!_tables.TryGetValue(typeof(TRow), out var table))
        {
            throw new InvalidOperationException($"The {typeof(TRow).Name} table has not been loaded.");
        }
        return ((TableRows<TRow>)table).elements;
    }

    /// <summary>Where the header and each row of the table of <typeparamref name="TRow"/> stand in its file.</summary>
    public TableLines GetLines<TRow>()
        where TRow : class =>
        _lines.TryGetValue(typeof(TRow), out var lines)
            ? lines
            : throw new InvalidOperationException($"The {typeof(TRow).Name} table has not been loaded.");

    private void Add<TRow, TTable>()
        where TRow : class, new()
        where TTable : TableRows<TRow>, new()
    {
        var (table, lines) = TableReader.Read<TRow, TTable>(Folder);
        _tables[typeof(TRow)] = table;
        _lines[typeof(TRow)] = lines;
    }
}
