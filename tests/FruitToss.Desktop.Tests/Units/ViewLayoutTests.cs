using System.Numerics;
using FruitToss.Desktop.Hosting;

namespace FruitToss.Desktop.Tests.Units;

public sealed class ViewLayoutTests
{
    [Theory]
    [InlineData(540, 960, 0, 0, 540, 960)] // portrait inside the range: the whole window
    [InlineData(900, 900, 0, 0, 900, 900)] // square: the widest allowed
    [InlineData(1200, 900, 150, 0, 900, 900)] // landscape: bars at the sides
    [InlineData(900, 2100, 0, 0, 900, 2100)] // exactly 9:21: the tallest allowed
    [InlineData(400, 1400, 0, 233, 400, 933)] // taller than 9:21: bars above and below
    [InlineData(0, 0, 0, 0, 1, 1)] // a minimised window still has a view
    public void The_view_keeps_a_portrait_aspect_between_9_21_and_square(int w, int h, int x, int y, int vw, int vh)
    {
        Assert.Equal(new ViewLayout(x, y, vw, vh), ViewLayout.Fit(w, h));
    }

    [Fact]
    public void Window_points_map_to_view_pixels_from_the_bottom_left()
    {
        var view = ViewLayout.Fit(1200, 900);

        Assert.Equal(new Vector2(0, 900), view.ToView(150, 0));
        Assert.Equal(new Vector2(450, 450), view.ToView(600, 450));
        Assert.Equal(new Vector2(-150, 0), view.ToView(0, 900));
    }
}
