using System.Numerics;
using FruitToss.Engine.UI;
using FruitToss.Testing;

namespace FruitToss.Engine.Tests.UI;

/// <summary>
/// A 1080 × 1920 view (one canvas unit to the pixel) with a 600 × 800 scroll view in its middle
/// (screen x 240…840, y 560…1360) holding 20 button rows 100 tall: 1200 units of it are hidden.
/// </summary>
internal sealed class ListFixture
{
    public const float ViewTop = 1360, ViewBottom = 560, RowHeight = 100;
    public const int RowCount = 20;

    public ListFixture(MovementType movement = MovementType.Elastic)
    {
        Host = new TestHost(width: 1080, height: 1920);
        var canvas = Canvas.Create(Host.Runtime, "canvas");
        Scroll = ScrollRect.Create(canvas.Transform, "List", new Vector2(600, 800));
        Scroll.MovementType = movement;
        var list = Scroll.Content!.GameObject.AddComponent<VerticalLayoutGroup>();
        list.ChildControlWidth = true;
        Scroll.Content.GameObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        for (int i = 0; i < RowCount; i++)
        {
            var row = new GameObject(Host.Runtime, "Row " + i, Scroll.Content, isUi: true);
            row.RectTransform!.SizeDelta = new Vector2(0, RowHeight);
            row.AddComponent<Image>();
            var button = row.AddComponent<Button>();
            int index = i;
            button.OnClick += () => Clicks.Add(index);
            Rows.Add(row.RectTransform);
        }
        Host.Step();
    }

    public TestHost Host { get; }
    public ScrollRect Scroll { get; }
    public List<RectTransform> Rows { get; } = new();
    public List<int> Clicks { get; } = new();

    /// <summary>How far the content has scrolled down from its top (0 at rest at the top).</summary>
    public float Scrolled => Scroll.ContentPosition.Y;

    /// <summary>Presses at <paramref name="from"/> and moves in equal steps, one a frame, without letting go.</summary>
    public void PressAndMove(Vector2 from, Vector2 to, int frames)
    {
        Host.Press(from.X, from.Y);
        PressAndMoveOn(from, to, frames);
    }

    /// <summary>Moves a pointer that is already down on, in equal steps, one a frame.</summary>
    public void PressAndMoveOn(Vector2 from, Vector2 to, int frames)
    {
        for (int i = 1; i <= frames; i++)
        {
            Host.Input.PointerMoved(Vector2.Lerp(from, to, i / (float)frames));
            Host.Step();
        }
    }

    public void Wheel(float notches) => Host.Wheel(540, 960, notches);
}
