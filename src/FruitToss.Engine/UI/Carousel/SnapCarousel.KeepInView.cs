namespace FruitToss.Engine.UI;

public sealed partial class SnapCarousel : IKeepsInView
{
    /// <summary>Glides to the item that holds <paramref name="target"/>, so it rests in the middle.</summary>
    public void BringIntoView(RectTransform target)
    {
        if (Content == null)
        {
            return;
        }
        CollectItems();
        for (Transform? t = target; t != null; t = t.Parent)
        {
            if (t.Parent == Content)
            {
                int index = _items.IndexOf((RectTransform)t);
                if (index >= 0)
                {
                    ScrollTo(index, SettleTime);
                }
                return;
            }
        }
    }
}
