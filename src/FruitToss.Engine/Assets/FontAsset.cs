namespace FruitToss.Engine.Assets;

/// <summary>A TrueType font file under assets/Resources/Fonts.</summary>
public sealed class FontAsset
{
    public FontAsset(string path, string filePath)
    {
        Path = path;
        FilePath = filePath;
    }

    public string Path { get; }
    public string FilePath { get; }

    /// <summary>Fonts tried in order for characters this font lacks (Chinese after Latin).</summary>
    public List<FontAsset> Fallbacks { get; } = new();

    public override string ToString() => Path;
}
