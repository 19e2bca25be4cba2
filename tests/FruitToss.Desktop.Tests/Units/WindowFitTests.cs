using FruitToss.Desktop.Hosting;

namespace FruitToss.Desktop.Tests.Units;

public sealed class WindowFitTests
{
    [Theory]
    // display (the usable part: the whole display, or less a panel), then the first window's size
    [InlineData(1366, 768, 768, 387, 688)]
    [InlineData(1366, 768, 728, 360, 640)] // a 40-pixel task bar: 90 % of what is left
    [InlineData(1920, 1080, 1080, 540, 960)]
    [InlineData(1920, 1080, 1032, 522, 928)]
    [InlineData(2560, 1440, 1440, 729, 1296)]
    [InlineData(3840, 2160, 2160, 1089, 1936)]
    [InlineData(1080, 1920, 1920, 972, 1728)] // portrait: still 90 % of the height, and the width fits
    [InlineData(800, 600, 600, 297, 528)]
    [InlineData(800, 400, 380, 207, 368)] // 90 % would be under 360 pixels: 360 and up to the next 9:16 step
    [InlineData(640, 340, 340, 191, 340)] // the display itself is under 360 pixels high: never more than it
    [InlineData(400, 1200, 1200, 360, 640)] // a very narrow display: the width is what limits
    public void The_first_window_is_the_largest_9_16_window_in_90_percent_of_the_usable_height(
        int width, int height, int usableHeight, int expectedWidth, int expectedHeight)
    {
        var display = new DisplayArea(new PixelRect(0, 0, width, height), new PixelRect(0, height - usableHeight, width, usableHeight));

        var first = WindowFit.First(display);

        Assert.Equal((expectedWidth, expectedHeight), (first.Width, first.Height));
        Assert.True(first.Width <= width && first.Height <= height, "larger than the display");
        // Centred in the usable part when it fits there.
        Assert.Equal(display.Usable.X + (display.Usable.Width - first.Width) / 2, first.X);
        if (first.Height <= usableHeight)
        {
            Assert.Equal(display.Usable.Y + (usableHeight - first.Height) / 2, first.Y);
        }
    }

    // Two displays side by side: a 1920 × 1080 laptop panel (a task bar at the bottom) and, to its
    // right, a 1366 × 768 monitor.
    private static readonly DisplayArea[] Two =
    [
        new(new(0, 0, 1920, 1080), new(0, 0, 1920, 1040)),
        DisplayArea.Whole(1920, 0, 1366, 768),
    ];

    public static TheoryData<string, PixelRect, int, PixelRect> Saved => new()
    {
        { "on the first display: as left", new(100, 50, 540, 960), 0, new(100, 50, 540, 960) },
        { "on the second display: as left", new(2000, 10, 387, 688), 0, new(2000, 10, 387, 688) },
        { "partly above the top, its centre on a display: as left", new(100, -200, 540, 960), 0, new(100, -200, 540, 960) },
        { "on a display since unplugged: centred on the one it opens on", new(4000, 200, 540, 960), 0, new(690, 40, 540, 960) },
        { "above every display: centred on the one it opens on", new(2100, -900, 300, 500), 1, new(2453, 134, 300, 500) },
        { "larger than its display: fitted there", new(1900, 0, 700, 1200), 1, new(2409, 40, 387, 688) },
        { "larger and off every display: fitted on the one it opens on", new(-3000, -3000, 4000, 4000), 0, new(699, 56, 522, 928) },
        { "taller than the usable part only: fitted", new(600, 0, 540, 1060), 0, new(699, 56, 522, 928) },
    };

    [Theory]
    [MemberData(nameof(Saved))]
    public void A_saved_window_comes_back_on_a_display_and_no_larger_than_it(string why, PixelRect saved, int openedOn, PixelRect expected)
    {
        Assert.True(expected == WindowFit.Restore(saved, Two, openedOn), why);
    }
}
