namespace FruitToss.Engine.Storage;

/// <summary>
/// What the store's memory holds that its file does not yet: keys whose value (or absence) is
/// newer in memory, set-aside values, and a deletion of everything. Written in one go once the
/// file can be written again.
/// </summary>
internal sealed class UnsavedChanges
{
    private readonly HashSet<string> _keys = new(StringComparer.Ordinal);
    private readonly List<SetAsideValue> _setAside = new();

    public bool DeleteAll { get; private set; }

    public bool Contains(string key) => _keys.Contains(key);

    public void Add(string key) => _keys.Add(key);

    public void AddRange(IEnumerable<string> keys) => _keys.UnionWith(keys);

    public void Add(SetAsideValue record)
    {
        _setAside.Add(record);
        _keys.Add(record.Key);
    }

    /// <summary>Everything was deleted: what came before no longer needs writing.</summary>
    public void AddDeleteAll()
    {
        _keys.Clear();
        DeleteAll = true;
    }

    /// <summary>Writes it all to <paramref name="file"/> in the order it happened (inside the caller's transaction).</summary>
    public void WriteTo(SqliteStoreFile file, IReadOnlyDictionary<string, object> values)
    {
        if (DeleteAll)
        {
            file.DeleteAll();
        }
        foreach (var record in _setAside)
        {
            file.SetAside(record);
        }
        foreach (var key in _keys)
        {
            file.Write(key, values.GetValueOrDefault(key));
        }
    }

    public void Clear()
    {
        _keys.Clear();
        _setAside.Clear();
        DeleteAll = false;
    }
}
