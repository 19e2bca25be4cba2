using FruitToss.Engine.Assets;
using StbImageSharp;

namespace FruitToss.Desktop.Rendering;

/// <summary>
/// Every picture a screen or a level can show (the atlas pages, and the sprites no page holds),
/// decoded side by side on the thread pool to premultiplied RGBA, from before the window opens, so
/// that they are ready when the first frame asks. Only reading runs there: the files are listed
/// with a resource library of the loading's own, nothing is logged, and the frame loop makes the
/// textures (<see cref="TextureCache"/>) and reports a file that fails.
/// </summary>
public sealed class PictureDecodes
{
    private readonly Task<Dictionary<string, Task<ImageResult?>>> _started;

    private PictureDecodes(Task<Dictionary<string, Task<ImageResult?>>> started)
    {
        _started = started;
    }

    /// <summary>None: each picture is decoded when it is first drawn.</summary>
    public static PictureDecodes NoneStarted() => new(Task.FromResult(new Dictionary<string, Task<ImageResult?>>()));

    /// <summary>Lists the pictures under <paramref name="resourcesRoot"/> and starts decoding them, all on the thread pool.</summary>
    public static PictureDecodes Begin(string resourcesRoot) => new(Task.Run(() =>
    {
        var running = new Dictionary<string, Task<ImageResult?>>(StringComparer.Ordinal);
        foreach (var file in FilesOf(new ResourceLibrary(resourcesRoot)))
        {
            if (!running.ContainsKey(file))
            {
                running[file] = Task.Run(() => Decode(file));
            }
        }
        return running;
    }));

    // The frame loop's own view; the pool no longer touches the dictionary once it is listed.
    private Dictionary<string, Task<ImageResult?>> Running => _started.GetAwaiter().GetResult();

    public int Count => Running.Count;

    public bool Has(string file) => Running.ContainsKey(file);

    /// <summary>The files whose decoding has finished, into <paramref name="finished"/>.</summary>
    public void Finished(List<string> finished)
    {
        if (!_started.IsCompleted)
        {
            return;
        }
        foreach (var (file, task) in Running)
        {
            if (task.IsCompleted)
            {
                finished.Add(file);
            }
        }
    }

    /// <summary>The decoded picture of a started file, waiting for it if need be; null when it could not be decoded.</summary>
    public ImageResult? Take(string file)
    {
        var image = Running[file].GetAwaiter().GetResult();
        Running.Remove(file);
        return image;
    }

    /// <summary>Forgets the decodes; those still running finish on their own and nothing takes them.</summary>
    public void Abandon()
    {
        if (_started.IsCompleted)
        {
            Running.Clear();
        }
    }

    /// <summary>A picture as the renderer wants it: RGBA with its colours premultiplied by alpha.</summary>
    public static ImageResult Read(string file)
    {
        var bytes = File.ReadAllBytes(file);
        if (RgbaPngReader.TryRead(bytes) is { } quick)
        {
            return quick;
        }
        var image = ImageResult.FromMemory(bytes, ColorComponents.RedGreenBlueAlpha);
        Premultiply.Apply(image.Data);
        return image;
    }

    private static List<string> FilesOf(ResourceLibrary resources)
    {
        var atlas = QuietAtlas(resources);
        var files = new List<string>();
        foreach (var path in resources.PathsUnder("", ".png"))
        {
            if (!path.StartsWith(AtlasMap.Folder + "/", StringComparison.Ordinal))
            {
                files.Add(atlas.Find(path)?.PageFile ?? Path.Combine(resources.Root, path + ".png"));
            }
        }
        return files;
    }

    /// <summary>The atlas map without its complaints, which the frame loop's own reading of it makes.</summary>
    private static AtlasMap QuietAtlas(ResourceLibrary resources)
    {
        var file = resources.FileFor(AtlasMap.ResourcePath, ".txt");
        try
        {
            return file == null ? AtlasMap.Empty : AtlasMap.Parse(File.ReadAllText(file), file, page => resources.FileFor(page, ".png"), _ => { });
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return AtlasMap.Empty;
        }
    }

    private static ImageResult? Decode(string file)
    {
        try
        {
            return Read(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidOperationException or ArgumentException)
        {
            // Left to the first draw, which loads the file itself and logs why it cannot.
            return null;
        }
    }
}
