using FruitToss.Engine.Assets;
using Microsoft.Xna.Framework;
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
    /// <summary>Rows added under the glyph page's pictures for the text's glyphs.</summary>
    public const int GlyphRoom = 2048;

    /// <summary>The tallest texture every desktop graphics card takes.</summary>
    private const int MaxTextureSide = 4096;

    private static readonly object Broken = new();

    private readonly GraphicsDevice _device;
    private readonly AtlasMap _atlas;
    private readonly QuadBatch _batch;
    private readonly string? _glyphPageFile;
    private readonly Dictionary<string, Texture2D> _byFile = new(StringComparer.Ordinal);
    private readonly PictureDecodes _decodes;
    private readonly List<string> _finished = new();
    private readonly Dictionary<string, int> _pageHeights = new(StringComparer.Ordinal);

    /// <param name="atlas">The atlas map, for the pages' white squares.</param>
    /// <param name="batch">Told each page's white square, for flat colour.</param>
    /// <param name="glyphPageFile">The page whose texture also holds the text's glyphs (see <see cref="GlyphHome"/>).</param>
    /// <param name="decodes">Pictures already being decoded (see <see cref="PictureDecodes"/>); a decoded file becomes a texture at <see cref="AdoptDecoded"/> (the graphics device wants one thread), or at once when a frame needs it first.</param>
    public TextureCache(GraphicsDevice device, AtlasMap atlas, QuadBatch batch, string? glyphPageFile = null, PictureDecodes? decodes = null)
    {
        _device = device;
        _atlas = atlas;
        _batch = batch;
        _glyphPageFile = glyphPageFile;
        _decodes = decodes ?? PictureDecodes.NoneStarted();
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
    /// The page whose texture gets <see cref="GlyphRoom"/> free rows under its pictures, and what of
    /// it the pictures use (with a margin); null when the page cannot be loaded or would be too tall.
    /// </summary>
    public (Texture2D Texture, Rectangle Used)? GlyphHome()
    {
        if (_glyphPageFile == null || Load(_glyphPageFile) is not { } page || page.Height <= _pageHeights.GetValueOrDefault(_glyphPageFile))
        {
            return null;
        }
        return (page, new Rectangle(0, 0, page.Width, _pageHeights[_glyphPageFile] + 2));
    }

    /// <summary>Whether every picture decoded at start-up is on the device (its pixel array is then garbage).</summary>
    public bool AllAdopted => _decodes.Count == 0;

    /// <summary>Turns the decodes that have finished into textures; called once a frame.</summary>
    public void AdoptDecoded()
    {
        if (_decodes.Count == 0)
        {
            return;
        }
        _finished.Clear();
        _decodes.Finished(_finished);
        foreach (var file in _finished)
        {
            Adopt(file);
        }
    }

    /// <summary>The texture of a picture decoded away from the frame loop, waiting for the decoding if it is still running.</summary>
    private Texture2D? Adopt(string file)
    {
        var image = _decodes.Take(file);
        if (image == null)
        {
            return null;
        }
        var texture = MakeTexture(file, image.Width, image.Height);
        texture.SetData(0, new Rectangle(0, 0, image.Width, image.Height), image.Data, 0, image.Data.Length);
        Keep(file, texture, image);
        return texture;
    }

    /// <summary>A texture from a PNG file, shared by every sprite of that file; null when it cannot be read.</summary>
    public Texture2D? Load(string file)
    {
        if (_byFile.TryGetValue(file, out var cached))
        {
            return cached;
        }
        if (_decodes.Has(file) && Adopt(file) is { } preloaded)
        {
            return preloaded;
        }
        try
        {
            var image = PictureDecodes.Read(file);
            var texture = MakeTexture(file, image.Width, image.Height);
            texture.SetData(0, new Rectangle(0, 0, image.Width, image.Height), image.Data, 0, image.Data.Length);
            Keep(file, texture, image);
            return texture;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidOperationException or ArgumentException)
        {
            Debug.LogError($"Picture '{file}' could not be loaded: {e.Message}");
            return null;
        }
    }

    /// <summary>A texture for a picture of that size; the glyph page's is as wide as the glyph cache and taller by the glyph room.</summary>
    private Texture2D MakeTexture(string file, int width, int height)
    {
        _pageHeights[file] = height;
        if (file == _glyphPageFile && height + GlyphRoom <= MaxTextureSide)
        {
            return new Texture2D(_device, Math.Max(width, GlyphRoom), height + GlyphRoom);
        }
        return new Texture2D(_device, width, height);
    }

    private void Keep(string file, Texture2D texture, StbImageSharp.ImageResult image)
    {
        _byFile[file] = texture;
        _batch.AddOpacity(texture, OpacityMask.FromRgba(image.Data, image.Width, image.Height));
        if (_atlas.WhiteSpotOn(file) is { } w && w.Width > 2 && w.Height > 2)
        {
            // The middle of the square: filtering there reads only white.
            _batch.AddFlatSpot(TextureRegion.OfPage(texture, w.X + 1, w.Y + 1, w.Width - 2, w.Height - 2));
        }
    }

    public void Dispose()
    {
        _decodes.Abandon();
        foreach (var texture in _byFile.Values)
        {
            texture.Dispose();
        }
        _byFile.Clear();
    }
}
