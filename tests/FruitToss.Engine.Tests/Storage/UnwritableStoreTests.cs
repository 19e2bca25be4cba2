/*
 * Drives SqlitePreferenceStore through failed saves: a page limit that runs out, a file opened
 * read-only, and a directory sitting where the file belongs. The tests change values while saving
 * is impossible, check that reads still return them, then either let Retry succeed or close the
 * store and look at the log. What really reached the disk is judged after the store is disposed,
 * by opening a second store or comparing the file's bytes. Services.Log is shared static state, so
 * a fake log is put in for the test and the former one put back afterwards.
 */
using FruitToss.Engine.Platform;
using FruitToss.Engine.Storage;
using FruitToss.Testing.Fakes;
using Microsoft.Data.Sqlite;

namespace FruitToss.Engine.Tests.Storage;

/// <summary>A store that cannot write keeps the game's values, says so once, and saves them all when it can again.</summary>
[Collection(PlatformServicesCollection.Name)]
public sealed class UnwritableStoreTests : IDisposable
{
    private readonly TempDataFolder _folder = new();
    private readonly FakeLog _log = new();
    /// <summary>
    /// Field initializers run before the constructor body, so this captures the sink that was in
    /// place before the fake replaces it.
    /// </summary>
    private readonly ILogSink _previousLog = Services.Log;

    public UnwritableStoreTests()
    {
        Services.Log = _log;
    }

    /// <summary>
    /// xUnit builds a new instance for a test and disposes it afterwards, so the log and the folder
    /// are not carried from one test to the next.
    /// </summary>
    public void Dispose()
    {
        Services.Log = _previousLog;
        _folder.Dispose();
    }

    [Fact]
    public void A_full_disk_keeps_every_change_in_memory_and_a_freed_disk_saves_them_all()
    {
        using (var store = SqlitePreferenceStore.Open(_folder.Path))
        {
            store.SetInt("level", 3);
            store.SetString("gold", "100");
            store.SetInt("sound", 1);
            // The file may not grow any more: as a full disk would have it.
            using (var pages = store.StoreFile!.Connection.CreateCommand())
            {
                pages.CommandText = "PRAGMA page_count;";
                long count = (long)pages.ExecuteScalar()!;
                // SQLite holds this limit per connection and does not write it to the file. Two
                // spare pages remain, while a 20,000-character value needs about five at the
                // default page size of 4096 bytes.
                pages.CommandText = $"PRAGMA max_page_count = {count + 2};";
                pages.ExecuteNonQuery();
            }
            var big = new string('x', 20_000);
            int i = 0;
            // SaveProblem is the exit condition, so at least one filler is written and "filler_0"
            // exists for the check at the end.
            while (store.SaveProblem == null)
            {
                store.SetString($"filler_{i++}", big);
            }
            Assert.Equal("the disk is full", store.SaveProblem);

            store.SetInt("level", 4);
            using (store.Batch())
            {
                store.SetString("gold", "250");
                store.SetString("pending_gold", "40");
            }
            store.DeleteKey("sound");
            // Reads must reflect the changes made after the failure: a plain set, a batch and a
            // deletion.
            Assert.Equal((4, "250", false), (store.GetInt("level"), store.GetString("gold"), store.HasKey("sound")));
            // Several writes have failed by now, yet the log holds one error.
            Assert.Single(_log.Errors);
            Assert.Contains("progress is kept in memory", _log.Errors.Single(), StringComparison.Ordinal);
            // Counting the batch as one write gives four: the filler that hit the limit, "level",
            // the batch and the deletion. More is accepted.
            Assert.True(store.FailedWrites >= 4);

            // The retry opens the file afresh, where the limit of the old connection is gone.
            Assert.True(store.Retry());
            Assert.Null(store.SaveProblem);
            Assert.Contains(_log.Infos, l => l.Contains("saves again", StringComparison.Ordinal));
            store.SetInt("level", 5);
        }

        // A second store has nothing in memory from the first, so these values come from the file.
        // "level" is 5, which shows that a write made after the retry was saved too.
        using var reopened = SqlitePreferenceStore.Open(_folder.Path);
        Assert.Equal(5, reopened.GetInt("level"));
        Assert.Equal("250", reopened.GetString("gold"));
        Assert.Equal("40", reopened.GetString("pending_gold"));
        Assert.False(reopened.HasKey("sound"));
        Assert.True(reopened.HasKey("filler_0"));
    }

    [Fact]
    public void A_read_only_file_is_played_from_memory_and_leaves_nothing_beside_it()
    {
        var path = _folder.File(SqlitePreferenceStore.FileName);
        using (var store = SqlitePreferenceStore.Open(_folder.Path))
        {
            store.SetInt("level", 6);
            store.SetString("gold", "300");
            // Without pooling, disposing the connection closes its file handle, so nothing from
            // here still holds the file when its bytes are read and it is opened again.
            using var connection = new SqliteConnection($"Data Source={path};Pooling=False");
            connection.Open();
            using var command = connection.CreateCommand();
            // A row whose value columns are null gives the store something it cannot read as a
            // value. It is later expected among the set-aside values with the raw text "null", and
            // HasKey denies it.
            command.CommandText = "INSERT INTO prefs VALUES ('total_kills', 0, NULL, NULL);";
            command.ExecuteNonQuery();
        }
        // Taken once both connections are closed, as the reference for showing that the read-only
        // session leaves the file untouched.
        var bytes = File.ReadAllBytes(path);

        // The system opens the file for reading only, as it does a file the player may not write.
        using (var store = SqlitePreferenceStore.Open(_folder.Path, SqliteOpenMode.ReadOnly))
        {
            Assert.Equal("the save file is read-only", store.SaveProblem);
            Assert.Equal((6, "300", false), (store.GetInt("level"), store.GetString("gold"), store.HasKey("total_kills")));
            Assert.Equal("null", Assert.Single(store.SetAsideValues).Raw);
            store.SetInt("level", 7);
            // The retry fails and must not drop the pending change: "level" still reads 7.
            Assert.False(store.Retry());
            Assert.Equal(7, store.GetInt("level"));
        }

        // The database is the sole file left, so no journal or other side file remains from either
        // session.
        Assert.Equal([SqlitePreferenceStore.FileName], Directory.GetFiles(_folder.Path).Select(Path.GetFileName));
        Assert.Equal(bytes, File.ReadAllBytes(path));
        // Disposing with "level" still unsaved logs the loss, hence the check of the last error.
        Assert.Contains("changes could not be saved (the save file is read-only) and are lost", _log.Errors.Last(), StringComparison.Ordinal);
    }

    [Fact]
    public void A_folder_where_the_file_should_be_leaves_a_store_in_memory_until_the_folder_is_gone()
    {
        var path = _folder.File(SqlitePreferenceStore.FileName);
        // SQLite cannot open a directory as a database, so opening the store fails but still
        // yields a usable object.
        Directory.CreateDirectory(path);

        using (var store = SqlitePreferenceStore.Open(_folder.Path))
        {
            Assert.Equal("the save file cannot be opened", store.SaveProblem);
            store.SetInt("level", 9);
            store.SetString("gold", "12");
            Assert.False(store.Retry());
            Assert.Equal(9, store.GetInt("level"));

            // This overload deletes empty directories alone, so it would throw if the store had
            // put anything inside.
            Directory.Delete(path);
            Assert.True(store.Retry());
        }
        // Checked after disposal: the successful retry left nothing unsaved, so closing adds no
        // second error.
        Assert.Single(_log.Errors);

        using var reopened = SqlitePreferenceStore.Open(_folder.Path);
        Assert.Null(reopened.SaveProblem);
        Assert.Equal((9, "12"), (reopened.GetInt("level"), reopened.GetString("gold")));
    }

    [Fact]
    public void Changes_that_never_could_be_saved_are_reported_when_the_store_closes()
    {
        Directory.CreateDirectory(_folder.File(SqlitePreferenceStore.FileName));
        using (var store = SqlitePreferenceStore.Open(_folder.Path))
        {
            store.SetInt("level", 2);
        }
        // One error comes from the failed opening and the second from closing with "level"
        // unsaved.
        Assert.Equal(2, _log.Errors.Count());
        Assert.Contains("could not be saved (the save file cannot be opened)", _log.Errors.Last(), StringComparison.Ordinal);
    }
}
