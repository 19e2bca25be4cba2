namespace FruitToss.Engine.Assets;

/// <summary>A sound loaded from a WAV under assets/Resources/Sounds.</summary>
public sealed class AudioClip
{
    public AudioClip(string path, string filePath, float length)
    {
        Path = path;
        FilePath = filePath;
        Length = length;
    }

    public string Path { get; }
    public string FilePath { get; }

    /// <summary>Length in seconds, from the file header.</summary>
    public float Length { get; }

    /// <summary>The host's decoded sound, made on first play.</summary>
    public object? NativeSound { get; set; }

    public override string ToString() => Path;
}
