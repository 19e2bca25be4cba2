using FruitToss.Engine.Assets;
using Microsoft.Xna.Framework.Graphics;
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

    public TextureCache(GraphicsDevice device)
    {
        _device = device;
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

    /// <summary>A texture from a PNG file, shared by every sprite of that file; null when it cannot be read.</summary>
    public Texture2D? Load(string file)
    {
        if (_byFile.TryGetValue(file, out var cached))
        {
            return cached;
        }
        try
        {
            using var stream = File.OpenRead(file);
            var texture = Texture2D.FromStream(_device, stream, Premultiply.Apply);
            _byFile[file] = texture;
            return texture;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidOperationException or ArgumentException)
        {
            Debug.LogError($"Picture '{file}' could not be loaded: {e.Message}");
            return null;
        }
    }

    public void Dispose()
    {
        foreach (var texture in _byFile.Values)
        {
            texture.Dispose();
        }
        _byFile.Clear();
    }
}
