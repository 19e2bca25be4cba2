/*
 * Measures two separate costs of the UI: scrolling a long list, and laying out many children. For
 * scrolling, the constructor builds the list and a fixed input cycle, and each Frame call feeds
 * the next snapshot of that cycle to the runtime, starting over at its end. The layout timing is
 * static and builds its own runtime, so it neither needs nor disturbs a scrolling instance.
 */
using System.Diagnostics;
using System.Numerics;
using FruitToss.Engine;
using FruitToss.Engine.Input;
using FruitToss.Engine.UI;

namespace FruitToss.Bench;

/// <summary>
/// A scroll view of 200 button rows with captions, without drawing, driven by the same input again
/// and again: a press, a 30-frame drag, a fling and 90 frames of coasting; and the cost of laying
/// out 200 children of a list and of a grid.
/// </summary>
public sealed class ScrollingList
{
    public const int Rows = 200;

    private readonly InputSnapshot[] _cycle;
    private int _frame;

    public ScrollingList()
    {
        Runtime = new Runtime(seed: 9);
        Runtime.SetScreenSize(540, 960);
        var canvas = Canvas.Create(Runtime, "canvas");
        Scroll = ScrollRect.Create(canvas.Transform, "List", new Vector2(900, 1500));
        var list = Scroll.Content!.GameObject.AddComponent<VerticalLayoutGroup>();
        list.Spacing = 10;
        list.ChildControlWidth = true;
        // Content height follows the rows, 200 of 120 plus 199 gaps of 10, far more than the 1500
        // view, which leaves the drag something to scroll.
        Scroll.Content.GameObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        for (int i = 0; i < Rows; i++)
        {
            var row = new GameObject(Runtime, "Row " + i, Scroll.Content, isUi: true);
            row.RectTransform!.SizeDelta = new Vector2(0, 120);
            row.AddComponent<Image>();
            row.AddComponent<Button>();
            var caption = new GameObject(Runtime, "Caption", row.Transform, isUi: true).AddComponent<Text>();
            caption.Value = "Row " + i;
        }
        _cycle = BuildCycle();
        // One frame with empty input comes before the first press; the cycle index stays at 0.
        Runtime.Frame(InputSnapshot.Empty, 1f / 60f);
    }

    public Runtime Runtime { get; }
    public ScrollRect Scroll { get; }

    public void Frame()
    {
        Runtime.Frame(_cycle[_frame], 1f / 60f);
        // The cycle has 122 snapshots (1 press, 30 drags, 1 release, 90 idle), so index 121 wraps
        // to the press at 0. The scroll position is not reset here.
        _frame = (_frame + 1) % _cycle.Length;
    }

    /// <summary>Microseconds to lay out <paramref name="children"/> rows of a list and cells of a grid, each measured over many runs.</summary>
    public static (double List, double Grid) LayoutMicroseconds(int children, int runs)
    {
        var runtime = new Runtime(seed: 1);
        runtime.SetScreenSize(540, 960);
        var canvas = Canvas.Create(runtime, "canvas");
        var list = Panel(runtime, canvas, children).AddComponent<VerticalLayoutGroup>();
        list.Spacing = 4;
        var grid = Panel(runtime, canvas, children).AddComponent<GridLayoutGroup>();
        grid.ColumnCount = 4;
        // A full frame runs first, so the new panels' start-up work stays out of the timings.
        runtime.Frame(InputSnapshot.Empty, 1f / 60f);
        return (Time(runtime, list, runs), Time(runtime, grid, runs));
    }

    private static GameObject Panel(Runtime runtime, Canvas canvas, int children)
    {
        var panel = new GameObject(runtime, "Panel", canvas.Transform, isUi: true);
        panel.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        for (int i = 0; i < children; i++)
        {
            new GameObject(runtime, "Child " + i, panel.Transform, isUi: true).RectTransform!.SizeDelta = new Vector2(100, 40);
        }
        return panel;
    }

    private static double Time(Runtime runtime, LayoutGroup group, int runs)
    {
        // Untimed passes warm up the code before the clock starts.
        for (int i = 0; i < 100; i++)
        {
            group.SetDirty();
            runtime.Layout.ForceUpdate();
        }
        var watch = Stopwatch.StartNew();
        for (int i = 0; i < runs; i++)
        {
            // Marked dirty before each pass, so that the forced update has this group to lay out
            // again.
            group.SetDirty();
            runtime.Layout.ForceUpdate();
        }
        // Milliseconds times 1000 over runs: 50 ms for 2000 runs is 25 µs each. Runs must be above
        // zero for a meaningful result.
        return watch.Elapsed.TotalMilliseconds * 1000 / runs;
    }

    private static InputSnapshot[] BuildCycle()
    {
        var frames = new List<InputSnapshot>();
        var start = new Vector2(270, 300);
        frames.Add(new InputSnapshot { PointerDown = true, PointerHeld = true, PointerPosition = start });
        for (int i = 1; i <= 30; i++)
        {
            // Moves 12 units a frame, from y 300 to 660 at the thirtieth step.
            frames.Add(new InputSnapshot { PointerHeld = true, PointerPosition = start + new Vector2(0, 12 * i) });
        }
        // Released at the last drag position, so the release itself adds no movement.
        frames.Add(new InputSnapshot { PointerUp = true, PointerPosition = start + new Vector2(0, 360) });
        var idle = new InputSnapshot { PointerPosition = start + new Vector2(0, 360) };
        for (int i = 0; i < 90; i++)
        {
            frames.Add(idle);
        }
        return frames.ToArray();
    }
}
