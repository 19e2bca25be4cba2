using FruitToss.Desktop.Platform;
using FruitToss.Desktop.Services;
using FruitToss.Engine.Platform;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Debug = FruitToss.Engine.Debug;

namespace FruitToss.Desktop.Hosting;

/// <summary>
/// The game's window: its first size and place, full screen on and off (F11, the settings row),
/// the back buffer following a resize, and, with a <see cref="WindowStateFile"/>, the window kept
/// as the player leaves it for the next start.
/// </summary>
internal sealed class GameWindowControl : IWindowMode
{
    private readonly GraphicsDeviceManager _graphics;
    private readonly GameWindow _window;
    private readonly string? _file;
    private WindowKeeper? _keeper;
    private (int Width, int Height) _windowedSize;
    private PixelRect _normalBounds;
    private bool? _fullScreenAsked;
    private const int FramesToWatch = 60;
    private Point? _placedAt;
    private int _framesShown;
    private bool _applyingSize;

    /// <param name="file">Where the window is kept between sessions; null for a session that neither reads nor saves it.</param>
    public GameWindowControl(GraphicsDeviceManager graphics, GameWindow window, string? file)
    {
        _graphics = graphics;
        _window = window;
        _file = file;
        _windowedSize = (graphics.PreferredBackBufferWidth, graphics.PreferredBackBufferHeight);
        window.ClientSizeChanged += (_, _) => FollowWindowSize();
    }

    /// <summary>Full screen, or (set) asked to be: the change is made at the end of the frame.</summary>
    public bool FullScreen
    {
        get => _fullScreenAsked ?? _graphics.IsFullScreen;
        set => _fullScreenAsked = value;
    }

    /// <summary>
    /// Sizes and places the window, still hidden, for the display it opened on: as it was left last
    /// time when that still fits (<see cref="WindowFit.Restore"/>), else as on a first start.
    /// </summary>
    public void Place()
    {
        var displays = SdlDisplays.All();
        int openedOn = SdlDisplays.DisplayOf(_window.Handle);
        if (displays.Count == 0)
        {
            var mode = GraphicsAdapter.DefaultAdapter.CurrentDisplayMode;
            displays = [DisplayArea.Whole(0, 0, mode.Width, mode.Height)];
        }
        openedOn = Math.Clamp(openedOn, 0, displays.Count - 1);
        var saved = ReadSaved();
        var place = saved is { } s ? WindowFit.Restore(s.Bounds, displays, openedOn) : WindowFit.First(displays[openedOn]);
        Resize(place.Width, place.Height, fullScreen: false);
        MoveTo(place.X, place.Y);
        _normalBounds = place;
        var usable = displays[openedOn].Usable;
        Debug.Log(FormattableString.Invariant(
            $"Window {place.Width}x{place.Height} at {place.X},{place.Y} on display {openedOn + 1} of {displays.Count} ({usable.Width}x{usable.Height} usable){(saved != null ? ", as left last time" : "")}"));
        if (saved is { Maximised: true })
        {
            SdlDisplays.Maximise(_window.Handle);
        }
        if (saved is { FullScreen: true })
        {
            SetFullScreen(true);
        }
        if (_file != null)
        {
            _keeper = new WindowKeeper(_file, Current());
        }
    }

    public void ToggleFullScreen() => SetFullScreen(!_graphics.IsFullScreen);

    /// <summary>Once a frame, after the game's: a full screen asked for is made, and a changed window is saved.</summary>
    public void EndFrame()
    {
        KeepPlace();
        if (_fullScreenAsked is { } asked)
        {
            _fullScreenAsked = null;
            SetFullScreen(asked);
        }
        _keeper?.Observe(Current());
    }

    /// <summary>
    /// A window placed while it has no frame (before it is first shown, or in full screen) has its
    /// frame put by an X window manager where the window itself was to go, or where the manager
    /// last had it, so it ends up a title bar lower or elsewhere. For a moment after that, once the
    /// frame is there, the window is moved back to its place, which SDL then reckons with the frame.
    /// A maximised or full-screen window waits until it is a normal window again.
    /// </summary>
    private void KeepPlace()
    {
        if (_placedAt is not { } placed || _graphics.IsFullScreen
            || SdlDisplays.StateOf(_window.Handle) == SdlDisplays.WindowState.Maximised)
        {
            return;
        }
        if (++_framesShown > FramesToWatch)
        {
            _placedAt = null;
        }
        else if (_window.Position != placed && SdlDisplays.HasFrame(_window.Handle))
        {
            _placedAt = null;
            _window.Position = placed;
        }
    }

    /// <summary>Puts the window at <paramref name="x"/>, <paramref name="y"/>, and keeps it there while a window manager frames it.</summary>
    private void MoveTo(int x, int y)
    {
        _window.Position = new Point(x, y);
        _placedAt = new Point(x, y);
        _framesShown = 0;
    }

    /// <summary>The game is closing: the window as it is now is saved, on this thread.</summary>
    public void Flush() => _keeper?.Flush(Current());

    /// <summary>The window now; its place and size while neither maximised nor full screen are remembered as its normal bounds.</summary>
    private SavedWindow Current()
    {
        bool full = _graphics.IsFullScreen;
        var state = SdlDisplays.StateOf(_window.Handle);
        if (!full && state == SdlDisplays.WindowState.Normal)
        {
            var b = _window.ClientBounds;
            if (b.Width > 0 && b.Height > 0)
            {
                _normalBounds = new PixelRect(b.X, b.Y, b.Width, b.Height);
            }
        }
        return new SavedWindow(_normalBounds, !full && state == SdlDisplays.WindowState.Maximised, full);
    }

    private SavedWindow? ReadSaved()
    {
        if (_file == null)
        {
            return null;
        }
        var saved = WindowStateFile.Read(_file, out string problem);
        if (saved == null && problem.Length > 0)
        {
            Debug.LogWarning($"The saved window in {_file} cannot be used ({problem}); the window opens fitted to the display.");
        }
        return saved;
    }

    private void SetFullScreen(bool on)
    {
        if (on == _graphics.IsFullScreen)
        {
            return;
        }
        if (on)
        {
            Current();
            _windowedSize = (_graphics.PreferredBackBufferWidth, _graphics.PreferredBackBufferHeight);
            var screen = ScreenOfWindow();
            Resize(screen.Width, screen.Height, fullScreen: true);
            X11FullScreen.Ensure(_window.Handle, screen.Width, screen.Height);
        }
        else
        {
            Resize(_windowedSize.Width, _windowedSize.Height, fullScreen: false);
            MoveTo(_normalBounds.X, _normalBounds.Y);
        }
    }

    /// <summary>The size of the display the window is on.</summary>
    private PixelRect ScreenOfWindow()
    {
        var displays = SdlDisplays.All();
        int on = SdlDisplays.DisplayOf(_window.Handle);
        if (on < displays.Count)
        {
            return displays[on].Bounds;
        }
        var mode = GraphicsAdapter.DefaultAdapter.CurrentDisplayMode;
        return new PixelRect(0, 0, mode.Width, mode.Height);
    }

    private void Resize(int width, int height, bool fullScreen)
    {
        _applyingSize = true;
        _graphics.PreferredBackBufferWidth = width;
        _graphics.PreferredBackBufferHeight = height;
        _graphics.IsFullScreen = fullScreen;
        _graphics.ApplyChanges();
        _applyingSize = false;
        if (!fullScreen)
        {
            _windowedSize = (width, height);
        }
    }

    /// <summary>Keeps the back buffer the size of the window when the player (or the window manager) resizes it.</summary>
    private void FollowWindowSize()
    {
        var client = _window.ClientBounds;
        if (_applyingSize || client.Width <= 0 || client.Height <= 0)
        {
            return;
        }
        if (client.Width != _graphics.PreferredBackBufferWidth || client.Height != _graphics.PreferredBackBufferHeight)
        {
            _applyingSize = true;
            _graphics.PreferredBackBufferWidth = client.Width;
            _graphics.PreferredBackBufferHeight = client.Height;
            _graphics.ApplyChanges();
            _applyingSize = false;
        }
    }
}
