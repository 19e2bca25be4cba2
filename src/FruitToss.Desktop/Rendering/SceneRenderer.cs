using FruitToss.Desktop.Ads;
using FruitToss.Desktop.Hosting;
using FruitToss.Desktop.Platform;
using FruitToss.Engine;
using FruitToss.Engine.Assets;
using Microsoft.Xna.Framework.Graphics;
using Matrix3x2 = System.Numerics.Matrix3x2;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace FruitToss.Desktop.Rendering;

/// <summary>
/// Draws a frame: black bars around the view, the camera's background, the world, the UI
/// canvases, the house ads over them, then the toast over everything.
/// </summary>
public sealed class SceneRenderer : IDisposable
{
    private const int BubbleRadius = 24;

    /// <summary>The asset tool's copy of the particle disc, on the world page; the host draws its own when it is missing.</summary>
    private const string ParticleDiscPath = "Sprites/Common/particle_disc";

    /// <summary>The screens' first page: the text's glyphs go beside its pictures, so a screen's labels and images batch together.</summary>
    private const string GlyphPagePath = AtlasMap.Folder + "/ui_0";

    private readonly GraphicsDevice _device;
    private readonly QuadBatch _batch;
    private readonly TextureCache _textures;
    private readonly FontLibrary _fonts;
    private readonly WorldRenderer _world;
    private readonly UiRenderer _ui;
    private readonly TextureRegion _disc;
    private readonly TextureRegion _bubble;
    private OverlayKit? _kit;

    /// <param name="decodes">Pictures already being decoded, taken in as they finish.</param>
    /// <param name="fontFiles">Font files already being read.</param>
    public SceneRenderer(GraphicsDevice device, Runtime runtime, PictureDecodes? decodes = null, FontFileReads? fontFiles = null)
    {
        _device = device;
        _batch = new QuadBatch(device);
        _textures = new TextureCache(device, runtime.Resources.Atlas, _batch, runtime.Resources.FileFor(GlyphPagePath, ".png"), decodes);
        _fonts = new FontLibrary(path => runtime.Resources.Load<FontAsset>(path), _textures.GlyphHome, fontFiles);
        _disc = new TextureRegion(ShapeTextures.Disc(device, 64));
        _bubble = new TextureRegion(ShapeTextures.RoundedSquare(device, BubbleRadius * 2 + 2, BubbleRadius));
        _world = new WorldRenderer(_textures, runtime.Resources.Load<Sprite>(ParticleDiscPath), _disc);
        _ui = new UiRenderer(_textures, new TextRenderer(_fonts));
    }

    public int LastDrawCalls { get; private set; }

    /// <summary>Whether the pictures read at start-up are all on the device.</summary>
    public bool PicturesOnDevice => _textures.AllAdopted;

    /// <summary>Told each draw call of the frames drawn while it is set (see <see cref="QuadBatch.Recorder"/>).</summary>
    public IDrawRecorder? Recorder
    {
        get => _batch.Recorder;
        set => _batch.Recorder = value;
    }

    /// <summary>The fonts the UI is drawn with (input fields measure their text by them).</summary>
    public FontLibrary Fonts => _fonts;

    public int LastQuadCount { get; private set; }

    /// <summary>The last frame's primitives left out as wholly covered by opaque ones drawn after them.</summary>
    public int LastHiddenCount { get; private set; }

    /// <summary>Whether what opaque pictures wholly cover is left out (on by default; the picture is the same either way).</summary>
    public bool SkipHidden
    {
        get => _batch.SkipHidden;
        set => _batch.SkipHidden = value;
    }

    /// <summary>The last frame's covered area in pixels, counted only while a <see cref="Recorder"/> is set.</summary>
    public float LastCoveredPixels { get; private set; }

    /// <summary>Draws into the current render target, which is <paramref name="targetWidth"/> × <paramref name="targetHeight"/>.</summary>
    public void Draw(Runtime runtime, ViewLayout view, int targetWidth, int targetHeight, ToastOverlay toast, AdOverlay? ads = null)
    {
        _textures.AdoptDecoded();
        _device.Viewport = new Viewport(0, 0, targetWidth, targetHeight);
        _device.Clear(XnaColor.Black);

        _batch.Begin(view);
        var camera = runtime.MainCamera;
        if (camera is { IsActiveAndEnabled: true })
        {
            _batch.Transform = Matrix3x2.Identity;
            _batch.Rect(_batch.White, 0, 0, view.Width, view.Height, 0, 0, 1, 1, ColorConvert.Opaque(camera.BackgroundColor));
            _world.Draw(_batch, runtime, camera);
        }
        _ui.Draw(_batch, runtime);
        if (ads != null)
        {
            _kit ??= new OverlayKit(_textures, _fonts.Get(null), _disc, _bubble, BubbleRadius, runtime.Resources);
            ads.Draw(_batch, _kit, view.Width, view.Height);
        }
        toast.Draw(_batch, _fonts.Get(null), _bubble, BubbleRadius);
        _batch.End();
        LastDrawCalls = _batch.DrawCalls;
        LastQuadCount = _batch.QuadCount;
        LastHiddenCount = _batch.HiddenCount;
        LastCoveredPixels = _batch.CoveredPixels;
    }

    public void Dispose()
    {
        _batch.Dispose();
        _textures.Dispose();
        _fonts.Dispose();
        _disc.Texture.Dispose();
        _bubble.Texture.Dispose();
    }
}
