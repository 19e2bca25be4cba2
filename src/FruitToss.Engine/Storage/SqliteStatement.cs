using System.Diagnostics;
using System.Text;
using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace FruitToss.Engine.Storage;

/// <summary>
/// One statement of the store's connection, prepared once and run again and again with new values:
/// keys and texts are bound from a kept UTF-8 buffer and the statement is reset after each run, so a
/// run makes nothing new. It writes what a <see cref="SqliteCommand"/> with the same parameters
/// writes (texts in UTF-8, numbers as 64-bit integers) and fails with the same
/// <see cref="SqliteException"/>.
/// </summary>
internal sealed class SqliteStatement : IDisposable
{
    // A lock held by another connection is waited for, as the library's commands wait: tried
    // again every 150 ms for up to 30 s.
    private const int BusyRetryMilliseconds = 150;
    private static readonly TimeSpan BusyTimeout = TimeSpan.FromSeconds(30);

    // Texts longer than this are bound from an array of their own instead of growing the kept one.
    private const int KeptBufferLimit = 16 * 1024;

    private readonly sqlite3 _db;
    private readonly sqlite3_stmt _statement;
    private byte[] _utf8 = new byte[256];

    public SqliteStatement(SqliteConnection connection, string sql)
    {
        _db = connection.Handle ?? throw new InvalidOperationException("The connection is not open.");
        int rc = raw.sqlite3_prepare_v2(_db, sql, out var statement);
        if (rc != raw.SQLITE_OK)
        {
            statement?.Dispose();
            SqliteException.ThrowExceptionForRC(rc, _db);
        }
        _statement = statement ?? throw new InvalidOperationException($"SQLite prepared nothing for: {sql}");
    }

    /// <summary>Binds text to the parameter at <paramref name="index"/> (from 1).</summary>
    public void BindText(int index, string text)
    {
        int most = Encoding.UTF8.GetMaxByteCount(text.Length);
        var buffer = most <= _utf8.Length ? _utf8 : most <= KeptBufferLimit ? _utf8 = new byte[most] : new byte[most];
        int length = Encoding.UTF8.GetBytes(text, buffer);
        // SQLite copies the bytes (a transient binding), so the buffer is free again at once.
        Check(raw.sqlite3_bind_text(_statement, index, buffer.AsSpan(0, length)));
    }

    public void BindInt64(int index, long value) => Check(raw.sqlite3_bind_int64(_statement, index, value));

    public void BindNull(int index) => Check(raw.sqlite3_bind_null(_statement, index));

    /// <summary>Runs the statement to its end and makes it ready for the next run.</summary>
    public void Run()
    {
        try
        {
            long start = Stopwatch.GetTimestamp();
            int rc;
            while (IsBusy(rc = raw.sqlite3_step(_statement)) && Stopwatch.GetElapsedTime(start) < BusyTimeout)
            {
                raw.sqlite3_reset(_statement);
                Thread.Sleep(BusyRetryMilliseconds);
            }
            if (rc != raw.SQLITE_DONE)
            {
                SqliteException.ThrowExceptionForRC(rc, _db);
            }
        }
        finally
        {
            raw.sqlite3_reset(_statement);
        }
    }

    /// <summary>The number SQLite gave the named parameter (from 1).</summary>
    public int IndexOf(string name)
    {
        int index = raw.sqlite3_bind_parameter_index(_statement, name);
        return index > 0 ? index : throw new ArgumentException($"The statement has no parameter {name}.", nameof(name));
    }

    public void Dispose() => _statement.Dispose();

    private static bool IsBusy(int rc) => (rc & 0xFF) is raw.SQLITE_BUSY or raw.SQLITE_LOCKED;

    private void Check(int rc)
    {
        if (rc != raw.SQLITE_OK)
        {
            SqliteException.ThrowExceptionForRC(rc, _db);
        }
    }
}
