using System.Globalization;
using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace FruitToss.Engine.Storage;

/// <summary>
/// The store's SQLite file opened for writing: its set-up and the single writes.
/// Every write throws the <see cref="SqliteException"/> of a failure; <see cref="SqlitePreferenceStore"/>
/// decides what a failure means for the game.
/// </summary>
internal sealed class SqliteStoreFile : IDisposable
{
    private readonly SqliteConnection _connection;
    private readonly SqliteStatement _upsert;
    private readonly SqliteStatement _delete;
    private readonly int _upsertKey;
    private readonly int _upsertKind;
    private readonly int _upsertInt;
    private readonly int _upsertText;
    private readonly int _deleteKey;
    private readonly SqliteCommand _deleteAll;
    private readonly SqliteCommand _setAside;

    private SqliteStoreFile(SqliteConnection connection)
    {
        _connection = connection;
        // The writes of every save run on kept statements, bound afresh each time.
        _upsert = new SqliteStatement(connection,
            "INSERT INTO prefs (key, kind, int_value, text_value) VALUES ($key, $kind, $int, $text) " +
            "ON CONFLICT (key) DO UPDATE SET kind = excluded.kind, int_value = excluded.int_value, text_value = excluded.text_value;");
        _upsertKey = _upsert.IndexOf("$key");
        _upsertKind = _upsert.IndexOf("$kind");
        _upsertInt = _upsert.IndexOf("$int");
        _upsertText = _upsert.IndexOf("$text");
        _delete = new SqliteStatement(connection, "DELETE FROM prefs WHERE key = $key;");
        _deleteKey = _delete.IndexOf("$key");
        _deleteAll = Prepare("DELETE FROM prefs;");
        _setAside = Prepare(
            "INSERT INTO set_aside (key, raw, time) VALUES ($key, $raw, $time); DELETE FROM prefs WHERE key = $key;",
            "$key", "$raw", "$time");
    }

    /// <summary>
    /// Opens (or creates) the file at <paramref name="path"/>. A file that is not a store of ours
    /// throws <see cref="DamagedStoreException"/>; one that cannot be opened or set up for writing
    /// throws its <see cref="SqliteException"/>. <paramref name="mode"/> is for tests, which stand
    /// in for a read-only file with <see cref="SqliteOpenMode.ReadOnly"/>.
    /// </summary>
    public static SqliteStoreFile Open(string path, SqliteOpenMode mode = SqliteOpenMode.ReadWriteCreate)
    {
        // No pooling: closing must really close the file, or a damaged one could not be moved
        // and the log would not be folded back at exit.
        var connectionString = new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = mode,
            Pooling = false,
        }.ToString();
        var connection = new SqliteConnection(connectionString);
        try
        {
            connection.Open();
            // SQLite opens a file it may not write for reading only, and its first read would make
            // the log and shared-memory files beside it, which it could not remove again: such a
            // file is refused before anything is read, and read without writing instead.
            if (raw.sqlite3_db_readonly(connection.Handle, "main") == 1)
            {
                throw new SqliteException("SQLite Error 8: 'attempt to write a readonly database'.", raw.SQLITE_READONLY);
            }
            // Read-only checks first: a file that turns out not to be ours is set aside unchanged.
            SqliteStoreSchema.CheckIntegrity(connection);
            bool hasTable = SqliteStoreSchema.CheckTable(connection);
            SqliteStoreSchema.ExecuteScalar(connection, "PRAGMA journal_mode = WAL;");
            SqliteStoreSchema.ExecuteScalar(connection, "PRAGMA synchronous = NORMAL;");
            if (!hasTable)
            {
                SqliteStoreSchema.ExecuteScalar(connection,
                    "CREATE TABLE prefs (" +
                    "key TEXT PRIMARY KEY NOT NULL, " +
                    "kind INTEGER NOT NULL CHECK (kind IN (0, 1)), " +
                    "int_value INTEGER, " +
                    "text_value TEXT) WITHOUT ROWID;");
            }
            SqliteStoreSchema.ExecuteScalar(connection, "CREATE TABLE IF NOT EXISTS set_aside (key TEXT NOT NULL, raw TEXT NOT NULL, time TEXT NOT NULL);");
            return new SqliteStoreFile(connection);
        }
        catch (SqliteException e) when (SqliteStoreSchema.IsDamage(e))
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

    /// <summary>The connection itself, for tests that make the disk misbehave.</summary>
    internal SqliteConnection Connection => _connection;

    public StoreContents Load() => SqliteStoreSchema.Load(_connection);

    /// <summary>Writes the key's value (an int or a text), or removes the key when <paramref name="value"/> is null.</summary>
    public void Write(string key, object? value)
    {
        if (value == null)
        {
            _delete.BindText(_deleteKey, key);
            _delete.Run();
            return;
        }
        _upsert.BindText(_upsertKey, key);
        if (value is string text)
        {
            _upsert.BindInt64(_upsertKind, SqliteStoreSchema.TextKind);
            _upsert.BindNull(_upsertInt);
            _upsert.BindText(_upsertText, text);
        }
        else
        {
            _upsert.BindInt64(_upsertKind, SqliteStoreSchema.IntKind);
            _upsert.BindInt64(_upsertInt, Convert.ToInt64(value, CultureInfo.InvariantCulture));
            _upsert.BindNull(_upsertText);
        }
        _upsert.Run();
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

    public void Begin() => SqliteStoreSchema.ExecuteScalar(_connection, "BEGIN;");

    public void Commit() => SqliteStoreSchema.ExecuteScalar(_connection, "COMMIT;");

    /// <summary>Ends a transaction that failed; nothing when SQLite has already rolled it back.</summary>
    public void RollbackQuietly()
    {
        try
        {
            SqliteStoreSchema.ExecuteScalar(_connection, "ROLLBACK;");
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
