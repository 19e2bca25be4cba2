/*
 * Drives the demo's widget page with input scripts in a 540 × 960 window. Positions come from
 * DemoWidgets and pass through ToView, so the scripts follow the page's layout instead of holding
 * fixed pixels. The scrolling test then looks for row-coloured pixels in the screenshot with
 * IsRow, while the typing test judges only the exit code and the error output.
 */
using System.Globalization;
using System.Numerics;
using FruitToss.Desktop.Demo;
using FruitToss.Desktop.Tests.Support;

namespace FruitToss.Desktop.Tests.Program;

/// <summary>The demo's widget page in a real window.</summary>
public sealed class WidgetsWindowTests : IDisposable
{
    private readonly TempFolder _temp = new();

    public WidgetsWindowTests() => ProgramRun.RequireDisplay();

    public void Dispose() => _temp.Dispose();

    [Fact]
    public void A_list_scrolled_by_the_wheel_draws_its_rows_inside_its_viewport_and_nowhere_else()
    {
        const int w = 540, h = 960;
        var open = DemoWidgets.ToView(DemoWidgets.OpenButtonCentre, w, h);
        var list = DemoWidgets.ToView(DemoWidgets.ListCentre, w, h);
        var script = _temp.File("scroll.txt");
        // The invariant culture keeps the decimal sign a point, whatever the machine's language,
        // so the script's numbers stay readable to the program.
        File.WriteAllText(script, string.Create(CultureInfo.InvariantCulture, $"""
            10 tap {open.X} {open.Y}
            20 move {list.X} {list.Y}
            21 wheel -3
            """));
        var shot = _temp.File("list.png");
        var run = ProgramRun.RunDemo("--frames", "70", "--input-script", script, "--screenshot", shot, "--data-dir", _temp.File("data"));
        Assert.True(run.ExitCode == 0, run.ToString());

        var image = PngImage.Load(shot);
        // The viewport on the screenshot (origin top-left): rows are drawn from just under its top.
        var top = DemoWidgets.ToView(DemoWidgets.ListCentre + DemoWidgets.ListSize with { X = 0 } / 2, w, h);
        var bottom = DemoWidgets.ToView(DemoWidgets.ListCentre - DemoWidgets.ListSize with { X = 0 } / 2, w, h);
        // View y grows upwards and image y downwards, hence the subtraction: a view y of 700 is
        // image row 260. After it topY is the smaller of the two.
        int topY = h - (int)top.Y, bottomY = h - (int)bottom.Y;
        // The sampled column lies 20 layout units inside the list's left edge.
        int x = (int)DemoWidgets.ToView(DemoWidgets.ListCentre - new Vector2(DemoWidgets.ListSize.X / 2 - 20, 0), w, h).X;

        // Two pixels at either edge are left out, so the rows checked run from topY + 2 to bottomY
        // - 3. Only half of them need the row colour, which leaves room for whatever else is drawn
        // in that column.
        int inside = Enumerable.Range(topY + 2, bottomY - topY - 4).Count(y => IsRow(image.Rgb(x, y)));
        Assert.True(inside > (bottomY - topY) / 2, $"only {inside} row pixels inside the viewport");
        // Scrolled by three notches, rows 1 to 3 lie above the viewport and rows 12 on below it: none shows.
        Assert.DoesNotContain(Enumerable.Range(topY - 24, 22), y => IsRow(image.Rgb(x, y)));
        // The bands outside also keep clear of the edges: topY - 24 to topY - 3 above, bottomY + 2
        // to bottomY + 15 below.
        Assert.DoesNotContain(Enumerable.Range(bottomY + 2, 14), y => IsRow(image.Rgb(x, y)));
    }

    [Fact]
    public void Characters_the_fonts_lack_typed_into_the_demo_fields_are_drawn_without_stopping_the_program()
    {
        const int w = 540, h = 960;
        var open = DemoWidgets.ToView(DemoWidgets.OpenButtonCentre, w, h);
        var field = DemoWidgets.ToView(DemoWidgets.TextFieldCentre, w, h);
        var script = _temp.File("typing.txt");
        // The text mixes characters of several UTF-16 units (an emoji, an e with a combining
        // accent, a thumb with a skin tone) with a Chinese one. Left and Backspace then edit in
        // the middle of it, where cutting a character in half would show.
        File.WriteAllLines(script, [
            string.Create(CultureInfo.InvariantCulture, $"10 tap {open.X} {open.Y}"),
            string.Create(CultureInfo.InvariantCulture, $"20 tap {field.X} {field.Y}"),
            "25 text Ka😀e\u0301👍🏽中", "26 key Left", "27 key Backspace", "30 key Enter", "32 key Tab", "33 text 1😀2",
        ]);
        var run = ProgramRun.RunDemo("--frames", "40", "--input-script", script, "--screenshot", _temp.File("typing.png"), "--data-dir", _temp.File("data"));

        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.DoesNotContain("stopped", run.Errors);
    }

    private static bool IsRow(int rgb)
    {
        // The pixel is packed as red, green, blue from the high byte down, and RowColor's channels
        // are scaled from 0–1 to 0–255. Each channel may be off by less than 30: for 0.5, which is
        // 127.5, values from 98 to 157 pass.
        int r = rgb >> 16, g = (rgb >> 8) & 0xFF, b = rgb & 0xFF;
        var row = DemoWidgets.RowColor;
        return Math.Abs(r - row.R * 255) < 30 && Math.Abs(g - row.G * 255) < 30 && Math.Abs(b - row.B * 255) < 30;
    }
}
