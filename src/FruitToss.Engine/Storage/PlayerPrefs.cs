/*
 * Forwards each call to whatever Store holds at that moment, so callers keep one static entry
 * point.
 */
namespace FruitToss.Engine.Storage;

/// <summary>The game's access to the preference store the host opened (in memory until then).</summary>
public static class PlayerPrefs
{
    /// <summary>
    /// Assigning a new store copies nothing: values set earlier stay in the old one.
    /// </summary>
    public static IPreferenceStore Store { get; set; } = new MemoryPreferenceStore();

    public static bool HasKey(string key) => Store.HasKey(key);
    /// <summary>
    /// Can change the store: SqlitePreferenceStore sets aside a value that is no whole number, and
    /// HasKey is false afterwards.
    /// </summary>
    public static int GetInt(string key, int defaultValue = 0) => Store.GetInt(key, defaultValue);
    public static string GetString(string key, string defaultValue = "") => Store.GetString(key, defaultValue);
    public static void SetInt(string key, int value) => Store.SetInt(key, value);
    public static void SetString(string key, string value) => Store.SetString(key, value);
    public static IDisposable Batch() => Store.Batch();
    public static void SetAside(string key, string problem, string usedInstead) => Store.SetAside(key, problem, usedInstead);
    public static void DeleteKey(string key) => Store.DeleteKey(key);
    /// <summary>
    /// In SqlitePreferenceStore, values already set aside survive this.
    /// </summary>
    public static void DeleteAll() => Store.DeleteAll();
}
