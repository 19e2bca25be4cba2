using Microsoft.Data.Sqlite;

namespace FruitToss.Desktop.Services;

/// <summary>
/// Loads SQLite (the managed assemblies, the native library and its first connection) on the
/// thread pool while the command line is read, so that opening the preference store right after
/// costs only its own file. It touches no file and reports nothing: a failure shows when the store opens.
/// </summary>
public static class PreferenceStoreWarmUp
{
    public static void Start() => Task.Run(() =>
    {
        try
        {
            using var connection = new SqliteConnection("Data Source=:memory:");
            connection.Open();
            using var command = connection.CreateCommand();
            command.CommandText = "PRAGMA journal_mode";
            command.ExecuteScalar();
        }
        catch (Exception e) when (e is SqliteException or DllNotFoundException or TypeInitializationException or InvalidOperationException)
        {
            // The store's own opening meets the same problem and says what it is.
        }
    });
}
