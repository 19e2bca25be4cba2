namespace FruitToss.Engine.Storage;

/// <summary>
/// Ints and strings by key that outlive the process. Every set is kept at once. A value stored as
/// the other kind is read when it converts exactly (see GetInt and GetString); one that does not
/// is set aside rather than lost.
/// </summary>
public interface IPreferenceStore
{
    bool HasKey(string key);

    /// <summary>
    /// The int under <paramref name="key"/>, or text that is exactly a whole number; absent gives
    /// <paramref name="defaultValue"/>. Text that is not a whole number is set aside (logged) and
    /// the default is returned.
    /// </summary>
    int GetInt(string key, int defaultValue = 0);

    /// <summary>The text under <paramref name="key"/>, or an int in decimal digits; absent gives <paramref name="defaultValue"/>.</summary>
    string GetString(string key, string defaultValue = "");

    /// <summary>
    /// Moves the key's value, as text, to the store's set-aside values with the time, and writes
    /// one log line saying why (<paramref name="problem"/>) and what is used instead
    /// (<paramref name="usedInstead"/>). The key then reads as absent. Nothing for an absent key.
    /// </summary>
    void SetAside(string key, string problem, string usedInstead);

    /// <summary>Values set aside so far, oldest first.</summary>
    IReadOnlyList<SetAsideValue> SetAsideValues { get; }

    /// <summary>
    /// Until the returned handle is disposed, the writes are kept together: on disk they land all
    /// at once or not at all (a payout and the record that it is paid, say). Batches may nest.
    /// </summary>
    IDisposable Batch();

    void SetInt(string key, int value);
    void SetString(string key, string value);
    void DeleteKey(string key);
    void DeleteAll();
}
