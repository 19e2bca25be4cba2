using System.Globalization;
using Microsoft.Data.Sqlite;

namespace FruitToss.Engine.Storage;

/// <summary>
/// The store file's shape and how it is read: the checks that tell our file from a damaged or
/// foreign one, and the reading of its values, also from a file that cannot be written.
/// </summary>
internal static class SqliteStoreSchema
{
    internal const long IntKind = 0;
    internal const long TextKind = 1;
    internal const string TableName = "prefs";
    internal const string SetAsideTableName = "set_aside";
    internal static readonly string[] Columns = { "key", "kind", "int_value", "text_value" };

    /// <summary>
    /// What a file that cannot be opened for writing (a read-only file, a full disk) holds, read
    /// without changing it; null when it cannot be read at all, empty when there is no file.
    /// Throws <see cref="DamagedStoreException"/> for a file that is not ours.
    /// </summary>
    public static StoreContents? ReadWithoutWriting(string path, bool readOnlyFile)
    {
        if (!File.Exists(path))
        {
            return StoreContents.Empty();
        }
        var log = new FileInfo(path + "-wal");
        bool fileIsAll = !log.Exists || log.Length == 0;
        // With no log to fold in, the file alone is the whole store, and it can be read as a file
        // that never changes: SQLite then makes no log and shared-memory file beside it, which a
        // full disk cannot take and which would stay, empty, beside a read-only file after the game.
        var asFileAlone = $"Data Source={new Uri(path).AbsoluteUri}?immutable=1;Pooling=False";
        if (readOnlyFile && fileIsAll)
        {
            return TryRead(asFileAlone);
        }
        var read = TryRead(new SqliteConnectionStringBuilder { DataSource = path, Mode = SqliteOpenMode.ReadOnly, Pooling = false }.ToString());
        return read == null && fileIsAll ? TryRead(asFileAlone) : read;
    }

    internal static StoreContents? TryRead(string connectionString)
    {
        using var connection = new SqliteConnection(connectionString);
        try
        {
            connection.Open();
            CheckIntegrity(connection);
            return CheckTable(connection) ? Load(connection) : StoreContents.Empty();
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

    internal static StoreContents Load(SqliteConnection connection)
    {
        var contents = StoreContents.Empty();
        LoadValues(connection, contents.Values, contents.Unreadable);
        contents.SetAside.AddRange(LoadSetAside(connection));
        return contents;
    }

    /// <summary>
    /// Reads every row into <paramref name="values"/>; a row whose value cells hold nothing the
    /// game can read goes to <paramref name="unreadable"/> with its raw form instead.
    /// </summary>
    internal static void LoadValues(SqliteConnection connection, Dictionary<string, object> values, List<SetAsideValue> unreadable)
    {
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
            var (first, second) = kind is TextKind ? (textValue, intValue) : (intValue, textValue);
            if ((Readable(first) ?? Readable(second)) is { } value)
            {
                values[key] = value;
            }
            else
            {
                unreadable.Add(new SetAsideValue(key, Raw(first is DBNull ? second : first), DateTime.UtcNow));
            }
        }
    }

    /// <summary>An unreadable cell as its type and bytes: "null", "blob 0a1b" ("blob" alone when empty).</summary>
    internal static string Raw(object cell) => cell switch
    {
        byte[] { Length: 0 } => "blob",
        byte[] bytes => $"blob {Convert.ToHexStringLower(bytes)}",
        DBNull => "null",
        _ => Convert.ToString(cell, CultureInfo.InvariantCulture) ?? "",
    };

    internal static List<SetAsideValue> LoadSetAside(SqliteConnection connection)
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

    internal static bool IsDamage(SqliteException e)
    {
        const int corrupt = 11, format = 24, notADatabase = 26;
        var primary = e.SqliteErrorCode & 0xFF;
        return primary is corrupt or format or notADatabase;
    }

    /// <summary>A cell as the store keeps it: an int when it fits, a long, or text; null for an empty cell or a blob.</summary>
    internal static object? Readable(object cell) => cell switch
    {
        long l when l is >= int.MinValue and <= int.MaxValue => (int)l,
        long l => l,
        string s => s,
        double d => d.ToString("R", CultureInfo.InvariantCulture),
        _ => null,
    };

    internal static void CheckIntegrity(SqliteConnection connection)
    {
        var result = ExecuteScalar(connection, "PRAGMA quick_check;") as string;
        if (result != "ok")
        {
            throw new DamagedStoreException($"integrity check: {result}");
        }
    }

    /// <summary>Whether the file has our table; false for an empty file; throws for anyone else's database.</summary>
    internal static bool CheckTable(SqliteConnection connection)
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

    internal static List<string> ReadColumn(SqliteConnection connection, string sql)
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

    internal static object? ExecuteScalar(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        return command.ExecuteScalar();
    }
}
