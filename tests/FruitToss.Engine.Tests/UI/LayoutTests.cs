/*
 * Checks where the vertical list, the grid and the content size fitter put and size their
 * children, and that unusable settings are refused. Panel builds a canvas with one empty panel and
 * Child adds sized children to it; a test then adds a layout component and steps the host, or
 * forces the canvases, because layout does not run when a child is added. TopLeft turns the result
 * into distances from the parent's top-left corner, so the expected numbers read like a drawing.
 */
using System.Numerics;
using FruitToss.Engine.UI;
using FruitToss.Testing;

namespace FruitToss.Engine.Tests.UI;

public class LayoutTests
{
    /// <summary>
    /// The host is returned unstepped, so a test can set up its layout and children before the
    /// first pass.
    /// </summary>
    private static (TestHost Host, RectTransform Panel) Panel(Vector2 size)
    {
        var host = new TestHost(width: 1080, height: 1920);
        var canvas = Canvas.Create(host.Runtime, "canvas");
        var panel = new GameObject(host.Runtime, "Panel", canvas.Transform, isUi: true).RectTransform!;
        panel.SizeDelta = size;
        return (host, panel);
    }

    private static RectTransform Child(RectTransform parent, Vector2 size, string name = "child")
    {
        var child = new GameObject(parent.GameObject.Runtime, name, parent, isUi: true).RectTransform!;
        child.SizeDelta = size;
        return child;
    }

    /// <summary>The child's top-left corner measured right and down from the parent's top-left corner.</summary>
    private static Vector2 TopLeft(RectTransform child)
    {
        var parent = (RectTransform)child.Parent!;
        var r = child.Rect;
        var p = parent.Rect;
        // A rect holds its lower-left corner relative to the pivot in X and Y and its height in W,
        // so Y + W is the top edge. In a centred 400 × 300 panel the top-left is (−200, 150); a
        // child corner at (−190, 120) comes out as (10, 30), with y turned to point down.
        var corner = new Vector2(child.LocalPosition.X + r.X, child.LocalPosition.Y + r.Y + r.W);
        return new Vector2(corner.X - p.X, p.Y + p.W - corner.Y);
    }

    [Theory]
    [InlineData(TextAnchor.UpperLeft, 10f, 30f)]
    [InlineData(TextAnchor.UpperCenter, 145f, 30f)]  // 10 + (400 − 30 − 100) / 2
    [InlineData(TextAnchor.MiddleRight, 280f, 67.5f)] // 30 + (300 − 70 − 155) / 2
    [InlineData(TextAnchor.LowerLeft, 10f, 105f)]
    public void A_vertical_list_stacks_children_inside_its_padding_by_its_alignment(TextAnchor alignment, float firstX, float firstY)
    {
        var (host, panel) = Panel(new Vector2(400, 300));
        var list = panel.GameObject.AddComponent<VerticalLayoutGroup>();
        // The order is left, right, top, bottom: LowerLeft gives y = 300 − 40 − 155 = 105, and
        // MiddleRight gives x = 400 − 20 − 100 = 280.
        list.Padding = new LayoutPadding(10, 20, 30, 40);
        list.Spacing = 5;
        list.ChildAlignment = alignment;
        var a = Child(panel, new Vector2(100, 50));
        var b = Child(panel, new Vector2(100, 100));
        b.Pivot = new Vector2(0, 0); // the pivot does not change where a child goes
        host.Step();
        Assert.Equal(new Vector2(firstX, firstY), TopLeft(a));
        // The second child follows the first one's height of 50 and the spacing of 5, whatever the
        // alignment.
        Assert.Equal(new Vector2(firstX, firstY + 55), TopLeft(b));
        Assert.Equal(new Vector2(100 + 30, 155 + 70), list.PreferredSize);
    }

    [Theory]
    [InlineData(GridCorner.UpperLeft, 0f, 0f, 110f, 110f)]
    [InlineData(GridCorner.UpperRight, 220f, 0f, 110f, 110f)]
    [InlineData(GridCorner.LowerLeft, 0f, 110f, 110f, 0f)]
    [InlineData(GridCorner.LowerRight, 220f, 110f, 110f, 0f)]
    public void A_grid_fills_rows_of_its_column_count_from_its_start_corner(GridCorner corner, float x0, float y0, float x4, float y4)
    {
        // Exactly fits three columns and two rows: 3 · 100 + 2 · 10 = 320 and 2 · 100 + 10 = 210.
        var (host, panel) = Panel(new Vector2(320, 210));
        var grid = panel.GameObject.AddComponent<GridLayoutGroup>();
        grid.CellSize = new Vector2(100, 100);
        grid.Spacing = new Vector2(10, 10);
        grid.ColumnCount = 3;
        grid.StartCorner = corner;
        var cells = Enumerable.Range(0, 5).Select(i => Child(panel, new Vector2(7, 7), "cell " + i)).ToList();
        host.Step();
        Assert.Equal(new Vector2(x0, y0), TopLeft(cells[0]));
        // Index 4 is row 1, column 1 (4 = 1 · 3 + 1). The middle column has x = 110 from either
        // side, so only y depends on the corner.
        Assert.Equal(new Vector2(x4, y4), TopLeft(cells[4]));
        Assert.Equal(new Vector2(100, 100), cells[2].Size); // every cell is given the cell size
        Assert.Equal(new Vector2(320, 210), grid.PreferredSize);
    }

    [Fact]
    public void The_fitter_follows_children_coming_going_shown_and_hidden_lazily_or_when_forced()
    {
        var (host, panel) = Panel(new Vector2(200, 10));
        // With the pivot on the top edge a change of height moves only the bottom edge, which the
        // comparison with top relies on.
        panel.Pivot = new Vector2(0.5f, 1);
        var list = panel.GameObject.AddComponent<VerticalLayoutGroup>();
        list.Spacing = 10;
        panel.GameObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        var rows = Enumerable.Range(0, 3).Select(i => Child(panel, new Vector2(200, 50))).ToList();
        host.Step();
        // Three rows of 50 and two gaps of 10; a fourth row adds 60 and makes 230.
        Assert.Equal(170, panel.Size.Y);
        var top = panel.Position.Y + panel.Rect.Y + panel.Rect.W;

        Child(panel, new Vector2(200, 50));
        Assert.Equal(170, panel.Size.Y); // nothing moves until the layout runs...
        Canvas.ForceUpdateCanvases();    // ...or is forced
        Assert.Equal(230, panel.Size.Y);
        Assert.Equal(top, panel.Position.Y + panel.Rect.Y + panel.Rect.W); // it grows downwards from its top

        rows[1].GameObject.SetActive(false);
        host.Step();
        Assert.Equal(170, panel.Size.Y);
        // The hidden row gives up its space and its gap, so row 2 moves up to 50 + 10 = 60.
        Assert.Equal(new Vector2(0, 60), TopLeft(rows[2]));
        rows[1].GameObject.SetActive(true);
        Component.Destroy(rows[0].GameObject);
        host.Step();
        Assert.Equal(170, panel.Size.Y);
        Assert.Equal(new Vector2(0, 0), TopLeft(rows[1]));
    }

    [Fact]
    public void A_grid_cell_with_its_own_list_is_laid_out_at_the_size_the_grid_gives_it()
    {
        var (host, panel) = Panel(new Vector2(400, 400));
        var grid = panel.GameObject.AddComponent<GridLayoutGroup>();
        grid.CellSize = new Vector2(200, 120);
        grid.ColumnCount = 2;
        var cell = Child(panel, new Vector2(10, 10));
        var inner = cell.GameObject.AddComponent<VerticalLayoutGroup>();
        inner.ChildAlignment = TextAnchor.LowerRight;
        var label = Child(cell, new Vector2(50, 20));
        // One step has to size the cell before its inner list runs: 200 − 50 = 150 and 120 − 20 =
        // 100. Placed by the cell's own 10 × 10, the label would end up elsewhere.
        host.Step();
        Assert.Equal(new Vector2(150, 100), TopLeft(label));
    }

    /// <summary>
    /// Pairs an action that applies a bad setting with the words its error must contain. NaN has
    /// its own row because it compares false with any number, so a plain test for less than zero
    /// would let it through.
    /// </summary>
    public static TheoryData<Action<GameObject>, string> BadSettings => new()
    {
        { o => o.AddComponent<GridLayoutGroup>().CellSize = new Vector2(0, 100), "cell size" },
        { o => o.AddComponent<GridLayoutGroup>().CellSize = new Vector2(100, -5), "cell size" },
        { o => o.AddComponent<GridLayoutGroup>().Spacing = new Vector2(-1, 0), "spacing" },
        { o => o.AddComponent<GridLayoutGroup>().ColumnCount = 0, "column count" },
        { o => o.AddComponent<VerticalLayoutGroup>().Spacing = -2, "spacing" },
        { o => o.AddComponent<VerticalLayoutGroup>().Spacing = float.NaN, "spacing" },
        { o => o.AddComponent(new GridLayoutGroup { ColumnCount = 3, CellSize = new Vector2(-1, 10) }), "cell size" }, // set up before it is added
        { o => o.AddComponent(new HorizontalLayoutGroup { Spacing = -4 }), "spacing" },
    };

    [Theory]
    [MemberData(nameof(BadSettings))]
    public void Settings_that_would_make_no_layout_are_refused_with_the_widgets_name(Action<GameObject> configure, string what)
    {
        var (_, panel) = Panel(new Vector2(100, 100));
        panel.GameObject.Name = "Knife Grid";
        // No step is made, so the refusal has to come from the setter or from AddComponent, not
        // from a later layout pass. A component set up before it is added has no object to name
        // yet, so its error can only carry the name once it is added.
        var e = Assert.Throws<ArgumentOutOfRangeException>(() => configure(panel.GameObject));
        Assert.Contains("on 'Knife Grid'", e.Message);
        Assert.Contains(what, e.Message);
    }
}
