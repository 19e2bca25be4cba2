using FruitToss.Desktop.Rendering;

namespace FruitToss.Desktop.Tests.Units;

public sealed class OcclusionTests
{
    // A panel's opaque middle, handed in as primitive 1 over the screen under it.
    private const float X0 = 40, Y0 = 100, X1 = 500, Y1 = 860;

    [Theory]
    [InlineData(60f, 120f, 200f, 300f, true)] // an icon wholly under the panel
    [InlineData(X0, Y0, X1, Y1, true)] // exactly the panel's area
    [InlineData(39f, 120f, 200f, 300f, false)] // a pixel out on the left
    [InlineData(60f, 120f, 200f, 861f, false)] // a pixel out at the bottom
    [InlineData(0f, 0f, 540f, 960f, false)] // the whole screen: its edges show
    [InlineData(float.NaN, 120f, 200f, 300f, false)] // a box that is not a number may be anywhere
    public void What_lies_wholly_under_a_later_cover_is_hidden_and_nothing_else(float x0, float y0, float x1, float y1, bool hidden)
    {
        var occlusion = new Occlusion();
        occlusion.Add(x0, y0, x1, y1);
        occlusion.AddCover(occlusion.Add(X0, Y0, X1, Y1), X0, Y0, X1, Y1);
        occlusion.Resolve();

        Assert.Equal(hidden, occlusion.IsHidden(0));
        Assert.False(occlusion.IsHidden(1));
    }

    [Fact]
    public void A_cover_hides_only_what_came_before_it_and_a_stack_of_covers_each_hides_its_own()
    {
        var occlusion = new Occlusion();
        int under = occlusion.Add(50, 150, 100, 200);
        int first = occlusion.Add(X0, Y0, X1, Y1);
        occlusion.AddCover(first, X0, Y0, X1, Y1);
        int over = occlusion.Add(60, 160, 90, 190); // drawn on the panel: it shows
        int second = occlusion.Add(0, 0, 540, 960);
        occlusion.AddCover(second, 0, 0, 540, 500); // a lower half opaque, handed in last
        int small = occlusion.Add(300, 600, 310, 610);
        occlusion.AddCover(small, 300, 600, 310, 610); // too small to count as a cover
        occlusion.Resolve();

        Assert.True(occlusion.IsHidden(under));
        Assert.True(occlusion.IsHidden(over)); // under the lower half drawn after it
        Assert.False(occlusion.IsHidden(first)); // reaches below the lower half
        Assert.False(occlusion.IsHidden(second));
        Assert.False(occlusion.IsHidden(small));

        // What a call of primitives up to a given one may leave out: the largest cover after it, never one before.
        Assert.True(occlusion.CoverAfter(under, out float x0, out float y0, out float x1, out float y1));
        Assert.Equal((X0, Y0, X1, Y1), (x0, y0, x1, y1)); // the panel is larger than the lower half
        Assert.True(occlusion.CoverAfter(first, out x0, out y0, out x1, out y1));
        Assert.Equal((0f, 0f, 540f, 500f), (x0, y0, x1, y1));
        Assert.False(occlusion.CoverAfter(second, out _, out _, out _, out _)); // only the small one comes after

        occlusion.Clear();
        occlusion.Add(60, 160, 90, 190);
        occlusion.Resolve();
        Assert.False(occlusion.IsHidden(0));
        Assert.False(occlusion.CoverAfter(0, out _, out _, out _, out _));
    }

    [Theory]
    [InlineData(0, 0, 130, 3, true)] // across three words, every opaque row
    [InlineData(63, 1, 65, 2, true)] // astride a word's edge
    [InlineData(0, 0, 130, 4, false)] // takes in the clear row
    [InlineData(100, 5, 101, 6, false)] // the one clear texel
    [InlineData(99, 5, 100, 6, true)] // its neighbour
    [InlineData(0, 0, 131, 3, false)] // past the right edge
    [InlineData(5, 2, 5, 3, false)] // empty
    public void The_opacity_mask_says_whether_every_texel_of_a_rectangle_is_opaque(int x0, int y0, int x1, int y1, bool opaque)
    {
        const int width = 130, height = 8;
        var rgba = new byte[width * height * 4];
        for (int i = 0; i < width * height; i++)
        {
            int x = i % width, y = i / width;
            rgba[i * 4 + 3] = y == 3 ? (byte)254 : x == 100 && y == 5 ? (byte)0 : (byte)255;
        }
        Assert.Equal(opaque, OpacityMask.FromRgba(rgba, width, height).IsOpaque(x0, y0, x1, y1));
    }
}
