namespace FruitToss.Desktop.Services;

/// <summary>Where the player's saves and logs live.</summary>
public static class DataFolder
{
    public const string AppFolderName = "fruit-toss";

    /// <summary>
    /// --data-dir when given, else $XDG_DATA_HOME/fruit-toss, else ~/.local/share/fruit-toss
    /// (the local application data folder on Windows). The folder is created.
    /// </summary>
    public static string Resolve(string? dataDirOption) =>
        Resolve(dataDirOption, Environment.GetEnvironmentVariable, Environment.GetFolderPath(Environment.SpecialFolder.UserProfile));

    public static string Resolve(string? dataDirOption, Func<string, string?> environment, string homeFolder)
    {
        var folder = Choose(dataDirOption, environment, homeFolder);
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new IOException($"The data folder {folder} cannot be created: {e.Message}", e);
        }
        return folder;
    }

    private static string Choose(string? dataDirOption, Func<string, string?> environment, string homeFolder)
    {
        if (!string.IsNullOrWhiteSpace(dataDirOption))
        {
            return Path.GetFullPath(dataDirOption);
        }
        if (OperatingSystem.IsWindows())
        {
            return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), AppFolderName);
        }
        // The XDG rules ignore a relative $XDG_DATA_HOME.
        var xdg = environment("XDG_DATA_HOME");
        if (!string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg))
        {
            return Path.Combine(xdg, AppFolderName);
        }
        return Path.Combine(homeFolder, ".local", "share", AppFolderName);
    }
}
