using System.Runtime.InteropServices;

namespace FruitToss.Desktop.Platform;

/// <summary>
/// Full screen on an X desktop without a window manager. SDL asks the window manager to make the
/// window full screen and then believes it is, so with none running the window keeps its size while
/// the game draws for the whole screen and shows only a corner of the view. Here the window is
/// checked and, if it was left as it was, moved and sized over the screen by hand (which needs no
/// window manager). Anywhere else (another system, a Wayland session) it does nothing.
/// </summary>
internal static class X11FullScreen
{
    private const string Sdl = "libSDL2-2.0.so.0";
    private const string X11 = "libX11.so.6";
    private const int SdlSysWmX11 = 2;
    private const int WmInfoSize = 128;

    /// <summary>Makes the SDL window <paramref name="sdlWindow"/> cover <paramref name="width"/> × <paramref name="height"/> at the screen's corner if it does not.</summary>
    public static void Ensure(IntPtr sdlWindow, int width, int height)
    {
        IntPtr info = Marshal.AllocHGlobal(WmInfoSize);
        try
        {
            for (int i = 0; i < WmInfoSize; i++)
            {
                Marshal.WriteByte(info, i, 0);
            }
            Marshal.WriteByte(info, 0, 2); // the SDL version the layout below is for: 2.0.0
            if (SDL_GetWindowWMInfo(sdlWindow, info) == 0 || Marshal.ReadInt32(info, 4) != SdlSysWmX11)
            {
                return;
            }
            IntPtr display = Marshal.ReadIntPtr(info, 8);
            var window = (nuint)(ulong)Marshal.ReadInt64(info, 16);
            if (XGetGeometry(display, window, out _, out int x, out int y, out uint w, out uint h, out _, out _) == 0)
            {
                return;
            }
            if (x == 0 && y == 0 && w == width && h == height)
            {
                return;
            }
            _ = XMoveResizeWindow(display, window, 0, 0, (uint)width, (uint)height);
            _ = XFlush(display);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Not SDL on X: the platform's own full screen stands.
        }
        finally
        {
            Marshal.FreeHGlobal(info);
        }
    }

    [DllImport(Sdl)]
    [DefaultDllImportSearchPaths(DllImportSearchPath.SafeDirectories)]
    private static extern int SDL_GetWindowWMInfo(IntPtr window, IntPtr info);

    [DllImport(X11)]
    [DefaultDllImportSearchPaths(DllImportSearchPath.SafeDirectories)]
    private static extern int XGetGeometry(IntPtr display, nuint drawable, out nuint root, out int x, out int y,
        out uint width, out uint height, out uint border, out uint depth);

    [DllImport(X11)]
    [DefaultDllImportSearchPaths(DllImportSearchPath.SafeDirectories)]
    private static extern int XMoveResizeWindow(IntPtr display, nuint window, int x, int y, uint width, uint height);

    [DllImport(X11)]
    [DefaultDllImportSearchPaths(DllImportSearchPath.SafeDirectories)]
    private static extern int XFlush(IntPtr display);
}
