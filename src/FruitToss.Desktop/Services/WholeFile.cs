namespace FruitToss.Desktop.Services;

/// <summary>Small text files of the data folder written whole or not at all.</summary>
internal static class WholeFile
{
    /// <summary>
    /// Writes <paramref name="text"/> to <paramref name="path"/> as a new file beside it, moved over
    /// the old one. When that fails the old file stays as it was, the new one (empty or cut short by
    /// a full disk) is deleted, and the error is thrown on.
    /// </summary>
    /// <param name="writeAllText">Writes the new file; tests make the disk full.</param>
    public static void Write(string path, string text, Action<string, string>? writeAllText = null)
    {
        var temp = path + ".tmp";
        try
        {
            (writeAllText ?? File.WriteAllText)(temp, text);
            File.Move(temp, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            DeleteQuietly(temp);
            throw;
        }
    }

    private static void DeleteQuietly(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Nothing more to do: the next write makes it afresh.
        }
    }
}
