using FruitToss.Game.UI;

namespace FruitToss.Game.Tests.UI;

public sealed class CarouselLookTests
{
    // Distances in canvas units (the look's own units); the shadow's drop is in the cell's units.
    [Theory]
    [InlineData(0f, 1f, 0f, -10f, 0.2f)]
    [InlineData(150f, 0.75f, 150f, -30f, 0.08f)]
    [InlineData(-150f, 0.75f, -150f, -30f, 0.08f)]
    [InlineData(250f, 0.5833f, 150f, -43.33f, 0f)]
    [InlineData(300f, 0.5f, 150f, -50f, 0f)]
    [InlineData(-900f, 0.5f, -150f, -50f, 0f)]
    public void A_cell_shrinks_and_its_shadow_slides_away_and_fades_with_its_distance_from_the_middle(
        float dx, float scale, float shadowX, float shadowY, float alpha)
    {
        // The rows follow straight lines: scale is 1 - |dx|/600 with a floor of 0.5, so 250 gives
        // 0.5833. The sideways shadow stops at 150, and its alpha reaches 0 at 250.
        var (s, offset, color) = CarouselLook.At(dx);

        Assert.Equal(scale, s, 3);
        Assert.Equal(shadowX, offset.X, 2);
        Assert.Equal(shadowY, offset.Y, 2);
        Assert.Equal(alpha, color.A, 4);
        Assert.Equal((0f, 0f, 0f), (color.R, color.G, color.B));
    }

    [Theory]
    [InlineData(0f, 0)]
    [InlineData(149f, 0)]
    [InlineData(150f, 0)] // exactly between the first two: the earlier wins
    [InlineData(151f, 1)]
    [InlineData(450f, 1)] // between the second and third
    [InlineData(5000f, 3)]
    [InlineData(-80f, 0)]
    public void The_tap_search_finds_the_nearest_cell_and_a_tie_goes_to_the_earlier_one(float x, int expected)
    {
        float[] cells = [0, 300, 600, 900];

        Assert.Equal(expected, CarouselLook.Nearest(cells, x));
    }

    [Theory]
    [InlineData(0f, "0%")]
    [InlineData(0.25f, "25%")]
    [InlineData(1f / 3f, "33.4%")]
    [InlineData(2f / 3f, "66.7%")]
    [InlineData(0.3f, "30%")]
    [InlineData(1f / 13f, "7.7%")]
    [InlineData(1f, "100%")]
    [InlineData(9995f / 10000f, "99.9%")] // rounded up it would read 100% with the goal not reached
    [InlineData(9999f / 10000f, "99.9%")]
    [InlineData(0.999f, "99.9%")]
    [InlineData(0.9991f, "99.9%")]
    public void The_share_is_shown_in_per_mille_rounded_up(float share, string shown)
    {
        // One third is 333.3 per mille and goes up to 334, while 0.3, which a float holds slightly
        // too large, must still give 30% and not 30.1%.
        Assert.Equal(shown, ProgressBar.Percent(share));
    }
}
