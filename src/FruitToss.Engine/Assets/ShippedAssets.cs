namespace FruitToss.Engine.Assets;

/// <summary>Where the game's shipped assets folder (tables, config.json, Resources/) is, wherever it was installed.</summary>
public static class ShippedAssets
{
    /// <summary>
    /// Beside the program (a build's output, the Linux and Windows packages); a macOS application
    /// bundle's Contents/Resources/assets, the program being in Contents/MacOS; or, for tools run
    /// from the repository, the nearest assets folder with Resources in it above the working folder.
    /// </summary>
    public static string Folder() => Folder(AppContext.BaseDirectory, Directory.GetCurrentDirectory());

    public static string Folder(string programFolder, string workingFolder)
    {
        var beside = Path.GetFullPath(Path.Combine(programFolder, "assets"));
        if (Directory.Exists(Path.Combine(beside, "Resources")))
        {
            return beside;
        }
        var bundle = Path.GetFullPath(Path.Combine(programFolder, "..", "Resources", "assets"));
        if (Directory.Exists(Path.Combine(bundle, "Resources")))
        {
            return bundle;
        }
        for (var dir = new DirectoryInfo(workingFolder); dir != null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "assets");
            if (Directory.Exists(Path.Combine(candidate, "Resources")))
            {
                return candidate;
            }
        }
        return beside;
    }
}
