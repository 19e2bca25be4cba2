using Microsoft.Data.Sqlite;

namespace FruitToss.Engine.Storage;

/// <summary>
/// The player's preferences on disk: one SQLite file (WAL, synchronous NORMAL) in the data folder.
/// Everything is read into memory when the store opens and reads come from that copy. Every set or
/// delete is written through at once as its own commit; in WAL mode a commit is in the operating
/// system's hands when the call returns, so a process that is killed keeps everything it had set.
/// A file that cannot be read as a store is moved aside with one log line and a fresh store starts.
/// A single value that cannot be read as what it should be is moved to the set_aside table (key,
/// raw value, time), never overwritten. Main thread only.
/// </summary>
public sealed class SqlitePreferenceStore : IPreferenceStore, IDisposable
{
    public const string FileName = "prefs.db";

    private const long IntKind = 0;
    private const long TextKind = 1;
    private const string TableName = "prefs";
    private const string SetAsideTableName = "set_aside";
    private static readonly string[] Columns = { "key", "kind", "int_value", "text_value" };

    private readonly SqliteConnection _connection;
    private readonly SqliteCommand _upsert;
    private readonly SqliteCommand _delete;
    private readonly SqliteCommand _deleteAll;
    private readonly SqliteCommand _setAside;
    private readonly Dictionary<string, object> _values;
    private readonly List<SetAsideValue> _setAsideValues;
    private int _batchDepth;
    private bool _disposed;

    private SqlitePreferenceStore(string filePath, SqliteConnection connection, Dictionary<string, object> values, List<SetAsideValue> setAside)
    {
        FilePath = filePath;
        _connection = connection;
        _values = values;
        _setAsideValues = setAside;
        _upsert = Prepare(
            "INSERT INTO prefs (key, kind, int_value, text_value) VALUES ($key, $kind, $int, $text) " +
            "ON CONFLICT (key) DO UPDATE SET kind = excluded.kind, int_value = excluded.int_value, text_value = excluded.text_value;",
            "$key", "$kind", "$int", "$text");
        _delete = Prepare("DELETE FROM prefs WHERE key = $key;", "$key");
        _deleteAll = Prepare("DELETE FROM prefs;");
        _setAside = Prepare(
            "INSERT INTO set_aside (key, raw, time) VALUES ($key, $raw, $time); DELETE FROM prefs WHERE key = $key;",
            "$key", "$raw", "$time");
    }

    /// <summary>The store's file.</summary>
    public string FilePath { get; }

    /// <summary>Opens (or creates) the store in <paramref name="folder"/>, setting a damaged file aside.</summary>
    public static SqlitePreferenceStore Open(string folder)
    {
        var fullFolder = Path.GetFullPath(folder);
        Directory.CreateDirectory(fullFolder);
        var path = Path.Combine(fullFolder, FileName);
        if (File.Exists(path))
        {
            try
            {
                return Connect(path);
            }
            catch (DamagedStoreException e)
            {
                var movedTo = DamagedFileMover.MoveAside(path, DateTime.Now);
                Debug.LogError($"Preference store {path} could not be read ({e.Message}); moved it to {movedTo} and started a fresh store.");
            }
        }
        return Connect(path);
    }

    public bool HasKey(string key) => _values.ContainsKey(key);

    public IReadOnlyList<SetAsideValue> SetAsideValues => _setAsideValues;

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
        SetAside(key, "which is not a whole number", defaultValue.ToString(System.Globalization.CultureInfo.InvariantCulture));
        return defaultValue;
    }

    public string GetString(string key, string defaultValue = "") =>
        _values.TryGetValue(key, out var v) ? StoredValue.AsString(v) : defaultValue;

    public void SetAside(string key, string problem, string usedInstead)
    {
        ThrowIfDisposed();
        if (!_values.Remove(key, out var v))
        {
            return;
        }
        var record = new SetAsideValue(key, StoredValue.AsString(v), DateTime.UtcNow);
        _setAsideValues.Add(record);
        Debug.LogError(record.Describe(problem, usedInstead));
        var p = _setAside.Parameters;
        p[0].Value = key;
        p[1].Value = record.Raw;
        p[2].Value = record.TimeUtc.ToString("o", System.Globalization.CultureInfo.InvariantCulture);
        Execute(_setAside, $"the set-aside value of \"{key}\"");
    }

    /// <summary>One transaction for the writes until the outermost handle is disposed.</summary>
    public IDisposable Batch()
    {
        ThrowIfDisposed();
        if (_batchDepth++ == 0)
        {
            ExecuteRaw("BEGIN;", "the start of a batch");
        }
        return new BatchScope(EndBatch);
    }

    private void EndBatch()
    {
        if (--_batchDepth == 0 && !_disposed)
        {
            ExecuteRaw("COMMIT;", "a batch");
        }
    }

    public void SetInt(string key, int value)
    {
        ArgumentNullException.ThrowIfNull(key);
        ThrowIfDisposed();
        _values[key] = value;
        Upsert(key, IntKind, value, null);
    }

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(key);
        ThrowIfDisposed();
        value ??= "";
        _values[key] = value;
        Upsert(key, TextKind, null, value);
    }

    public void DeleteKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        ThrowIfDisposed();
        if (_values.Remove(key))
        {
            _delete.Parameters[0].Value = key;
            Execute(_delete, $"the deletion of \"{key}\"");
        }
    }

    public void DeleteAll()
    {
        ThrowIfDisposed();
        _values.Clear();
        Execute(_deleteAll, "the deletion of all keys");
    }

    /// <summary>Closes the file; SQLite folds the write-ahead log back into it.</summary>
    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }
        _disposed = true;
        _upsert.Dispose();
        _delete.Dispose();
        _deleteAll.Dispose();
        _setAside.Dispose();
        _connection.Dispose();
    }

    private static SqlitePreferenceStore Connect(string path)
    {
        // No pooling: closing must really close the file, or a damaged one could not be moved
        // and the log would not be folded back at exit.
        var connectionString = new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = SqliteOpenMode.ReadWriteCreate,
            Pooling = false,
        }.ToString();
        var connection = new SqliteConnection(connectionString);
        try
        {
            connection.Open();
            // Read-only checks first: a file that turns out not to be ours is set aside unchanged.
            CheckIntegrity(connection);
            bool hasTable = CheckTable(connection);
            ExecuteScalar(connection, "PRAGMA journal_mode = WAL;");
            ExecuteScalar(connection, "PRAGMA synchronous = NORMAL;");
            if (!hasTable)
            {
                ExecuteScalar(connection,
                    "CREATE TABLE prefs (" +
                    "key TEXT PRIMARY KEY NOT NULL, " +
                    "kind INTEGER NOT NULL CHECK (kind IN (0, 1)), " +
                    "int_value INTEGER, " +
                    "text_value TEXT) WITHOUT ROWID;");
            }
            ExecuteScalar(connection, "CREATE TABLE IF NOT EXISTS set_aside (key TEXT NOT NULL, raw TEXT NOT NULL, time TEXT NOT NULL);");
            var values = LoadAll(connection);
            return new SqlitePreferenceStore(path, connection, values, LoadSetAside(connection));
        }
        catch (SqliteException e) when (IsDamage(e))
        {
            connection.Dispose();
            throw new DamagedStoreException(e.Message, e);
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    private static bool IsDamage(SqliteException e)
    {
        const int corrupt = 11, format = 24, notADatabase = 26;
        var primary = e.SqliteErrorCode & 0xFF;
        return primary is corrupt or format or notADatabase;
    }

    private static void CheckIntegrity(SqliteConnection connection)
    {
        var result = ExecuteScalar(connection, "PRAGMA quick_check;") as string;
        if (result != "ok")
        {
            throw new DamagedStoreException($"integrity check: {result}");
        }
    }

    /// <summary>Whether the file has our table; false for an empty file; throws for anyone else's database.</summary>
    private static bool CheckTable(SqliteConnection connection)
    {
        var tables = ReadColumn(connection, "SELECT name FROM sqlite_master WHERE type = 'table' AND name NOT LIKE 'sqlite%';");
        tables.Remove(SetAsideTableName);
        if (!tables.Contains(TableName))
        {
            if (tables.Count > 0)
            {
                throw new DamagedStoreException($"it holds the tables {string.Join(", ", tables)} but no {TableName} table");
            }
            return false;
        }
        var columns = ReadColumn(connection, "SELECT name FROM pragma_table_info('prefs');");
        if (!columns.SequenceEqual(Columns))
        {
            throw new DamagedStoreException(
                $"its {TableName} table has the columns {string.Join(", ", columns)} instead of {string.Join(", ", Columns)}");
        }
        return true;
    }

    private static Dictionary<string, object> LoadAll(SqliteConnection connection)
    {
        var values = new Dictionary<string, object>(StringComparer.Ordinal);
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT key, kind, int_value, text_value FROM prefs;";
        using var reader = command.ExecuteReader();
        while (reader.Read())
        {
            var key = reader.GetValue(0) as string ?? throw new DamagedStoreException("a key that is not text");
            var kind = reader.GetValue(1);
            var intValue = reader.GetValue(2);
            var textValue = reader.GetValue(3);
            // The column of the row's kind first; a value written to the other column (by another
            // tool, say) is kept too, and read when it converts.
            var value = (kind is TextKind ? Readable(textValue) ?? Readable(intValue) : Readable(intValue) ?? Readable(textValue))
                ?? throw new DamagedStoreException($"the key \"{key}\" holds no valid value");
            values[key] = value;
        }
        return values;
    }

    /// <summary>A cell as the store keeps it: an int when it fits, a long, or text; null for an empty cell or a blob.</summary>
    private static object? Readable(object cell) => cell switch
    {
        long l when l is >= int.MinValue and <= int.MaxValue => (int)l,
        long l => l,
        string s => s,
        double d => d.ToString("R", System.Globalization.CultureInfo.InvariantCulture),
        _ => null,
    };

    private static List<SetAsideValue> LoadSetAside(SqliteConnection connection)
    {
        var list = new List<SetAsideValue>();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT key, raw, time FROM set_aside ORDER BY rowid;";
        using var reader = command.ExecuteReader();
        while (reader.Read())
        {
            DateTime.TryParse(reader.GetString(2), System.Globalization.CultureInfo.InvariantCulture,
                System.Globalization.DateTimeStyles.RoundtripKind, out var time);
            list.Add(new SetAsideValue(reader.GetString(0), reader.GetString(1), time));
        }
        return list;
    }

    private static List<string> ReadColumn(SqliteConnection connection, string sql)
    {
        var names = new List<string>();
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        using var reader = command.ExecuteReader();
        while (reader.Read())
        {
            names.Add(reader.GetString(0));
        }
        return names;
    }

    private static object? ExecuteScalar(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        return command.ExecuteScalar();
    }

    private SqliteCommand Prepare(string sql, params string[] parameterNames)
    {
        var command = _connection.CreateCommand();
        command.CommandText = sql;
        foreach (var name in parameterNames)
        {
            command.Parameters.Add(new SqliteParameter { ParameterName = name, Value = DBNull.Value });
        }
        command.Prepare();
        return command;
    }

    private void Upsert(string key, long kind, long? intValue, string? textValue)
    {
        var p = _upsert.Parameters;
        p[0].Value = key;
        p[1].Value = kind;
        p[2].Value = intValue.HasValue ? intValue.Value : DBNull.Value;
        p[3].Value = textValue ?? (object)DBNull.Value;
        Execute(_upsert, $"\"{key}\"");
    }

    /// <summary>A write that fails (a full disk, say) is logged; the game goes on with the value in memory.</summary>
    private void Execute(SqliteCommand command, string what)
    {
        try
        {
            command.ExecuteNonQuery();
        }
        catch (SqliteException e)
        {
            Debug.LogError($"Preference store {FilePath} could not save {what}: {e.Message}");
        }
    }

    private void ExecuteRaw(string sql, string what)
    {
        using var command = _connection.CreateCommand();
        command.CommandText = sql;
        Execute(command, what);
    }

    private void ThrowIfDisposed() => ObjectDisposedException.ThrowIf(_disposed, this);
}
