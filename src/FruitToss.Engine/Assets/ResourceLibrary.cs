namespace FruitToss.Engine.Assets;

/// <summary>
/// Resources by path under assets/Resources: sprites (.png), sounds (.wav), fonts (.ttf), texts
/// (.json, .txt, .csv), and templates registered in code. A path without a resource yields null.
/// </summary>
public sealed class ResourceLibrary
{
    private readonly Dictionary<(Type, string), object?> _cache = new();
    private readonly Dictionary<string, object> _registered = new(StringComparer.Ordinal);
    private AtlasMap? _atlas;

    public ResourceLibrary(string root)
    {
        Root = root;
    }

    /// <summary>The folder holding assets/Resources.</summary>
    public string Root { get; }

    /// <summary>The shipped assets' Resources folder, wherever the game was installed (see <see cref="ShippedAssets"/>).</summary>
    public static string DefaultRoot() => Path.Combine(ShippedAssets.Folder(), "Resources");

    /// <summary>Registers an object (a template, say) under a resource path.</summary>
    public void Register(string path, object resource) => _registered[path] = resource;

    public bool IsRegistered(string path) => _registered.ContainsKey(path);

    public IEnumerable<string> RegisteredPaths => _registered.Keys;

    public T? Load<T>(string path) where T : class
    {
        if (string.IsNullOrEmpty(path))
        {
            return null;
        }
        if (_registered.TryGetValue(path, out var registered))
        {
            return registered as T;
        }
        var key = (typeof(T), path);
        if (!_cache.TryGetValue(key, out var loaded))
        {
            loaded = LoadFile<T>(path);
            _cache[key] = loaded;
        }
        return loaded as T;
    }

    /// <summary>The file behind a path with the given extension, or null when it is not a safe, existing path.</summary>
    public string? FileFor(string path, string extension)
    {
        if (path.Contains("..", StringComparison.Ordinal) || Path.IsPathRooted(path) || path.Contains('\\'))
        {
            return null;
        }
        var file = Path.Combine(Root, path + extension);
        return File.Exists(file) ? file : null;
    }

    /// <summary>The resource paths of the files under <paramref name="folder"/> with <paramref name="extension"/> (".png"), in order.</summary>
    public List<string> PathsUnder(string folder, string extension)
    {
        var dir = Path.Combine(Root, folder);
        if (!Directory.Exists(dir))
        {
            return new List<string>();
        }
        return Directory.GetFiles(dir, "*" + extension, SearchOption.AllDirectories)
            .Select(f => Path.GetRelativePath(Root, f).Replace('\\', '/')[..^extension.Length])
            .Order(StringComparer.Ordinal)
            .ToList();
    }

    /// <summary>The atlas map shipped under Resources, read once; empty when there is none.</summary>
    public AtlasMap Atlas => _atlas ??= ReadAtlas();

    private AtlasMap ReadAtlas()
    {
        var file = FileFor(AtlasMap.ResourcePath, ".txt");
        if (file == null)
        {
            return AtlasMap.Empty;
        }
        try
        {
            return AtlasMap.Parse(File.ReadAllText(file), file, page => FileFor(page, ".png"));
        }
        catch (IOException e)
        {
            Debug.LogError($"The atlas map '{file}' could not be read: {e.Message}");
            return AtlasMap.Empty;
        }
    }

    /// <summary>A sprite on its atlas page when the page holds it at its size; otherwise it stays with its own file.</summary>
    private Sprite PlaceOnAtlas(Sprite sprite)
    {
        if (Atlas.Find(sprite.Path) is { } region)
        {
            if (region.Width == sprite.Width && region.Height == sprite.Height)
            {
                sprite.Region = region;
            }
            else
            {
                Debug.LogWarning($"Sprite '{sprite.Path}' is {sprite.Width}×{sprite.Height} but {region.Width}×{region.Height} on its atlas page; drawn from its own file until the asset tool runs again");
            }
        }
        return sprite;
    }

    private object? LoadFile<T>(string path)
    {
        try
        {
            if (typeof(T) == typeof(Sprite))
            {
                var file = FileFor(path, ".png");
                return file != null && ImageHeader.TryReadPngSize(file, out int w, out int h) ? PlaceOnAtlas(new Sprite(path, file, w, h)) : null;
            }
            if (typeof(T) == typeof(AudioClip))
            {
                var file = FileFor(path, ".wav");
                return file != null && ImageHeader.TryReadWavLength(file) is { } length ? new AudioClip(path, file, length) : null;
            }
            if (typeof(T) == typeof(FontAsset))
            {
                var file = FileFor(path, ".ttf");
                return file != null ? new FontAsset(path, file) : null;
            }
            if (typeof(T) == typeof(TextAsset))
            {
                foreach (var ext in new[] { ".json", ".txt", ".csv" })
                {
                    var file = FileFor(path, ext);
                    if (file != null)
                    {
                        return new TextAsset(path, file, File.ReadAllText(file));
                    }
                }
            }
        }
        catch (IOException e)
        {
            Debug.LogError($"Resource '{path}' could not be read: {e.Message}");
        }
        return null;
    }
}
