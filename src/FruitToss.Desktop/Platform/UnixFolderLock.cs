using System.Runtime.InteropServices;

namespace FruitToss.Desktop.Platform;

/// <summary>
/// An exclusive lock of the system (flock) on a folder itself, on Linux and macOS. Unlike a lock
/// file, a folder cannot be deleted from under the game that holds it without its saves going too.
/// The system frees it when the process ends, however it ends; the folder is opened close-on-exec,
/// so a program the game starts (a browser for a link) never holds it on.
/// </summary>
public sealed class UnixFolderLock : IDisposable
{
    private const int LockExclusive = 2;
    private const int LockNoWait = 4;
    private const int Interrupted = 4;

    private int _fd;

    private UnixFolderLock(int fd) => _fd = fd;

    /// <summary>What an attempt came to: the lock, another process holding it, or no lock to be had here.</summary>
    public enum Outcome
    {
        Taken,
        HeldElsewhere,
        Unavailable,
    }

    /// <summary>
    /// Tries to lock <paramref name="folder"/> without waiting. <see cref="Outcome.Unavailable"/>
    /// on Windows (whose open lock file cannot be deleted) and wherever the system has no such lock.
    /// </summary>
    public static Outcome TryTake(string folder, out UnixFolderLock? taken)
    {
        taken = null;
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsMacOS())
        {
            return Outcome.Unavailable;
        }
        int closeOnExec = OperatingSystem.IsMacOS() ? 0x1000000 : 0x80000;
        int fd;
        try
        {
            fd = open(System.Text.Encoding.UTF8.GetBytes(folder + "\0"), closeOnExec);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return Outcome.Unavailable;
        }
        if (fd < 0)
        {
            return Outcome.Unavailable;
        }
        int result;
        int error;
        do
        {
            result = flock(fd, LockExclusive | LockNoWait);
            error = result == 0 ? 0 : Marshal.GetLastPInvokeError();
        }
        while (result != 0 && error == Interrupted);
        if (result == 0)
        {
            taken = new UnixFolderLock(fd);
            return Outcome.Taken;
        }
        _ = close(fd);
        int wouldBlock = OperatingSystem.IsMacOS() ? 35 : 11;
        return error == wouldBlock ? Outcome.HeldElsewhere : Outcome.Unavailable;
    }

    public void Dispose()
    {
        if (_fd >= 0)
        {
            _ = close(_fd);
            _fd = -1;
        }
    }

    [DllImport("libc", SetLastError = true)]
    [DefaultDllImportSearchPaths(DllImportSearchPath.SafeDirectories)]
    private static extern int open(byte[] nulTerminatedUtf8Path, int flags);

    [DllImport("libc", SetLastError = true)]
    [DefaultDllImportSearchPaths(DllImportSearchPath.SafeDirectories)]
    private static extern int flock(int fd, int operation);

    [DllImport("libc")]
    [DefaultDllImportSearchPaths(DllImportSearchPath.SafeDirectories)]
    private static extern int close(int fd);
}
