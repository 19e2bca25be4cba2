using System.Collections;
using System.Numerics;
using FruitToss.Engine;
using FruitToss.Engine.UI;

namespace FruitToss.Game.UI;

/// <summary>The cells' pop-in, the growing progress bar and the scroll to the equipped knife.</summary>
public sealed partial class UI_KnifeShopManager
{
    /// <summary>Scrolls the list so that <paramref name="grid"/> is in view.</summary>
    public void FocusGrid(UI_KnifeShopGrid grid)
    {
        if (scrollRect != null && grid.GameObject.RectTransform is { } cell)
        {
            scrollRect.ContentPosition = new Vector2(0, scrollRect.GetSnapToPositionToBringChildIntoView(cell).Y);
        }
    }

    private void UpdateProgressInfo()
    {
        StopCoroutine(_progressRoutine);
        _progressRoutine = StartCoroutine(IUpdateProgressInfo());
    }

    /// <summary>Every cell shrinks to nothing, then they pop in one a frame, first to last.</summary>
    private IEnumerator IGridAnimation()
    {
        foreach (var cell in _gridList)
        {
            cell.Transform.LocalScale = Vector3.Zero;
        }
        for (int i = 0; i < _gridList.Count; i++)
        {
            _gridList[i].PlayAnim();
            yield return null;
        }
    }

    /// <summary>The bar grows from empty to the share of knives owned.</summary>
    private IEnumerator IUpdateProgressInfo() =>
        ProgressBar.IFill(totalProgressFill, totalProgressTxt, maxProgressValue > 0 ? curProgressValue / (float)maxProgressValue : 0f);
}
