namespace FruitToss.Desktop.Services;

/// <summary>Where the player's saves and logs live.</summary>
public static class DataFolder
{
    public const string AppFolderName = "fruit-toss";

    /// <summary>The folder's name on macOS, whose Application Support folders are named as the player sees the game.</summary>
    public const string MacAppFolderName = "Fruit Toss";

    /// <summary>The system the game runs on; any other than Windows and macOS follows Linux.</summary>
    public static DesktopPlatform CurrentPlatform =>
        OperatingSystem.IsWindows() ? DesktopPlatform.Windows : OperatingSystem.IsMacOS() ? DesktopPlatform.MacOS : DesktopPlatform.Linux;

    /// <summary>
    /// --data-dir when given, else the platform's folder for an application's own data: on Linux
    /// $XDG_DATA_HOME/fruit-toss or ~/.local/share/fruit-toss, on Windows %LOCALAPPDATA%\fruit-toss,
    /// on macOS ~/Library/Application Support/Fruit Toss. The folder is created.
    /// </summary>
    public static string Resolve(string? dataDirOption) =>
        Resolve(dataDirOption, Environment.GetEnvironmentVariable, Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), CurrentPlatform);

    public static string Resolve(string? dataDirOption, Func<string, string?> environment, string homeFolder, DesktopPlatform platform)
    {
        var folder = Choose(dataDirOption, environment, homeFolder, platform);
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

    private static string Choose(string? dataDirOption, Func<string, string?> environment, string homeFolder, DesktopPlatform platform)
    {
        if (!string.IsNullOrWhiteSpace(dataDirOption))
        {
            return Path.GetFullPath(dataDirOption);
        }
        switch (platform)
        {
            case DesktopPlatform.Windows:
                return Path.Combine(RootedOrNull(environment("LOCALAPPDATA")) ?? Path.Combine(homeFolder, "AppData", "Local"), AppFolderName);
            case DesktopPlatform.MacOS:
                return Path.Combine(homeFolder, "Library", "Application Support", MacAppFolderName);
            default:
                // The XDG rules ignore a relative $XDG_DATA_HOME.
                return Path.Combine(RootedOrNull(environment("XDG_DATA_HOME")) ?? Path.Combine(homeFolder, ".local", "share"), AppFolderName);
        }
    }

    private static string? RootedOrNull(string? path) => !string.IsNullOrWhiteSpace(path) && Path.IsPathRooted(path) ? path : null;
}
