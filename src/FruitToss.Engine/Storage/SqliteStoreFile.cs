using System.Globalization;
using Microsoft.Data.Sqlite;

namespace FruitToss.Engine.Storage;

/// <summary>
/// The store's SQLite file: opening and checking it, reading it whole, and the single writes.
/// Every write throws the <see cref="SqliteException"/> of a failure; <see cref="SqlitePreferenceStore"/>
/// decides what a failure means for the game.
/// </summary>
internal sealed class SqliteStoreFile : IDisposable
{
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

    private SqliteStoreFile(SqliteConnection connection)
    {
        _connection = connection;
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

    /// <summary>
    /// Opens (or creates) the file at <paramref name="path"/>. A file that is not a store of ours
    /// throws <see cref="DamagedStoreException"/>; one that cannot be opened or set up for writing
    /// throws its <see cref="SqliteException"/>.
    /// </summary>
    public static SqliteStoreFile Open(string path)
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
            return new SqliteStoreFile(connection);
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

    /// <summary>
    /// What a file that cannot be opened for writing (a read-only file, a full disk) holds, read
    /// without changing it; null when it cannot be read at all, empty when there is no file.
    /// Throws <see cref="DamagedStoreException"/> for a file that is not ours.
    /// </summary>
    public static (Dictionary<string, object> Values, List<SetAsideValue> SetAside)? ReadWithoutWriting(string path)
    {
        if (!File.Exists(path))
        {
            return (new Dictionary<string, object>(StringComparer.Ordinal), new List<SetAsideValue>());
        }
        var read = TryRead(new SqliteConnectionStringBuilder { DataSource = path, Mode = SqliteOpenMode.ReadOnly, Pooling = false }.ToString());
        var log = new FileInfo(path + "-wal");
        if (read == null && (!log.Exists || log.Length == 0))
        {
            // A reader of a log-mode file needs its shared-memory file, which a full disk cannot
            // take; with no log to fold in, the file alone is the whole store.
            read = TryRead($"Data Source={new Uri(path).AbsoluteUri}?immutable=1;Pooling=False");
        }
        return read;
    }

    private static (Dictionary<string, object>, List<SetAsideValue>)? TryRead(string connectionString)
    {
        using var connection = new SqliteConnection(connectionString);
        try
        {
            connection.Open();
            CheckIntegrity(connection);
            return CheckTable(connection)
                ? (LoadValues(connection), LoadSetAside(connection))
                : (new Dictionary<string, object>(StringComparer.Ordinal), new List<SetAsideValue>());
        }
        catch (SqliteException e) when (IsDamage(e))
        {
            throw new DamagedStoreException(e.Message, e);
        }
        catch (SqliteException)
        {
            return null;
        }
    }

    /// <summary>The connection itself, for tests that make the disk misbehave.</summary>
    internal SqliteConnection Connection => _connection;

    public Dictionary<string, object> LoadValues() => LoadValues(_connection);

    public List<SetAsideValue> LoadSetAside() => LoadSetAside(_connection);

    private static Dictionary<string, object> LoadValues(SqliteConnection connection)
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
            values[key] = (kind is TextKind ? Readable(textValue) ?? Readable(intValue) : Readable(intValue) ?? Readable(textValue))
                ?? throw new DamagedStoreException($"the key \"{key}\" holds no valid value");
        }
        return values;
    }

    private static List<SetAsideValue> LoadSetAside(SqliteConnection connection)
    {
        var list = new List<SetAsideValue>();
        if (ReadColumn(connection, "SELECT name FROM sqlite_master WHERE type = 'table' AND name = 'set_aside';").Count == 0)
        {
            return list;
        }
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT key, raw, time FROM set_aside ORDER BY rowid;";
        using var reader = command.ExecuteReader();
        while (reader.Read())
        {
            DateTime.TryParse(reader.GetString(2), CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out var time);
            list.Add(new SetAsideValue(reader.GetString(0), reader.GetString(1), time));
        }
        return list;
    }

    /// <summary>Writes the key's value (an int or a text), or removes the key when <paramref name="value"/> is null.</summary>
    public void Write(string key, object? value)
    {
        if (value == null)
        {
            _delete.Parameters[0].Value = key;
            _delete.ExecuteNonQuery();
            return;
        }
        var p = _upsert.Parameters;
        p[0].Value = key;
        p[1].Value = value is string ? TextKind : IntKind;
        p[2].Value = value is string ? DBNull.Value : value;
        p[3].Value = value is string text ? text : DBNull.Value;
        _upsert.ExecuteNonQuery();
    }

    public void DeleteAll() => _deleteAll.ExecuteNonQuery();

    public void SetAside(SetAsideValue record)
    {
        var p = _setAside.Parameters;
        p[0].Value = record.Key;
        p[1].Value = record.Raw;
        p[2].Value = record.TimeUtc.ToString("o", CultureInfo.InvariantCulture);
        _setAside.ExecuteNonQuery();
    }

    public void Begin() => ExecuteScalar(_connection, "BEGIN;");

    public void Commit() => ExecuteScalar(_connection, "COMMIT;");

    /// <summary>Ends a transaction that failed; nothing when SQLite has already rolled it back.</summary>
    public void RollbackQuietly()
    {
        try
        {
            ExecuteScalar(_connection, "ROLLBACK;");
        }
        catch (SqliteException)
        {
            // No transaction was active any more.
        }
    }

    public void Dispose()
    {
        _upsert.Dispose();
        _delete.Dispose();
        _deleteAll.Dispose();
        _setAside.Dispose();
        _connection.Dispose();
    }

    /// <summary>The words for a failed write, as the player reads them after "Progress cannot be saved: ".</summary>
    public static string Reason(Exception e, string path) => e switch
    {
        _ when IsDiskFull(path) => "the disk is full",
        SqliteException s => (s.SqliteErrorCode & 0xFF) switch
        {
            13 => "the disk is full",
            8 => "the save file is read-only",
            14 => "the save file cannot be opened",
            10 => "the disk could not be written",
            3 or 23 => "writing is not allowed",
            _ => s.Message,
        },
        UnauthorizedAccessException => "writing is not allowed",
        _ => e.Message,
    };

    /// <summary>A disk without a byte left shows up as many kinds of failure; it is named as what it is.</summary>
    private static bool IsDiskFull(string path)
    {
        try
        {
            return new DriveInfo(Path.GetDirectoryName(path)!).AvailableFreeSpace == 0;
        }
        catch (Exception e) when (e is IOException or ArgumentException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    private static bool IsDamage(SqliteException e)
    {
        const int corrupt = 11, format = 24, notADatabase = 26;
        var primary = e.SqliteErrorCode & 0xFF;
        return primary is corrupt or format or notADatabase;
    }

    /// <summary>A cell as the store keeps it: an int when it fits, a long, or text; null for an empty cell or a blob.</summary>
    private static object? Readable(object cell) => cell switch
    {
        long l when l is >= int.MinValue and <= int.MaxValue => (int)l,
        long l => l,
        string s => s,
        double d => d.ToString("R", CultureInfo.InvariantCulture),
        _ => null,
    };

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
}
