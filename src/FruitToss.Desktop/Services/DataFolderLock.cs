using FruitToss.Desktop.Platform;

namespace FruitToss.Desktop.Services;

/// <summary>
/// One game per data folder: the lock file "fruit-toss.lock" held open with an exclusive lock of
/// the operating system, which frees it when the process ends, however it ends. A second game on
/// the same folder would otherwise overwrite the first one's saves with its own. On Linux and macOS
/// the folder itself is locked as well, first: a lock file deleted while a game runs (which those
/// systems allow) does not let a second game in.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "fruit-toss.lock";

    private readonly FileStream? _file;
    private readonly UnixFolderLock? _folder;

    private DataFolderLock(FileStream? file, UnixFolderLock? folder, string? problem)
    {
        _file = file;
        _folder = folder;
        Problem = problem;
    }

    /// <summary>Why no lock could be taken although no other game holds it (a read-only folder, say); null when it is held.</summary>
    public string? Problem { get; }

    /// <summary>
    /// The lock of <paramref name="folder"/>, or null when another process holds it. When the lock
    /// file cannot be made at all the game still runs, unguarded, and <see cref="Problem"/> says why.
    /// </summary>
    public static DataFolderLock? TryTake(string folder)
    {
        // Before anything in the folder is made: a second game leaves no trace.
        if (UnixFolderLock.TryTake(folder, out var folderLock) == UnixFolderLock.Outcome.HeldElsewhere)
        {
            return null;
        }
        var path = Path.Combine(folder, FileName);
        try
        {
            // FileShare.None takes an exclusive advisory lock (flock on Linux) for as long as the file
            // is open. An existing lock file that does not open with it is held by another game (a
            // file we may not open is an UnauthorizedAccessException instead).
            var file = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            return new DataFolderLock(file, folderLock, null);
        }
        catch (IOException) when (File.Exists(path))
        {
            folderLock?.Dispose();
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return new DataFolderLock(null, folderLock,
                folderLock == null ? $"The data folder cannot be locked against a second game ({e.Message})." : null);
        }
    }

    public static string AlreadyRunning(string folder) => $"Fruit Toss is already running with data folder {folder}";

    public void Dispose()
    {
        _file?.Dispose();
        _folder?.Dispose();
    }
}
