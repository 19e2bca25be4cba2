/*
 * Checks that SqlitePreferenceStore keeps ints and texts on disk, converts between the two kinds,
 * sets unreadable values aside one by one, and replaces a damaged file as a whole. Most tests
 * write through one store, dispose it and open another on the same temporary folder, so what they
 * read comes from disk. Raw SQLite connections to the same file plant rows that the store would
 * not write, or read rows back independently of it. Log lines are caught by a fake sink placed in
 * the process-wide Services.Log, which is why the class belongs to a collection that runs alone.
 */
using FruitToss.Engine.Platform;
using FruitToss.Engine.Storage;
using FruitToss.Testing.Fakes;
using Microsoft.Data.Sqlite;

namespace FruitToss.Engine.Tests.Storage;

[Collection(PlatformServicesCollection.Name)]
public sealed class SqlitePreferenceStoreTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so each starts with an empty
    /// folder and an empty log.
    /// </summary>
    private readonly TempDataFolder _folder = new();
    private readonly FakeLog _log = new();
    /// <summary>
    /// Field initializers run before the constructor body, so this captures the earlier sink before
    /// it is replaced. Reading it after the assignment would restore the fake.
    /// </summary>
    private readonly ILogSink _previousLog = Services.Log;

    public SqlitePreferenceStoreTests()
    {
        Services.Log = _log;
    }

    public void Dispose()
    {
        Services.Log = _previousLog;
        _folder.Dispose();
    }

    private string StorePath => _folder.File(SqlitePreferenceStore.FileName);

    [Fact]
    public void KeepsEveryIntAndStringAcrossAReopen()
    {
        // The keys include a quote with SQL behind it, Chinese text and the empty string, all of
        // which must be treated as plain data. The values include both ends of the int range.
        var ints = new Dictionary<string, int>
        {
            ["gold"] = 0,
            ["min"] = int.MinValue,
            ["max"] = int.MaxValue,
            ["negative"] = -42,
            ["a'; DROP TABLE prefs; --"] = 7,
            ["钻石"] = 99,
            [""] = 5,
        };
        var texts = new Dictionary<string, string>
        {
            ["empty"] = "",
            ["chinese"] = "水果忍者 BOSS关",
            ["lines"] = "one\ntwo\r\n\"three\"",
            ["long"] = new string('k', 100_000),
            ["kills_list"] = "1;0;3;12",
        };
        using (var store = SqlitePreferenceStore.Open(_folder.Path))
        {
            foreach (var (key, value) in ints)
            {
                // A different value goes in first so that the second write has to overwrite it.
                // For int.MaxValue the addition wraps to int.MinValue in C#'s default unchecked
                // arithmetic.
                store.SetInt(key, value + 1);
                store.SetInt(key, value);
            }
            foreach (var (key, value) in texts)
            {
                store.SetString(key, value);
            }
            // A key that changes its kind keeps only the last one.
            store.SetString("switch_to_int", "text");
            store.SetInt("switch_to_int", 3);
            store.SetInt("switch_to_text", 4);
            store.SetString("switch_to_text", "four");
        }

        using var reopened = SqlitePreferenceStore.Open(_folder.Path);
        foreach (var (key, value) in ints)
        {
            // -1 is not among the stored values, so a lost key cannot pass by way of the default.
            Assert.Equal(value, reopened.GetInt(key, -1));
        }
        foreach (var (key, value) in texts)
        {
            Assert.Equal(value, reopened.GetString(key, "missing"));
        }
        Assert.Equal(3, reopened.GetInt("switch_to_int"));
        // An int asked for as text comes back as its digits, not as the default.
        Assert.Equal("3", reopened.GetString("switch_to_int", "default"));
        Assert.Equal("four", reopened.GetString("switch_to_text"));
        Assert.False(reopened.HasKey("never_set"));
        Assert.Equal(0, reopened.GetInt("never_set"));
        // Changes of kind, reads as the other kind and missing keys are all ordinary and log
        // nothing.
        Assert.Empty(_log.Lines);
        Assert.Equal("wal", QueryRaw("PRAGMA journal_mode;"));
    }

    /// <summary>
    /// Each expected row reads key, kind, type and value of the int cell, then type and value of
    /// the text cell. Kind 0 is an int and kind 1 a text, and the cell of the other kind must be
    /// NULL, also after a key changes kind. The key "deleted" has no row at all.
    /// </summary>
    [Fact]
    public void EverySaveIsOnDiskWhenItReturnsAsOneRowWithItsKindAndOneValueColumn()
    {
        // Each of these characters takes 3 bytes in UTF-8, so the text is 27,000 bytes long.
        var long_ = new string('长', 9_000); // more UTF-8 bytes than the kept buffer holds
        using var store = SqlitePreferenceStore.Open(_folder.Path);
        store.SetInt("total_shoots", 1);
        store.SetInt("total_shoots", 2);
        store.SetInt("", int.MinValue);
        store.SetInt("max", int.MaxValue);
        store.SetString("empty", "");
        store.SetString("钻石", "水果 BOSS关");
        store.SetString("long", long_);
        // Shorter texts follow the long one, so any leftover of its bytes would show in their
        // rows.
        store.SetString("medium", new string('m', 300));
        store.SetString("short_after_long", "ok");
        store.SetInt("to_text", 4);
        store.SetString("to_text", "four");
        store.SetString("to_int", "x");
        store.SetInt("to_int", 5);
        store.SetInt("deleted", 1);
        store.DeleteKey("deleted");
        // The batch is disposed at the end of this block, before the rows are read, so its write
        // must be visible to the other connection by then.
        using (store.Batch())
        {
            store.SetInt("in_batch", 7);
        }

        // Read by another connection while the store is still open: each save was its own commit.
        Assert.Equal(
            [
                "|0|integer|-2147483648|null|",
                "empty|1|null||text|",
                "in_batch|0|integer|7|null|",
                $"long|1|null||text|{long_}",
                "max|0|integer|2147483647|null|",
                $"medium|1|null||text|{new string('m', 300)}",
                "short_after_long|1|null||text|ok",
                "to_int|0|integer|5|null|",
                "to_text|1|null||text|four",
                "total_shoots|0|integer|2|null|",
                "钻石|1|null||text|水果 BOSS关",
            ],
            QueryRows("SELECT key, kind, typeof(int_value), int_value, typeof(text_value), text_value FROM prefs ORDER BY key;"));
    }

    [Fact]
    public void AValueOfTheOtherKindIsReadWhenItConvertsExactlyAndIsSetAsideOtherwise()
    {
        // Opening and closing a store creates the prefs table that the raw inserts below need.
        using (SqlitePreferenceStore.Open(_folder.Path))
        {
        }
        // Rows as another tool (or an older build) might leave them.
        ExecuteRaw("INSERT INTO prefs VALUES ('gold', 0, 5000, NULL), ('level', 1, NULL, '7'), ('in_text_column', 0, NULL, '12'), " +
            "('beyond_int', 0, 5000000000, NULL), ('word', 1, NULL, 'four'), ('padded', 1, NULL, ' 3');");

        var before = DateTime.UtcNow;
        using (var store = SqlitePreferenceStore.Open(_folder.Path))
        {
            Assert.Equal("5000", store.GetString("gold"));
            Assert.Equal(7, store.GetInt("level"));
            Assert.Equal(12, store.GetInt("in_text_column"));
            // 5,000,000,000 is above int.MaxValue (2,147,483,647) but reads exactly as text. This
            // has to come before the GetInt below, which sets the value aside.
            Assert.Equal("5000000000", store.GetString("beyond_int"));
            Assert.Empty(_log.Lines);

            Assert.Equal(-1, store.GetInt("beyond_int", -1));
            Assert.Equal(9, store.GetInt("word", 9));
            // The leading space alone makes " 3" unreadable as an int, so the default of 0 is
            // returned.
            Assert.Equal(0, store.GetInt("padded"));
            Assert.False(store.HasKey("word"));
            Assert.Equal(0, store.GetInt("word")); // read as absent now: no second line
            // Assert.Collection demands exactly three errors in this order, which also proves that
            // the second read of "word" logged nothing.
            Assert.Collection(_log.Errors,
                l => Assert.Contains("\"beyond_int\" holds \"5000000000\", which is out of range; the value is kept aside and -1 is used", l),
                l => Assert.Contains("\"word\" holds \"four\", which is not a whole number; the value is kept aside and 9 is used", l),
                l => Assert.Contains("\"padded\" holds \" 3\"", l));
        }

        using var reopened = SqlitePreferenceStore.Open(_folder.Path);
        Assert.False(reopened.HasKey("word"));
        // The values come back in the order they were set aside, not sorted by key: "word" is
        // before "padded".
        Assert.Equal(["beyond_int", "word", "padded"], reopened.SetAsideValues.Select(v => v.Key));
        Assert.Equal(["5000000000", "four", " 3"], reopened.SetAsideValues.Select(v => v.Raw));
        // The lower bound allows a stored time up to a second earlier than the clock reading taken
        // above.
        Assert.All(reopened.SetAsideValues, v => Assert.InRange(v.TimeUtc, before.AddSeconds(-1), DateTime.UtcNow));
        Assert.Equal(7, reopened.GetInt("level"));
    }

    /// <summary>Rows no build writes: the row's kind, its two value cells as SQL, and the raw form kept aside.</summary>
    public static TheoryData<long, string, string, string> UnreadableCells => new()
    {
        { 0, "NULL", "NULL", "null" },
        { 1, "NULL", "NULL", "null" },
        { 0, "x'0a1bff'", "NULL", "blob 0a1bff" },
        { 1, "NULL", "x'00'", "blob 00" },
        { 1, "x'01'", "NULL", "blob 01" },
        { 0, "x''", "x'02'", "blob" },
    };

    /// <summary>
    /// The raw form is "null" when both cells are NULL, otherwise "blob" followed by the bytes in
    /// hex. A blob in the int cell is reported even for kind 1, and in the last case the empty int
    /// cell gives a bare "blob" although the text cell holds a byte.
    /// </summary>
    [Theory]
    [MemberData(nameof(UnreadableCells))]
    public void ACellWithNoReadableValueCostsOnlyItsOwnKey(long kind, string intCell, string textCell, string raw)
    {
        using (var store = SqlitePreferenceStore.Open(_folder.Path))
        {
            store.SetInt("level", 14);
            store.SetString("gold", "2500");
        }
        foreach (var key in new[] { "total_kills", "equippted_knife_id" })
        {
            ExecuteRaw($"INSERT INTO prefs VALUES ('{key}', {kind}, {intCell}, {textCell});");
        }

        using (var store = SqlitePreferenceStore.Open(_folder.Path))
        {
            Assert.Equal((14, "2500"), (store.GetInt("level"), store.GetString("gold")));
            Assert.False(store.HasKey("total_kills"));
            Assert.Equal(0, store.GetInt("total_kills"));
            // The knife key was never read, yet it is listed: cells like these are set aside
            // without waiting for a read, unlike a text that merely fails to convert.
            Assert.Equal([("equippted_knife_id", raw), ("total_kills", raw)], store.SetAsideValues.Select(v => (v.Key, v.Raw)));
            Assert.Contains(
                $"Saved \"total_kills\" holds \"{raw}\", which is neither a number nor a text; the value is kept aside and the default is used instead.",
                _log.Errors);
            // One line for each bad row. The reads of "total_kills" above add none.
            Assert.Equal(2, _log.Lines.Count);
        }

        // Bad cells must not condemn the whole file: it stays in place, and only the two rows move
        // from prefs to set_aside.
        Assert.Empty(Directory.GetFiles(_folder.Path, "*.damaged-*"));
        Assert.Equal(["equippted_knife_id", "total_kills"], QueryRows("SELECT key FROM set_aside ORDER BY key;"));
        Assert.Equal(["gold", "level"], QueryRows("SELECT key FROM prefs ORDER BY key;"));
        using var reopened = SqlitePreferenceStore.Open(_folder.Path);
        Assert.Equal([raw, raw], reopened.SetAsideValues.Select(v => v.Raw));
        Assert.Equal(2, _log.Lines.Count); // set aside once, not at every start
    }

    [Fact]
    public void DeletesOneKeyOrAllOfThemOnDiskToo()
    {
        using (var store = SqlitePreferenceStore.Open(_folder.Path))
        {
            store.SetInt("level", 12);
            store.SetString("equippted_knife_id", "3");
            store.SetInt("gold", 500);
            store.DeleteKey("gold");
            // Deleting a key that does not exist must pass quietly.
            store.DeleteKey("not_there");
            Assert.False(store.HasKey("gold"));
        }
        using (var store = SqlitePreferenceStore.Open(_folder.Path))
        {
            Assert.False(store.HasKey("gold"));
            Assert.Equal(12, store.GetInt("level"));
            Assert.Equal("3", store.GetString("equippted_knife_id"));
            store.DeleteAll();
            Assert.False(store.HasKey("level"));
            // Written after DeleteAll on the same store, this must survive the reopen while the
            // older keys stay gone.
            store.SetInt("after_reset", 1);
        }
        using var reopened = SqlitePreferenceStore.Open(_folder.Path);
        Assert.False(reopened.HasKey("level"));
        Assert.False(reopened.HasKey("equippted_knife_id"));
        Assert.Equal(1, reopened.GetInt("after_reset"));
    }

    public static TheoryData<string> DamagedFiles => new()
    {
        "random bytes", "text", "sqlite header then garbage", "another program's database", "prefs table of another shape",
        "truncated store",
    };

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void SetsADamagedFileAsideAndStartsFresh(string damage)
    {
        WriteDamagedStore(damage);
        // Taken before the store opens the file, to prove later that it was moved aside byte for
        // byte.
        var damagedBytes = File.ReadAllBytes(StorePath);

        using (var store = SqlitePreferenceStore.Open(_folder.Path))
        {
            // One of the damaged files does hold a "level" row in a table of another shape, and it
            // must not show through.
            Assert.False(store.HasKey("level"));
            store.SetInt("level", 2);
        }

        // SQLite's companion files may be moved along under the same stem, so they are left out
        // before counting the one database file.
        var moved = Assert.Single(Directory.GetFiles(_folder.Path, "prefs.db.damaged-*"), f => !f.EndsWith("-wal", StringComparison.Ordinal) && !f.EndsWith("-shm", StringComparison.Ordinal));
        Assert.Matches(@"prefs\.db\.damaged-\d{8}-\d{6}$", moved);
        Assert.Equal(damagedBytes, File.ReadAllBytes(moved));
        // The whole recovery gives a single error, on one line, naming both the old path and the
        // new one.
        var line = Assert.Single(_log.Lines);
        Assert.Equal(LogLevel.Error, line.Level);
        Assert.Contains(StorePath, line.Message);
        Assert.Contains(moved, line.Message);
        Assert.DoesNotContain('\n', line.Message);

        using var reopened = SqlitePreferenceStore.Open(_folder.Path);
        Assert.Equal(2, reopened.GetInt("level"));
        // The fresh file is sound, so the second opening adds no line.
        Assert.Single(_log.Lines);
    }

    [Fact]
    public void AnEmptyFileIsAFreshStoreNotADamagedOne()
    {
        // SQLite takes a file of zero bytes for a new, empty database, so the store must not move
        // it aside.
        File.WriteAllBytes(StorePath, Array.Empty<byte>());
        using (var store = SqlitePreferenceStore.Open(_folder.Path))
        {
            store.SetString("k", "v");
        }
        using var reopened = SqlitePreferenceStore.Open(_folder.Path);
        Assert.Equal("v", reopened.GetString("k"));
        Assert.Empty(_log.Lines);
        Assert.Empty(Directory.GetFiles(_folder.Path, "*.damaged-*"));
    }

    [Fact]
    public void ASecondDamageInTheSameSecondGetsItsOwnName()
    {
        var first = _folder.File("prefs.db");
        var stamp = new DateTime(2024, 5, 6, 7, 8, 9);
        File.WriteAllText(first, "one");
        // The write-ahead log lies beside the database and must move with it. Left behind, it
        // would end up next to the next file of that name.
        File.WriteAllText(first + "-wal", "one's log");
        Assert.Equal(first + ".damaged-20240506-070809", DamagedFileMover.MoveAside(first, stamp));
        File.WriteAllText(first, "two");
        // The stamp is the same and the first name is taken, so "-2" is added rather than
        // overwriting the earlier file.
        var second = DamagedFileMover.MoveAside(first, stamp);

        Assert.Equal(first + ".damaged-20240506-070809-2", second);
        Assert.Equal("one's log", File.ReadAllText(first + ".damaged-20240506-070809-wal"));
        Assert.Equal("two", File.ReadAllText(second));
        Assert.False(File.Exists(first));
    }

    /// <summary>
    /// Writes one kind of damage to the store's path. The names must match those in DamagedFiles,
    /// and an unknown one throws.
    /// </summary>
    private void WriteDamagedStore(string damage)
    {
        switch (damage)
        {
            case "random bytes":
                var bytes = new byte[8192];
                // The fixed seed gives the same bytes on each run.
                new Random(7).NextBytes(bytes);
                File.WriteAllBytes(StorePath, bytes);
                break;
            case "text":
                File.WriteAllText(StorePath, "level=12\ngold=500\n");
                break;
            case "sqlite header then garbage":
                // These 16 bytes are SQLite's file signature, followed by 4,080 bytes of noise, so
                // the file passes a look at its start but not a real read.
                var header = "SQLite format 3\0"u8.ToArray();
                var rest = new byte[4096 - header.Length];
                new Random(8).NextBytes(rest);
                File.WriteAllBytes(StorePath, header.Concat(rest).ToArray());
                break;
            case "another program's database":
                // A valid database, but without a prefs table.
                ExecuteRaw("CREATE TABLE scores (name TEXT, points INTEGER); INSERT INTO scores VALUES ('a', 1);");
                break;
            case "prefs table of another shape":
                // The table has the right name but lacks the kind, int_value and text_value
                // columns.
                ExecuteRaw("CREATE TABLE prefs (key TEXT PRIMARY KEY, value BLOB); INSERT INTO prefs VALUES ('level', x'01');");
                break;
            case "truncated store":
                // The store must be closed before the file is read: closing the last connection
                // folds SQLite's log back into the main file. The 2,000 texts of 200 characters
                // make over 400,000 bytes, so cutting it in half loses real pages.
                using (var store = SqlitePreferenceStore.Open(_folder.Path))
                {
                    for (int i = 0; i < 2000; i++)
                    {
                        store.SetString($"key_{i}", new string('v', 200));
                    }
                }
                var full = File.ReadAllBytes(StorePath);
                File.WriteAllBytes(StorePath, full[..(full.Length / 2)]);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(damage));
        }
    }

    private void ExecuteRaw(string sql)
    {
        // Without pooling, disposing the connection really closes the file. A pooled one could
        // keep it open while the store moves it or the folder is deleted.
        using var connection = new SqliteConnection($"Data Source={StorePath};Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    private object? QueryRaw(string sql)
    {
        using var connection = new SqliteConnection($"Data Source={StorePath};Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        return command.ExecuteScalar();
    }

    private List<string> QueryRows(string sql)
    {
        using var connection = new SqliteConnection($"Data Source={StorePath};Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        using var reader = command.ExecuteReader();
        var rows = new List<string>();
        while (reader.Read())
        {
            // NULL and an empty text both print as nothing, so a query that must tell them apart
            // also selects typeof. The invariant culture keeps numbers the same on any machine.
            rows.Add(string.Join('|', Enumerable.Range(0, reader.FieldCount).Select(i => reader.IsDBNull(i) ? "" : Convert.ToString(reader.GetValue(i), System.Globalization.CultureInfo.InvariantCulture))));
        }
        return rows;
    }
}
