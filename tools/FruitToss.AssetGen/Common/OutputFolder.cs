namespace FruitToss.AssetGen.Common;

/// <summary>The Resources folder the generator writes into; remembers every file it wrote.</summary>
public sealed class OutputFolder
{
    private readonly List<string> _written = [];

    public OutputFolder(string root) => Root = Path.GetFullPath(root);

    public string Root { get; }

    public IReadOnlyList<string> Written => _written;

    /// <summary>Absolute path for a resource path such as "Sprites/Fruits/Apple_0.png"; creates its folder.</summary>
    public string Prepare(string relativePath)
    {
        string full = Path.Combine(Root, relativePath);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        return full;
    }

    public void WriteBytes(string relativePath, byte[] bytes)
    {
        File.WriteAllBytes(Prepare(relativePath), bytes);
        _written.Add(relativePath);
    }

    public void WriteText(string relativePath, string text)
    {
        // Always LF and no BOM, so the file is the same on every platform.
        WriteBytes(relativePath, new System.Text.UTF8Encoding(false).GetBytes(text.Replace("\r\n", "\n")));
    }

    public void NoteExisting(string relativePath) => _written.Add(relativePath);

    public static string FindDefaultRoot() => Path.Combine(FindRepository(), "assets", "Resources");

    /// <summary>Where the game's icon goes: packaging/icon, beside the packaging command that ships it.</summary>
    public static string FindIconFolder() => Path.Combine(FindRepository(), "packaging", "icon");

    private static string FindRepository()
    {
        var dir = new DirectoryInfo(Directory.GetCurrentDirectory());
        while (dir != null && !File.Exists(Path.Combine(dir.FullName, "FruitToss.sln")))
        {
            dir = dir.Parent;
        }
        if (dir == null)
        {
            throw new InvalidOperationException(
                "Could not find FruitToss.sln above the current folder; run from inside the repository or pass --out DIR.");
        }
        return dir.FullName;
    }
}
