using System.Numerics;
using FruitToss.Engine.UI;
using FruitToss.Testing;

namespace FruitToss.Engine.Tests.UI;

public class CarouselTests
{
    /// <summary>
    /// A 1000 × 400 carousel in the middle of a 1080 × 1920 view with ten 200-wide cells touching:
    /// cell i is in the middle when the content's x is −100 − 200·i.
    /// </summary>
    private sealed class Fixture
    {
        public Fixture(int cells = 10)
        {
            Host = new TestHost(width: 1080, height: 1920);
            var canvas = Canvas.Create(Host.Runtime, "canvas");
            Carousel = SnapCarousel.Create(canvas.Transform, "Carousel", new Vector2(1000, 400));
            for (int i = 0; i < cells; i++)
            {
                var cell = new GameObject(Host.Runtime, "Cell " + i, Carousel.Content, isUi: true);
                cell.RectTransform!.SizeDelta = new Vector2(200, 200);
                cell.AddComponent<Image>();
            }
            Carousel.PointerDown += () => Presses++;
            Host.Step();
        }

        public TestHost Host { get; }
        public SnapCarousel Carousel { get; }
        public int Presses { get; private set; }

        public float X => Carousel.Content!.LocalPosition.X;

        public static float Snap(int index) => -100 - 200 * index;

        public void Drag(float fromX, float toX, int frames, int holdFrames = 0)
        {
            Host.Press(fromX, 960);
            for (int i = 1; i <= frames; i++)
            {
                Host.Input.PointerMoved(new Vector2(fromX + (toX - fromX) * i / frames, 960));
                Host.Step();
            }
            Host.Step(holdFrames);
            Host.Release(toX, 960);
        }
    }

    [Theory]
    [InlineData(-100f, 0)]
    [InlineData(-650f, 3)]
    [InlineData(-800f, 3)]  // exactly between cells 3 and 4: the earlier one
    [InlineData(-801f, 4)]
    [InlineData(400f, 0)]   // pulled past the first cell
    [InlineData(-5000f, 9)] // past the last
    public void The_closest_index_is_the_cell_nearest_the_middle_and_ties_go_to_the_earlier(float contentX, int expected)
    {
        var f = new Fixture();
        var p = f.Carousel.Content!.LocalPosition;
        f.Carousel.Content.LocalPosition = p with { X = contentX };
        Assert.Equal(expected, f.Carousel.ClosestIndex);
    }

    [Fact]
    public void The_start_item_is_in_the_middle_at_once_even_for_cells_made_this_frame()
    {
        var f = new Fixture(cells: 0);
        for (int i = 0; i < 5; i++)
        {
            new GameObject(f.Host.Runtime, "Cell " + i, f.Carousel.Content, isUi: true).RectTransform!.SizeDelta = new Vector2(200, 200);
        }
        f.Carousel.StartItem = 2;
        Assert.Equal(Fixture.Snap(2), f.X);
        Assert.Equal(2, f.Carousel.ClosestIndex);
    }

    [Fact]
    public void Scrolling_to_an_index_glides_eased_over_the_time_and_passes_each_cell_on_the_way()
    {
        var f = new Fixture();
        f.Carousel.ScrollTo(6, 1f);
        var passed = new List<int>();
        for (int frame = 0; frame < 70; frame++)
        {
            f.Host.Step();
            if (passed.Count == 0 || passed[^1] != f.Carousel.ClosestIndex)
            {
                passed.Add(f.Carousel.ClosestIndex);
            }
            if (frame == 29) // half the time: an ease-out is well past half the way
            {
                Assert.InRange(f.X, Fixture.Snap(6), Fixture.Snap(3));
                Assert.True(f.Carousel.IsMoving);
            }
        }
        Assert.Equal(Fixture.Snap(6), f.X);
        Assert.False(f.Carousel.IsMoving);
        Assert.Equal(new[] { 0, 1, 2, 3, 4, 5, 6 }, passed);
        f.Carousel.ScrollTo(42, 0);
        Assert.Equal(Fixture.Snap(9), f.X); // clamped to the last cell
    }

    [Theory]
    [InlineData(540f, 450f, 20, 30, 0)] // a short slow drag, held, settles back
    [InlineData(540f, 380f, 20, 30, 1)] // past half a cell, held: the next one
    [InlineData(540f, 140f, 4, 0, 8)]   // a fast fling of two cells carries on past several more
    [InlineData(540f, 900f, 20, 0, 0)]  // pulled past the first cell: back to it
    public void After_a_drag_it_settles_on_the_nearest_cell(float from, float to, int frames, int hold, int expected)
    {
        var f = new Fixture();
        f.Drag(from, to, frames, hold);
        f.Host.Step(90);
        Assert.Equal(expected, f.Carousel.ClosestIndex);
        Assert.Equal(Fixture.Snap(expected), f.X, 2);
        Assert.False(f.Carousel.IsMoving);
    }

    [Fact]
    public void The_pointer_down_hook_runs_only_while_enabled_and_a_touch_stops_a_glide()
    {
        var f = new Fixture();
        f.Host.Tap(540, 960);
        Assert.Equal(1, f.Presses);
        f.Host.Tap(540, 1500); // outside the carousel
        Assert.Equal(1, f.Presses);

        f.Carousel.ScrollTo(5, 1f);
        f.Host.Step(10);
        f.Host.Press(540, 960);
        float stopped = f.X;
        f.Host.Step(10);
        Assert.Equal(stopped, f.X); // held: it stays
        f.Host.Release(540, 960);
        f.Host.Step(60);
        Assert.Equal(Fixture.Snap(f.Carousel.ClosestIndex), f.X, 2); // let go: it settles on a cell

        f.Carousel.Enabled = false;
        float before = f.X;
        f.Drag(540, 200, 10);
        Assert.Equal(2, f.Presses);
        Assert.Equal(before, f.X);
    }

    [Fact]
    public void The_wheel_moves_one_cell_a_notch_and_notches_turned_while_it_glides_add_up()
    {
        var f = new Fixture();
        f.Host.Wheel(540, 960, -1); // rolled towards the player: the next cells
        f.Host.Wheel(540, 960, -1);
        Assert.True(f.Carousel.IsMoving);
        f.Host.Step(30);
        Assert.Equal(2, f.Carousel.ClosestIndex);
        Assert.Equal(Fixture.Snap(2), f.X, 2);

        f.Host.Wheel(540, 960, 0.4f); // a touchpad's part of a notch still moves a cell
        f.Host.Step(30);
        Assert.Equal(1, f.Carousel.ClosestIndex);

        f.Host.Wheel(540, 960, 3);
        f.Host.Step(30);
        Assert.Equal(0, f.Carousel.ClosestIndex); // stops at the first
        Assert.Equal(Fixture.Snap(0), f.X, 2);

        f.Host.Wheel(540, 1500, -1); // outside the carousel
        f.Host.Step(30);
        Assert.Equal(0, f.Carousel.ClosestIndex);
        Assert.Equal(0, f.Presses);
    }
}
