using Microsoft.Data.Sqlite;

namespace FruitToss.Engine.Storage;

/// <summary>The store when its file cannot be written: one logged failure, the changes kept, and the retry.</summary>
public sealed partial class SqlitePreferenceStore
{
    /// <summary>
    /// While <see cref="SaveProblem"/> is set: opens the file afresh and writes every change made
    /// since saving stopped working, in one transaction. True when everything is saved.
    /// </summary>
    public bool Retry()
    {
        ThrowIfDisposed();
        if (SaveProblem == null || _batchDepth > 0)
        {
            return SaveProblem == null;
        }
        bool startedWithoutFile = _file == null;
        _file?.Dispose();
        _file = null;
        try
        {
            if (OpenFileForRetry())
            {
                // A fresh file: everything in memory goes into it.
                _unsaved.AddRange(_values.Keys);
            }
            else if (startedWithoutFile)
            {
                KeepWhatTheFileHolds(_file!);
            }
            _file!.Begin();
            _unsaved.WriteTo(_file, _values);
            _file.Commit();
        }
        catch (Exception e) when (e is SqliteException or IOException or UnauthorizedAccessException)
        {
            _file?.RollbackQuietly();
            SaveProblem = SaveFailure.Reason(e, FilePath);
            return false;
        }
        Debug.Log($"Preference store {FilePath} saves again; the {FailedWrites} changes it could not write are saved now.");
        SaveProblem = null;
        FailedWrites = 0;
        _unsaved.Clear();
        return true;
    }

    /// <summary>Opens the file for a retry; true when a damaged one had to be moved aside for a fresh one.</summary>
    private bool OpenFileForRetry()
    {
        try
        {
            if (_unreadFile && File.Exists(FilePath))
            {
                var keptAt = DamagedFileMover.MoveAside(FilePath, DateTime.Now);
                Debug.LogError($"Preference store {FilePath} could not be read when the game started; moved it to {keptAt}, " +
                    "so that this game's progress is saved beside it instead of over it.");
                _unreadFile = false;
                _file = SqliteStoreFile.Open(FilePath, _mode);
                return true;
            }
            _file = SqliteStoreFile.Open(FilePath, _mode);
            return false;
        }
        catch (DamagedStoreException e)
        {
            var movedTo = DamagedFileMover.MoveAside(FilePath, DateTime.Now);
            Debug.LogError($"Preference store {FilePath} could not be read ({e.Message}); moved it to {movedTo} and started a fresh store.");
            _file = SqliteStoreFile.Open(FilePath, _mode);
            return true;
        }
    }

    /// <summary>
    /// One write to the file. Nothing is tried while saving is failing (or a batch has failed):
    /// the change waits for <see cref="Retry"/>, so the file never holds a newer change without an older one.
    /// </summary>
    private bool TryWrite(Action<SqliteStoreFile> write, string what) =>
        TryWrite((Write: write, What: what), static (file, w) => w.Write(file), static w => w.What);

    /// <summary>
    /// The same for a write that needs <paramref name="state"/>: with static steps it makes nothing
    /// new, and <paramref name="what"/> names the write only when it fails.
    /// </summary>
    private bool TryWrite<T>(T state, Action<SqliteStoreFile, T> write, Func<T, string> what)
    {
        if (_file == null || SaveProblem != null || _batchFailed)
        {
            FailedWrites++;
            return false;
        }
        try
        {
            write(_file, state);
            return true;
        }
        catch (SqliteException e)
        {
            Fail(e, what(state));
            if (_batchDepth > 0)
            {
                _batchFailed = true;
            }
            return false;
        }
    }

    private void Fail(Exception e, string what)
    {
        FailedWrites++;
        if (SaveProblem == null)
        {
            SaveProblem = SaveFailure.Reason(e, FilePath);
            Debug.LogError($"Preference store {FilePath} could not save {what} ({e.Message}); progress is kept in memory " +
                "and saved as soon as writing works again.");
        }
    }

    /// <summary>For a store that started without its file: what the file holds joins the memory, unless this game changed it.</summary>
    private void KeepWhatTheFileHolds(SqliteStoreFile file)
    {
        if (_unsaved.DeleteAll)
        {
            return;
        }
        foreach (var (key, value) in file.Load().Values)
        {
            if (!_unsaved.Contains(key))
            {
                _values.TryAdd(key, value);
            }
        }
    }
}
