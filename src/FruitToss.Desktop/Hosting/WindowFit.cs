namespace FruitToss.Desktop.Hosting;

/// <summary>A rectangle of the desktop in pixels, the origin at the top-left corner of the first display.</summary>
public readonly record struct PixelRect(int X, int Y, int Width, int Height)
{
    public bool Contains(int x, int y) => x >= X && x < X + Width && y >= Y && y < Y + Height;
}

/// <summary>One display: all of it, and the part that windows may use (without the panels and the task bar).</summary>
public readonly record struct DisplayArea(PixelRect Bounds, PixelRect Usable)
{
    /// <summary>A display whose whole area is usable.</summary>
    public static DisplayArea Whole(int x, int y, int width, int height) => new(new(x, y, width, height), new(x, y, width, height));
}

/// <summary>
/// Where a window without a size on the command line opens. The first start gets the largest 9:16
/// window whose height is about 90 % of the display's usable height (in whole 9 × 16 steps, never
/// less than 360 pixels high, never more than the display), centred in the usable area. A window
/// left there last time comes back as it was, unless it no longer fits: one whose centre lies on no
/// display (a monitor unplugged) is centred on the display it opens on, and one larger than its
/// display's usable area is fitted as on a first start.
/// </summary>
public static class WindowFit
{
    public const float ShareOfUsableHeight = 0.9f;
    public const int MinHeight = 360;
    private const int Step = 16; // 9:16 in whole steps: 9 × n by 16 × n pixels

    /// <summary>The first window's client size on <paramref name="display"/>.</summary>
    public static (int Width, int Height) FirstSize(DisplayArea display)
    {
        var usable = display.Usable;
        int steps = Math.Min((int)(usable.Height * ShareOfUsableHeight) / Step, (int)(usable.Width * ShareOfUsableHeight) / 9);
        steps = Math.Max(steps, (MinHeight + Step - 1) / Step);
        int width = 9 * steps, height = Step * steps;
        if (height > display.Bounds.Height)
        {
            height = display.Bounds.Height;
            width = (int)MathF.Round(height * 9f / Step);
        }
        return (Math.Min(width, display.Bounds.Width), height);
    }

    /// <summary>The first window on <paramref name="display"/>: <see cref="FirstSize"/>, centred.</summary>
    public static PixelRect First(DisplayArea display)
    {
        var (width, height) = FirstSize(display);
        return Centred(display, width, height);
    }

    /// <summary>
    /// The window saved as <paramref name="saved"/>, brought onto <paramref name="displays"/>;
    /// <paramref name="openedOn"/> is the index of the display a new window opens on.
    /// </summary>
    public static PixelRect Restore(PixelRect saved, IReadOnlyList<DisplayArea> displays, int openedOn)
    {
        int centreX = saved.X + saved.Width / 2, centreY = saved.Y + saved.Height / 2;
        int on = -1;
        for (int i = 0; i < displays.Count && on < 0; i++)
        {
            on = displays[i].Bounds.Contains(centreX, centreY) ? i : -1;
        }
        bool offEveryDisplay = on < 0;
        var display = displays[offEveryDisplay ? Math.Clamp(openedOn, 0, displays.Count - 1) : on];
        if (saved.Width > display.Usable.Width || saved.Height > display.Usable.Height)
        {
            return First(display);
        }
        return offEveryDisplay ? Centred(display, saved.Width, saved.Height) : saved;
    }

    private static PixelRect Centred(DisplayArea display, int width, int height)
    {
        var area = width <= display.Usable.Width && height <= display.Usable.Height ? display.Usable : display.Bounds;
        return new PixelRect(area.X + (area.Width - width) / 2, area.Y + (area.Height - height) / 2, width, height);
    }
}
