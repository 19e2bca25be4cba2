using System.Runtime.InteropServices;
using FruitToss.Desktop.Hosting;

namespace FruitToss.Desktop.Platform;

/// <summary>
/// What MonoGame does not tell about the displays and the window: every display's area and usable
/// area, the display a window is on, and whether the window manager has maximised it. It asks the
/// SDL library that MonoGame has loaded (the same file, found the same way); where that library
/// cannot be reached, <see cref="Available"/> is false and the callers make do with MonoGame's own
/// display mode.
/// </summary>
internal static unsafe class SdlDisplays
{
    private const uint MinimisedFlag = 0x40;
    private const uint MaximisedFlag = 0x80;

    public enum WindowState
    {
        Normal,
        Minimised,
        Maximised,
    }

    private static readonly Functions? Sdl = Load();

    public static bool Available => Sdl != null;

    /// <summary>Every display, in SDL's order (the first is the primary one); empty without SDL.</summary>
    public static IReadOnlyList<DisplayArea> All()
    {
        if (Sdl is not { } sdl)
        {
            return [];
        }
        int count = sdl.GetNumVideoDisplays();
        var displays = new List<DisplayArea>(Math.Max(count, 0));
        for (int i = 0; i < count; i++)
        {
            Rect bounds, usable;
            if (sdl.GetDisplayBounds(i, &bounds) != 0)
            {
                continue;
            }
            if (sdl.GetDisplayUsableBounds(i, &usable) != 0 || usable.W <= 0 || usable.H <= 0)
            {
                usable = bounds;
            }
            displays.Add(new DisplayArea(bounds.ToPixels(), usable.ToPixels()));
        }
        return displays;
    }

    /// <summary>The index of the display the window is on (in <see cref="All"/>), 0 when unknown.</summary>
    public static int DisplayOf(IntPtr window) => Sdl is { } sdl ? Math.Max(0, sdl.GetWindowDisplayIndex(window)) : 0;

    /// <summary>Whether the window manager has the window minimised or maximised; normal without SDL.</summary>
    public static WindowState StateOf(IntPtr window)
    {
        uint flags = Sdl is { } sdl ? sdl.GetWindowFlags(window) : 0;
        return (flags & MinimisedFlag) != 0 ? WindowState.Minimised
            : (flags & MaximisedFlag) != 0 ? WindowState.Maximised
            : WindowState.Normal;
    }

    /// <summary>Whether the window manager has put a frame (a title bar, borders) round the window.</summary>
    public static bool HasFrame(IntPtr window)
    {
        if (Sdl is not { } sdl)
        {
            return false;
        }
        int top = 0, left = 0, bottom = 0, right = 0;
        return sdl.GetWindowBordersSize(window, &top, &left, &bottom, &right) == 0 && (top | left | bottom | right) != 0;
    }

    public static void Maximise(IntPtr window)
    {
        if (Sdl is { } sdl)
        {
            sdl.MaximizeWindow(window);
        }
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct Rect
    {
        public int X, Y, W, H;

        public readonly PixelRect ToPixels() => new(X, Y, W, H);
    }

    private sealed class Functions
    {
        public delegate* unmanaged[Cdecl]<int> GetNumVideoDisplays;
        public delegate* unmanaged[Cdecl]<int, Rect*, int> GetDisplayBounds;
        public delegate* unmanaged[Cdecl]<int, Rect*, int> GetDisplayUsableBounds;
        public delegate* unmanaged[Cdecl]<IntPtr, int> GetWindowDisplayIndex;
        public delegate* unmanaged[Cdecl]<IntPtr, uint> GetWindowFlags;
        public delegate* unmanaged[Cdecl]<IntPtr, void> MaximizeWindow;
        public delegate* unmanaged[Cdecl]<IntPtr, int*, int*, int*, int*, int> GetWindowBordersSize;
    }

    private static string[] LibraryNames() =>
        OperatingSystem.IsWindows() ? ["SDL2.dll"]
        : OperatingSystem.IsMacOS() ? ["libSDL2-2.0.0.dylib", "libSDL2.dylib"]
        : ["libSDL2-2.0.so.0"];

    private static Functions? Load()
    {
        foreach (var name in LibraryNames())
        {
            if (!NativeLibrary.TryLoad(name, typeof(SdlDisplays).Assembly, DllImportSearchPath.SafeDirectories, out var library))
            {
                continue;
            }
            try
            {
                return new Functions
                {
                    GetNumVideoDisplays = (delegate* unmanaged[Cdecl]<int>)NativeLibrary.GetExport(library, "SDL_GetNumVideoDisplays"),
                    GetDisplayBounds = (delegate* unmanaged[Cdecl]<int, Rect*, int>)NativeLibrary.GetExport(library, "SDL_GetDisplayBounds"),
                    GetDisplayUsableBounds = (delegate* unmanaged[Cdecl]<int, Rect*, int>)NativeLibrary.GetExport(library, "SDL_GetDisplayUsableBounds"),
                    GetWindowDisplayIndex = (delegate* unmanaged[Cdecl]<IntPtr, int>)NativeLibrary.GetExport(library, "SDL_GetWindowDisplayIndex"),
                    GetWindowFlags = (delegate* unmanaged[Cdecl]<IntPtr, uint>)NativeLibrary.GetExport(library, "SDL_GetWindowFlags"),
                    MaximizeWindow = (delegate* unmanaged[Cdecl]<IntPtr, void>)NativeLibrary.GetExport(library, "SDL_MaximizeWindow"),
                    GetWindowBordersSize = (delegate* unmanaged[Cdecl]<IntPtr, int*, int*, int*, int*, int>)NativeLibrary.GetExport(library, "SDL_GetWindowBordersSize"),
                };
            }
            catch (EntryPointNotFoundException)
            {
                return null;
            }
        }
        return null;
    }
}
