using FruitToss.Engine;

namespace FruitToss.Game.UI;

/// <summary>
/// Keeps a scrolling grid's viewport from ending a few pixels into a row. The viewport shows whole
/// rows, plus a part of the next one only when enough of it shows to read as "more below"; a thinner
/// sliver is cut off, the viewport ending in the gap after the last whole row. Sits on the viewport,
/// which fills its scroll view from the top; the height it trims comes back when the view grows.
/// </summary>
public sealed class RowPeekTrim : Component
{
    /// <summary>Space above the first row, in canvas units.</summary>
    public float TopPadding { get; set; }

    /// <summary>A row's height plus the gap below it.</summary>
    public float RowPitch { get; set; } = 1;

    /// <summary>The least part of a row, in canvas units, worth showing at the viewport's edge.</summary>
    public float MinPeek { get; set; }

    public override void LateUpdate()
    {
        if (Transform is not RectTransform viewport || viewport.Parent is not RectTransform view)
        {
            return;
        }
        float available = view.Size.Y;
        float trim = Trim(available, TopPadding, RowPitch, MinPeek);
        if (viewport.SizeDelta.Y != -trim)
        {
            viewport.SizeDelta = new System.Numerics.Vector2(viewport.SizeDelta.X, -trim);
        }
    }

    /// <summary>How much to cut off a viewport <paramref name="available"/> units high.</summary>
    public static float Trim(float available, float topPadding, float rowPitch, float minPeek)
    {
        float afterWholeRows = (available - topPadding) % rowPitch;
        return afterWholeRows > 0 && afterWholeRows < minPeek && available - afterWholeRows > topPadding ? afterWholeRows : 0;
    }
}
