/*
 * Checks how DrawLayering sorts textured quads into draw calls. Each test calls Begin, then feeds
 * Place a page, a clip and a box, and looks at the call index that comes back; an index of -1
 * means the quad was dropped. A quad may go back to an earlier call with its page and clip only if
 * nothing placed since then in a later call may overlap it. The last test checks that rule on
 * random boxes by comparing each overlapping pair.
 */
using FruitToss.Desktop.Rendering;
using Rectangle = Microsoft.Xna.Framework.Rectangle;

namespace FruitToss.Desktop.Tests.Units;

public sealed class DrawLayeringTests
{
    /// <summary>
    /// Bare objects are equal only to themselves, so pages are told apart by identity alone.
    /// </summary>
    private static readonly object PageA = new(), PageB = new(), PageC = new();
    /// <summary>
    /// List covers x 40 to 500 and y 200 to 800, since the last two arguments are width and height.
    /// </summary>
    private static readonly Rectangle Whole = new(0, 0, 540, 960), List = new(40, 200, 460, 600);

    [Fact]
    public void Rows_that_switch_pages_go_out_in_one_call_per_page_and_layer()
    {
        // A list of bars, each: its plate (A), an icon on it (B), a caption over both (A): nine switches in order.
        var layering = new DrawLayering();
        layering.Begin(0, 0);
        var calls = new List<int>();
        for (int bar = 0; bar < 3; bar++)
        {
            // Bars cover y 100 to 280, 300 to 480 and 500 to 680. The gaps of 20 keep them apart,
            // so each bar can reuse the calls of the first.
            float top = 100 + bar * 200;
            calls.Add(layering.Place(PageA, Whole, 0, top, 540, top + 180));
            calls.Add(layering.Place(PageB, Whole, 20, top + 20, 160, top + 160));
            calls.Add(layering.Place(PageA, Whole, 100, top + 60, 400, top + 120));
        }
        Assert.Equal(new[] { 0, 1, 2, 0, 1, 2, 0, 1, 2 }, calls);
        Assert.Equal(3, layering.Count);
    }

    [Theory]
    [InlineData(0f, 0f, 50f, 50f)] // right over the first
    [InlineData(60f, 60f, 70f, 70f)] // a pixel short of the B quad's corner: too close to tell apart
    [InlineData(float.NaN, 0f, 1f, 1f)] // a box that is not a number may be anywhere
    public void What_may_overlap_a_later_page_waits_for_it(float x0, float y0, float x1, float y1)
    {
        var layering = new DrawLayering();
        layering.Begin(0, 0);
        Assert.Equal(0, layering.Place(PageA, Whole, 0, 0, 100, 100));
        // The B quad ends at 59, so a box starting at 60 does not overlap it by plain comparison,
        // yet it must still be held back.
        Assert.Equal(1, layering.Place(PageB, Whole, 0, 0, 59, 59));
        // Without the B quad in the way this would join call 0, which has the same page and clip.
        Assert.Equal(2, layering.Place(PageA, Whole, x0, y0, x1, y1));
    }

    [Fact]
    public void A_clip_of_its_own_is_a_call_of_its_own()
    {
        var layering = new DrawLayering();
        layering.Begin(0, 0);
        Assert.Equal(0, layering.Place(PageA, Whole, 0, 0, 10, 10));
        Assert.Equal(1, layering.Place(PageA, List, 100, 300, 110, 310));
        // The List quad lies far from this one, so it does not stop the return to call 0.
        Assert.Equal(0, layering.Place(PageA, Whole, 500, 900, 510, 910));
        layering.Clear();
        // After Clear the numbering starts again at 0, and no new Begin is needed.
        Assert.Equal(0, layering.Place(PageB, Whole, 0, 0, 10, 10));
    }

    [Fact]
    public void What_lies_wholly_outside_its_clip_joins_nothing_and_holds_nothing_back()
    {
        // Rows scrolled out of a list: they neither draw nor chain each other into calls of their own.
        var layering = new DrawLayering();
        layering.Begin(0, 0);
        Assert.Equal(0, layering.Place(PageA, List, 50, 250, 400, 300));
        Assert.Equal(-1, layering.Place(PageB, List, 50, 820, 400, 900));
        Assert.Equal(-1, layering.Place(PageA, List, 50, 1000, 400, 1200));
        Assert.Equal(1, layering.Place(PageB, List, 50, 260, 100, 290));
        Assert.Equal(2, layering.Place(PageA, List, 60, 270, 90, 280));
        // Still inside the clip, which ends at 800, and clear of the quads in calls 1 and 2, so it
        // goes back to call 0.
        Assert.Equal(0, layering.Place(PageA, List, 50, 790, 400, 799));
    }

    [Fact]
    public void Any_two_primitives_that_share_a_pixel_are_drawn_in_the_order_they_came()
    {
        // The fixed seed gives the same boxes on each run, so a failing round can be repeated.
        var rng = new Random(16);
        var pages = new[] { PageA, PageB, PageC };
        var clips = new[] { Whole, List };
        for (int round = 0; round < 50; round++)
        {
            var layering = new DrawLayering();
            layering.Begin(0, 0);
            var boxes = new List<(float X0, float Y0, float X1, float Y1)>();
            var placed = new List<(int Call, int Order)>();
            // Holds how many quads each call has so far, which gives a quad its place within its
            // call.
            var perCall = new List<int>();
            for (int i = 0; i < 200; i++)
            {
                // Corners run from -30 to 570 and from -20 to 980, so some boxes cross or miss the
                // edges of both clips.
                float x = rng.NextSingle() * 600 - 30, y = rng.NextSingle() * 1000 - 20;
                float w = rng.Next(3) == 0 ? rng.NextSingle() * 400 : rng.NextSingle() * 40, h = rng.NextSingle() * 60;
                var box = (x, y, x + w, y + h);
                var clip = clips[rng.Next(2)];
                int call = layering.Place(pages[rng.Next(3)], clip, box.x, box.y, box.Item3, box.Item4);
                if (call < 0)
                {
                    // Dropped: it must lie wholly outside its clip, so it draws nothing.
                    Assert.True(box.Item3 < clip.Left || box.x > clip.Right || box.Item4 < clip.Top || box.y > clip.Bottom, $"round {round}: {i} dropped inside its clip");
                    // A NaN box keeps the list index equal to i, and it fails each comparison in
                    // the touch test below.
                    boxes.Add((float.NaN, float.NaN, float.NaN, float.NaN));
                    placed.Add((-1, 0));
                    continue;
                }
                while (perCall.Count <= call)
                {
                    perCall.Add(0);
                }
                // What it can touch is the part of its box inside its clip.
                boxes.Add((MathF.Max(box.x, clip.Left), MathF.Max(box.y, clip.Top), MathF.Min(box.Item3, clip.Right), MathF.Min(box.Item4, clip.Bottom)));
                placed.Add((call, perCall[call]++));
            }
            for (int i = 0; i < boxes.Count; i++)
            {
                for (int j = i + 1; j < boxes.Count; j++)
                {
                    var (a, b) = (boxes[i], boxes[j]);
                    // Edges count as inside, so two boxes that only meet along a border must keep
                    // their order too.
                    bool touch = a.X0 <= b.X1 && b.X0 <= a.X1 && a.Y0 <= b.Y1 && b.Y0 <= a.Y1;
                    if (touch)
                    {
                        // Tuples compare by call first and then by place within the call, so (0,
                        // 5) comes before (1, 0).
                        Assert.True(placed[i].CompareTo(placed[j]) < 0, $"round {round}: {i} and {j} overlap but are drawn out of order");
                    }
                }
            }
        }
    }
}
