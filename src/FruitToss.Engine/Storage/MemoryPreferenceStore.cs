/*
 * Holds ints and strings as objects in one dictionary, which reads convert through StoredValue. A
 * GetInt that cannot convert its value passes it to SetAside, which moves it to a separate list
 * and logs it.
 */
namespace FruitToss.Engine.Storage;

/// <summary>A store that lives only as long as the process: for tests and tools.</summary>
public sealed class MemoryPreferenceStore : IPreferenceStore
{
    private readonly Dictionary<string, object> _values = new(StringComparer.Ordinal);
    /// <summary>
    /// One handle can serve nested and repeated batches: BatchScope drops its action on the first
    /// Dispose, and the action is empty anyway.
    /// </summary>
    private static readonly IDisposable NoBatch = new BatchScope(static () => { });

    private readonly List<SetAsideValue> _setAside = new();

    public IReadOnlyList<SetAsideValue> SetAsideValues => _setAside;

    public bool HasKey(string key) => _values.ContainsKey(key);

    public int GetInt(string key, int defaultValue = 0)
    {
        if (!_values.TryGetValue(key, out var v))
        {
            return defaultValue;
        }
        if (StoredValue.TryAsInt(v, out int i))
        {
            return i;
        }
        // Text "x" is reported as not a whole number, "9223372036854775807" as out of range. The
        // key is gone afterwards, so a second read returns its default without another log line.
        SetAside(key, SavedNumberWords.NotReadable(StoredValue.AsString(v)), defaultValue.ToString(System.Globalization.CultureInfo.InvariantCulture));
        return defaultValue;
    }

    public string GetString(string key, string defaultValue = "") =>
        _values.TryGetValue(key, out var v) ? StoredValue.AsString(v) : defaultValue;

    public void SetAside(string key, string problem, string usedInstead)
    {
        // An absent key leaves no record and no log line.
        if (_values.Remove(key, out var v))
        {
            var record = new SetAsideValue(key, StoredValue.AsString(v), DateTime.UtcNow);
            _setAside.Add(record);
            Debug.LogError(record.Describe(problem, usedInstead));
        }
    }

    /// <summary>Memory has nothing to keep together: every batch gets the same handle, which does nothing.</summary>
    public IDisposable Batch() => NoBatch;

    public void SetInt(string key, int value) => StoredValue.SetInt(_values, key, value);

    public void SetString(string key, string value) => _values[key] = value;

    public void DeleteKey(string key) => _values.Remove(key);

    /// <summary>
    /// Values already set aside stay listed.
    /// </summary>
    public void DeleteAll() => _values.Clear();
}
