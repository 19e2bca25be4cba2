namespace FruitToss.Engine.UI;

/// <summary>A view that scrolls (a list, a grid, a carousel) and can bring one of its children into sight: the focus asks it when it moves there.</summary>
public interface IKeepsInView
{
    void BringIntoView(RectTransform target);
}
