using FontStashSharp;
using FruitToss.Engine.Assets;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Debug = FruitToss.Engine.Debug;

namespace FruitToss.Desktop.Rendering;

/// <summary>
/// One glyph cache (FontSystem) per font asset. The asset's own fallbacks follow it, and the
/// Chinese font always comes last, so a Latin font still shows Chinese text. A character none of
/// them has (an emoji, say) is drawn as a box of its width, <see cref="MissingGlyph"/>.
/// </summary>
public sealed class FontLibrary : IDisposable
{
    public const string DefaultFontPath = "Fonts/Lato-Black";
    public const string ChineseFallbackPath = "Fonts/DroidSansFallbackFull";

    /// <summary>What a character none of the fonts has is drawn as: a white square, which the Chinese font has.</summary>
    public const char MissingGlyph = '\u25A1';

    private readonly Func<string, FontAsset?> _load;
    private readonly Dictionary<string, FontSystem?> _systems = new(StringComparer.Ordinal);
    private readonly Dictionary<string, byte[]?> _files = new(StringComparer.Ordinal);

    private readonly Func<(Texture2D Texture, Rectangle Used)?>? _glyphHome;
    private readonly FontFileReads? _readAhead;
    private bool _homeGiven;

    /// <param name="load">Finds a font asset by resource path (the runtime's resources).</param>
    /// <param name="glyphHome">
    /// A texture with room for glyphs beside pictures (and the part already used), so the text of
    /// a screen batches with its pictures; given to the first font's glyph cache. Null: glyphs get textures of their own.
    /// </param>
    /// <param name="readAhead">Font files already being read (see <see cref="FontFileReads"/>); any other is read when first needed.</param>
    public FontLibrary(Func<string, FontAsset?> load, Func<(Texture2D Texture, Rectangle Used)?>? glyphHome = null, FontFileReads? readAhead = null)
    {
        _load = load;
        _glyphHome = glyphHome;
        _readAhead = readAhead;
    }

    /// <summary>How outlines are baked into every font's glyph atlas.</summary>
    public OutlineGlyphs Outlines { get; } = new();

    /// <summary>The glyph cache for a font, or for the default font when <paramref name="font"/> is null.</summary>
    public FontSystem? Get(FontAsset? font)
    {
        font ??= _load(DefaultFontPath);
        if (font == null)
        {
            return null;
        }
        if (_systems.TryGetValue(font.FilePath, out var known))
        {
            return known;
        }
        var system = Build(font);
        _systems[font.FilePath] = system;
        return system;
    }

    private FontSystem? Build(FontAsset font)
    {
        var chain = new List<FontAsset> { font };
        chain.AddRange(font.Fallbacks);
        if (_load(ChineseFallbackPath) is { } chinese && chain.All(f => f.FilePath != chinese.FilePath))
        {
            chain.Add(chinese);
        }
        var settings = new FontSystemSettings
        {
            TextureWidth = 2048,
            TextureHeight = 2048,
            PremultiplyAlpha = true,
            GlyphRenderer = Outlines.Render,
        };
        if (!_homeGiven && _glyphHome?.Invoke() is { } home)
        {
            _homeGiven = true;
            settings.ExistingTexture = home.Texture;
            settings.ExistingTextureUsedSpace = home.Used;
        }
        var system = new FontSystem(settings) { DefaultCharacter = MissingGlyph };
        int added = 0;
        foreach (var f in chain)
        {
            if (Read(f.FilePath) is not { } bytes)
            {
                continue;
            }
            try
            {
                system.AddFont(bytes);
                added++;
            }
            catch (Exception e)
            {
                Debug.LogError($"Font '{f.Path}' is not a usable TrueType file: {e.Message}");
            }
        }
        if (added == 0)
        {
            system.Dispose();
            return null;
        }
        return system;
    }

    private byte[]? Read(string file)
    {
        if (!_files.TryGetValue(file, out var bytes))
        {
            bytes = _readAhead?.Take(file);
            if (bytes != null)
            {
                _files[file] = bytes;
                return bytes;
            }
            try
            {
                bytes = File.ReadAllBytes(file);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Debug.LogError($"Font '{file}' could not be read: {e.Message}");
                bytes = null;
            }
            _files[file] = bytes;
        }
        return bytes;
    }

    public void Dispose()
    {
        foreach (var system in _systems.Values)
        {
            system?.Dispose();
        }
        _systems.Clear();
    }
}
