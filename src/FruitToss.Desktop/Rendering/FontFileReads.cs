using FruitToss.Engine.Assets;

namespace FruitToss.Desktop.Rendering;

/// <summary>
/// The font files under Resources/Fonts, read on the thread pool from the start, so the first
/// frame's text does not wait for the Chinese font (4 MB) to come off the disk. Only reading runs
/// there and nothing is logged: a file that could not be read is read again by
/// <see cref="FontLibrary"/>, which says why.
/// </summary>
public sealed class FontFileReads
{
    private readonly Task<Dictionary<string, byte[]>> _work;

    private FontFileReads(Task<Dictionary<string, byte[]>> work)
    {
        _work = work;
    }

    /// <summary>Starts reading the fonts under <paramref name="resourcesRoot"/> (the folder the runtime's resources come from).</summary>
    public static FontFileReads Begin(string resourcesRoot) => new(Task.Run(() => ReadAll(new ResourceLibrary(resourcesRoot))));

    /// <summary>The bytes of a file read ahead, waiting for the reading if need be; null when it was not or could not be read.</summary>
    public byte[]? Take(string file)
    {
        var read = _work.GetAwaiter().GetResult();
        return read.Remove(file, out var bytes) ? bytes : null;
    }

    private static Dictionary<string, byte[]> ReadAll(ResourceLibrary resources)
    {
        var read = new Dictionary<string, byte[]>(StringComparer.Ordinal);
        foreach (var path in resources.PathsUnder("Fonts", ".ttf"))
        {
            if (resources.FileFor(path, ".ttf") is not { } file)
            {
                continue;
            }
            try
            {
                read[file] = File.ReadAllBytes(file);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // Left to the font library, which reads it itself and logs why it cannot.
            }
        }
        return read;
    }
}
