namespace FruitToss.Engine.Assets;

/// <summary>A text file under assets/Resources (JSON templates, CSV).</summary>
public sealed class TextAsset
{
    public TextAsset(string path, string filePath, string text)
    {
        Path = path;
        FilePath = filePath;
        Text = text;
    }

    public string Path { get; }
    public string FilePath { get; }
    public string Text { get; }
}
