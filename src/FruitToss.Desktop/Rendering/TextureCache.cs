using FruitToss.Engine.Assets;
using Microsoft.Xna.Framework.Graphics;
using StbImageSharp;
using Debug = FruitToss.Engine.Debug;

namespace FruitToss.Desktop.Rendering;

/// <summary>
/// Gives each sprite its picture: its rectangle on its atlas page, or its own PNG when no page
/// holds it, loaded with premultiplied alpha and kept on <see cref="Sprite.NativeTexture"/>. Pages
/// are shared by all their sprites. A file that cannot be decoded is logged once and then drawn as nothing.
/// </summary>
public sealed class TextureCache : IDisposable
{
    private static readonly object Broken = new();

    private readonly GraphicsDevice _device;
    private readonly Dictionary<string, Texture2D> _byFile = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Task<ImageResult?>> _decoding = new(StringComparer.Ordinal);
    private readonly List<string> _finished = new();

    private readonly AtlasMap _atlas;
    private readonly QuadBatch _batch;

    /// <param name="atlas">The atlas map, for the pages' white squares.</param>
    /// <param name="batch">Told each page's white square, for flat colour.</param>
    public TextureCache(GraphicsDevice device, AtlasMap atlas, QuadBatch batch)
    {
        _device = device;
        _atlas = atlas;
        _batch = batch;
    }

    public TextureRegion? Get(Sprite sprite)
    {
        if (sprite.NativeTexture is TextureRegion known)
        {
            return known;
        }
        if (sprite.NativeTexture == Broken)
        {
            return null;
        }
        var region = OnPage(sprite) ?? (Load(sprite.FilePath) is { } own ? new TextureRegion(own) : null);
        sprite.NativeTexture = (object?)region ?? Broken;
        return region;
    }

    /// <summary>The sprite's rectangle on its atlas page; null when it has none or the page will not load.</summary>
    private TextureRegion? OnPage(Sprite sprite)
    {
        if (sprite.Region is not { } r || Load(r.PageFile) is not { } page)
        {
            return null;
        }
        if (r.X < 0 || r.Y < 0 || r.X + r.Width > page.Width || r.Y + r.Height > page.Height)
        {
            Debug.LogError($"Sprite '{sprite.Path}' lies outside its atlas page '{r.PagePath}'; drawn from its own file");
            return null;
        }
        return TextureRegion.OfPage(page, r.X, r.Y, r.Width, r.Height);
    }

    /// <summary>
    /// Starts decoding <paramref name="files"/> side by side, away from the frame loop, so that no
    /// picture is decoded during play. A decoded file becomes a texture at <see cref="AdoptDecoded"/>
    /// (the graphics device wants one thread), or at once when a frame needs it first.
    /// </summary>
    public void BeginPreload(IEnumerable<string> files)
    {
        foreach (var file in files)
        {
            if (!_byFile.ContainsKey(file) && !_decoding.ContainsKey(file))
            {
                _decoding[file] = Task.Run(() => Decode(file));
            }
        }
    }

    /// <summary>Turns the decodes that have finished into textures; called once a frame.</summary>
    public void AdoptDecoded()
    {
        if (_decoding.Count == 0)
        {
            return;
        }
        _finished.Clear();
        foreach (var (file, task) in _decoding)
        {
            if (task.IsCompleted)
            {
                _finished.Add(file);
            }
        }
        foreach (var file in _finished)
        {
            Adopt(file);
        }
    }

    private static ImageResult? Decode(string file)
    {
        try
        {
            var image = ImageResult.FromMemory(File.ReadAllBytes(file), ColorComponents.RedGreenBlueAlpha);
            Premultiply.Apply(image.Data);
            return image;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidOperationException or ArgumentException)
        {
            // Left to the first draw, which loads the file itself and logs why it cannot.
            return null;
        }
    }

    /// <summary>The texture of a decode begun by <see cref="BeginPreload"/>, waiting for it if it is still running.</summary>
    private Texture2D? Adopt(string file)
    {
        var image = _decoding[file].GetAwaiter().GetResult();
        _decoding.Remove(file);
        if (image == null)
        {
            return null;
        }
        var texture = new Texture2D(_device, image.Width, image.Height);
        texture.SetData(image.Data);
        Keep(file, texture);
        return texture;
    }

    /// <summary>A texture from a PNG file, shared by every sprite of that file; null when it cannot be read.</summary>
    public Texture2D? Load(string file)
    {
        if (_byFile.TryGetValue(file, out var cached))
        {
            return cached;
        }
        if (_decoding.ContainsKey(file) && Adopt(file) is { } preloaded)
        {
            return preloaded;
        }
        try
        {
            using var stream = File.OpenRead(file);
            var texture = Texture2D.FromStream(_device, stream, Premultiply.Apply);
            Keep(file, texture);
            return texture;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidOperationException or ArgumentException)
        {
            Debug.LogError($"Picture '{file}' could not be loaded: {e.Message}");
            return null;
        }
    }

    private void Keep(string file, Texture2D texture)
    {
        _byFile[file] = texture;
        if (_atlas.WhiteSpotOn(file) is { } w && w.Width > 2 && w.Height > 2)
        {
            // The middle of the square: filtering there reads only white.
            _batch.AddFlatSpot(TextureRegion.OfPage(texture, w.X + 1, w.Y + 1, w.Width - 2, w.Height - 2));
        }
    }

    public void Dispose()
    {
        foreach (var file in _decoding.Keys.ToList())
        {
            Adopt(file);
        }
        foreach (var texture in _byFile.Values)
        {
            texture.Dispose();
        }
        _byFile.Clear();
    }
}
