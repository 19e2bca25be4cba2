using Microsoft.Data.Sqlite;

namespace FruitToss.Engine.Storage;

/// <summary>
/// The player's preferences on disk: one SQLite file (WAL, synchronous NORMAL) in the data folder.
/// Everything is read into memory when the store opens and reads come from that copy. Every set or
/// delete is written through at once as its own commit; in WAL mode a commit is in the operating
/// system's hands when the call returns, so a process that is killed keeps everything it had set.
/// A file that cannot be read as a store is moved aside with one log line and a fresh store starts.
/// A single value that cannot be read as what it should be is moved to the set_aside table (key,
/// raw value, time), never overwritten.
/// When the file cannot be written (a full disk, a read-only file, a folder where the file should
/// be), the values stay in memory, <see cref="SaveProblem"/> says why, the first failure is logged,
/// and <see cref="Retry"/> writes every change since as soon as writing works again.
/// Main thread only.
/// </summary>
public sealed partial class SqlitePreferenceStore : IPreferenceStore, IDisposable
{
    public const string FileName = "prefs.db";

    // SQLite's result code for a file it may only read.
    private const int ReadOnlyCode = 8;

    private readonly Dictionary<string, object> _values;
    private readonly List<SetAsideValue> _setAsideValues;
    private readonly UnsavedChanges _unsaved = new();
    private readonly HashSet<string> _batchKeys = new(StringComparer.Ordinal);
    private readonly SqliteOpenMode _mode;
    private SqliteStoreFile? _file;

    // The file was there but could not even be read when the store opened: this game started
    // without its progress, so its own must not be mixed into that file later.
    private bool _unreadFile;
    private bool _batchFailed;
    private int _batchDepth;
    private Action? _endBatch;
    private bool _disposed;

    private SqlitePreferenceStore(string filePath, SqliteOpenMode mode, SqliteStoreFile? file, StoreContents contents)
    {
        FilePath = filePath;
        _mode = mode;
        _file = file;
        _values = contents.Values;
        _setAsideValues = contents.SetAside;
    }

    /// <summary>The store's file.</summary>
    public string FilePath { get; }

    /// <summary>Why changes are not reaching the disk ("the disk is full"); null while saving works.</summary>
    public string? SaveProblem { get; private set; }

    /// <summary>Writes that could not reach the disk since saving last worked.</summary>
    public int FailedWrites { get; private set; }

    /// <summary>The open file, for tests that make the disk misbehave.</summary>
    internal SqliteStoreFile? StoreFile => _file;

    /// <summary>
    /// Opens (or creates) the store in <paramref name="folder"/>, setting a damaged file aside. A
    /// file that cannot be opened for writing still gives a store: with what the file holds, when
    /// it can be read, and with <see cref="SaveProblem"/> set.
    /// </summary>
    public static SqlitePreferenceStore Open(string folder) => Open(folder, SqliteOpenMode.ReadWriteCreate);

    /// <summary>The same with the file opened in <paramref name="mode"/>: tests stand in for a read-only file with <see cref="SqliteOpenMode.ReadOnly"/>.</summary>
    internal static SqlitePreferenceStore Open(string folder, SqliteOpenMode mode)
    {
        var fullFolder = Path.GetFullPath(folder);
        Directory.CreateDirectory(fullFolder);
        var path = Path.Combine(fullFolder, FileName);
        try
        {
            return Connect(path, mode);
        }
        catch (DamagedStoreException e)
        {
            var movedTo = DamagedFileMover.MoveAside(path, DateTime.Now);
            Debug.LogError($"Preference store {path} could not be read ({e.Message}); moved it to {movedTo} and started a fresh store.");
        }
        catch (Exception e) when (e is SqliteException or IOException or UnauthorizedAccessException)
        {
            StoreContents? read = null;
            try
            {
                read = SqliteStoreSchema.ReadWithoutWriting(path, readOnlyFile: (e as SqliteException)?.SqliteErrorCode == ReadOnlyCode);
            }
            catch (DamagedStoreException)
            {
                // Not ours either: the retry moves it aside once it can.
            }
            var store = new SqlitePreferenceStore(path, mode, null, read ?? StoreContents.Empty()) { _unreadFile = read == null };
            store.Fail(e, "anything");
            store.SetAsideUnreadable(read);
            return store;
        }
        return Connect(path, mode);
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
        SetAside(key, SavedNumberWords.NotReadable(StoredValue.AsString(v)), defaultValue.ToString(System.Globalization.CultureInfo.InvariantCulture));
        return defaultValue;
    }

    public string GetString(string key, string defaultValue = "") =>
        _values.TryGetValue(key, out var v) ? StoredValue.AsString(v) : defaultValue;

    public void SetInt(string key, int value)
    {
        ArgumentNullException.ThrowIfNull(key);
        ThrowIfDisposed();
        StoredValue.SetInt(_values, key, value);
        Save(key);
    }

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(key);
        ThrowIfDisposed();
        _values[key] = value ?? "";
        Save(key);
    }

    public void DeleteKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        ThrowIfDisposed();
        if (_values.Remove(key))
        {
            Save(key);
        }
    }

    public void DeleteAll()
    {
        ThrowIfDisposed();
        _values.Clear();
        if (!TryWrite(f => f.DeleteAll(), "the deletion of all keys"))
        {
            _unsaved.AddDeleteAll();
        }
    }

    public void SetAside(string key, string problem, string usedInstead)
    {
        ThrowIfDisposed();
        if (_values.Remove(key, out var v))
        {
            Keep(new SetAsideValue(key, StoredValue.AsString(v), DateTime.UtcNow), problem, usedInstead);
        }
    }

    /// <summary>One transaction for the writes until the outermost handle is disposed.</summary>
    public IDisposable Batch()
    {
        ThrowIfDisposed();
        if (_batchDepth++ == 0)
        {
            _batchKeys.Clear();
            _batchFailed = !TryWrite(f => f.Begin(), "the start of a batch");
        }
        return new BatchScope(_endBatch ??= EndBatch);
    }

    /// <summary>Closes the file; SQLite folds the write-ahead log back into it. Changes that still cannot be written are reported.</summary>
    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }
        if (SaveProblem != null && !Retry())
        {
            Debug.LogError($"Preference store {FilePath}: {FailedWrites} changes could not be saved ({SaveProblem}) and are lost.");
        }
        _disposed = true;
        _file?.Dispose();
        _file = null;
    }

    private static SqlitePreferenceStore Connect(string path, SqliteOpenMode mode)
    {
        var file = SqliteStoreFile.Open(path, mode);
        try
        {
            var contents = file.Load();
            var store = new SqlitePreferenceStore(path, mode, file, contents);
            store.SetAsideUnreadable(contents);
            return store;
        }
        catch
        {
            file.Dispose();
            throw;
        }
    }

    /// <summary>
    /// A row that holds no value the game can read (an empty cell in both value columns, a blob)
    /// costs only its own key: it is set aside and the key reads as absent.
    /// </summary>
    private void SetAsideUnreadable(StoreContents? contents)
    {
        foreach (var record in contents?.Unreadable ?? [])
        {
            Keep(record, "which is neither a number nor a text", "the default");
        }
    }

    /// <summary>Keeps a set-aside value in memory and in the file, with its one log line.</summary>
    private void Keep(SetAsideValue record, string problem, string usedInstead)
    {
        _setAsideValues.Add(record);
        Debug.LogError(record.Describe(problem, usedInstead));
        if (!TryWrite(f => f.SetAside(record), $"the set-aside value of \"{record.Key}\""))
        {
            _unsaved.Add(record);
        }
    }

    /// <summary>Writes the key's value from memory (or its absence); a key that cannot be written waits for <see cref="Retry"/>.</summary>
    private void Save(string key)
    {
        if (_batchDepth > 0)
        {
            _batchKeys.Add(key);
        }
        var value = _values.GetValueOrDefault(key);
        if (!TryWrite((Key: key, Value: value), static (file, change) => file.Write(change.Key, change.Value), static change => $"\"{change.Key}\""))
        {
            _unsaved.Add(key);
        }
    }

    private void EndBatch()
    {
        if (--_batchDepth > 0 || _disposed)
        {
            return;
        }
        if (!_batchFailed && TryWrite(f => f.Commit(), "a batch"))
        {
            return;
        }
        // Nothing of a failed batch is on disk: all of it waits for the retry.
        _file?.RollbackQuietly();
        _unsaved.AddRange(_batchKeys);
        _batchFailed = false;
    }

    private void ThrowIfDisposed() => ObjectDisposedException.ThrowIf(_disposed, this);
}
