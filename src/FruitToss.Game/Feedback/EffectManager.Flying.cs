using System.Collections;
using System.Numerics;
using FruitToss.Engine;

namespace FruitToss.Game.Feedback;

/// <summary>Flying reward icons: a handful of coins or diamonds released one after another.</summary>
public sealed partial class EffectManager
{
    /// <summary>More icons than this are released one per frame rather than one per frame's duration.</summary>
    public const int ReleaseEveryFrameAbove = 9;

    /// <summary>Flights whose icons have all left, kept for the next ones.</summary>
    private readonly Stack<IconRelease> _spareReleases = new();

    /// <summary>
    /// Flies <paramref name="amount"/> coins from <paramref name="startPos"/> to <paramref name="endPos"/>
    /// (screen positions); each runs <paramref name="endAction"/> as it lands.
    /// </summary>
    public void FlyGold(Vector2 startPos, Vector2 endPos, int amount, float time, Vector2 startPosOffset, float startSize, Action? endAction)
    {
        if (flyingGold != null)
        {
            Runtime.Scheduler.Run(this, IFlyObject(flyingGold, startPos, endPos, amount, time, startPosOffset, startSize, endAction));
        }
    }

    /// <summary>The same flight with diamonds.</summary>
    public void FlyDiamond(Vector2 startPos, Vector2 endPos, int amount, float time, Vector2 startPosOffset, float startSize, Action? endAction)
    {
        if (flyingDiamond != null)
        {
            Runtime.Scheduler.Run(this, IFlyObject(flyingDiamond, startPos, endPos, amount, time, startPosOffset, startSize, endAction));
        }
    }

    /// <summary>
    /// The routine that releases the icons about one frame apart under the screen-space container
    /// and ends; it does not wait for them to land. Run it once.
    /// </summary>
    public IEnumerator IFlyObject(Template flyObj, Vector2 startPos, Vector2 endPos, int amount, float time, Vector2 startPosOffset, float startSize, Action? endAction)
    {
        var release = _spareReleases.Count > 0 ? _spareReleases.Pop() : new IconRelease(this, _spareReleases);
        return release.Set(flyObj, startPos, endPos, amount, time, startPosOffset, startSize, endAction);
    }

    /// <summary>One icon of a flight leaves.</summary>
    internal void ReleaseIcon(Template flyObj, Vector2 startPos, Vector2 endPos, float time, Vector2 startPosOffset, float startSize, Action? endAction)
    {
        var icon = Runtime.Pool.RentAsNew(flyObj, uiEffectTsf);
        icon.Transform.LocalScale = new Vector3(startSize, startSize, 1);
        icon.GetComponent<FlyingObjectController>()?.Init(startPos, endPos, time, startPosOffset, endAction);
    }
}
