using Microsoft.Data.Sqlite;

namespace FruitToss.Engine.Storage;

/// <summary>What a failed write means, in the words the player reads after "Progress cannot be saved: ".</summary>
internal static class SaveFailure
{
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
}
