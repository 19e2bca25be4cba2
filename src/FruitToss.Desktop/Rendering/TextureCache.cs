using FruitToss.Engine.Assets;
using Microsoft.Xna.Framework.Graphics;
using Debug = FruitToss.Engine.Debug;

namespace FruitToss.Desktop.Rendering;

/// <summary>
/// Gives each sprite its texture, loaded from the PNG on first draw with premultiplied alpha and
/// kept on <see cref="Sprite.NativeTexture"/>. A file that cannot be decoded is logged once and
/// then drawn as nothing.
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

    public Texture2D? Get(Sprite sprite)
    {
        if (sprite.NativeTexture is Texture2D known)
        {
            return known;
        }
        if (sprite.NativeTexture == Broken)
        {
            return null;
        }
        var texture = Load(sprite.FilePath);
        sprite.NativeTexture = (object?)texture ?? Broken;
        return texture;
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
