/*
 * Checks two pieces of drawing arithmetic: Premultiply.Apply, which changes RGBA bytes in place,
 * and ImageRenderer.RadialOutline, which writes a fan of points for a partly filled square.
 */
using System.Numerics;
using FruitToss.Desktop.Rendering;

namespace FruitToss.Desktop.Tests.Units;

public sealed class PixelTests
{
    [Fact]
    public void Premultiplying_scales_colour_by_alpha_and_keeps_opaque_and_clear_pixels()
    {
        // With alpha 128, 200 becomes 200 * 128 / 255, about 100.4, stored as 100; alpha itself
        // stays unchanged.
        var pixels = new byte[] { 200, 100, 50, 255, 200, 100, 50, 128, 255, 255, 255, 0 };
        Premultiply.Apply(pixels);

        Assert.Equal(new byte[] { 200, 100, 50, 255, 100, 50, 25, 128, 0, 0, 0, 0 }, pixels);
    }

    [Theory]
    [InlineData(0f, new[] { 0.5f, 1f, 0.5f, 1f })] // nothing filled: the wedge ends where it starts
    [InlineData(0.25f, new[] { 0.5f, 1f, 1f, 1f, 1f, 0.5f })] // a quarter: top middle, top-right corner, right middle
    [InlineData(0.5f, new[] { 0.5f, 1f, 1f, 1f, 1f, 0f, 0.5f, 0f })]
    [InlineData(1f, new[] { 0.5f, 1f, 1f, 1f, 1f, 0f, 0f, 0f, 0f, 1f, 0.5f, 1f })] // the whole square, back at the top
    public void The_radial_fill_runs_clockwise_from_the_top_through_the_corners(float amount, float[] outline)
    {
        // Room for the centre and the six outline points of a full square.
        Span<Vector2> points = stackalloc Vector2[7];
        // The count includes the centre at index 0, so the outline is points 1 up to n.
        int n = ImageRenderer.RadialOutline(amount, points);

        Assert.Equal(new Vector2(0.5f, 0.5f), points[0]);
        var expected = Enumerable.Range(0, outline.Length / 2).Select(i => new Vector2(outline[2 * i], outline[2 * i + 1])).ToArray();
        var actual = points[1..n].ToArray();
        Assert.Equal(expected.Length, actual.Length);
        for (int i = 0; i < expected.Length; i++)
        {
            Assert.True(Vector2.Distance(expected[i], actual[i]) < 1e-4f, $"point {i}: {actual[i]} instead of {expected[i]}");
        }
    }
}
