using System.Numerics;
using FruitToss.Engine;
using FruitToss.Engine.Tweening;
using FruitToss.Engine.UI;
using V = FruitToss.Game.Scene.Screens.ScreenValues;

namespace FruitToss.Game.Scene.Screens;

/// <summary>
/// The gold and diamond counters in the top-left corner, the same on the main screen and the HUD:
/// a dark pill with the amount and the icon over its left end. The icon punches when a reward lands.
/// </summary>
internal static class CounterBar
{
    public const int Gold = 0;
    public const int Diamond = 1;

    /// <summary>A counter: the pill, its punching icon and its amount.</summary>
    public readonly record struct Counter(GameObject Pill, TweenAnimation IconAnim, Text Amount);

    public static Counter Build(ScreenKit kit, Transform parent, int which)
    {
        var pill = PillNode(kit, parent, which);
        kit.Picture(pill, kit.Art.Sprite("panel_shade"), Color.White.WithAlpha(0.9f));
        var amountObj = kit.Stretched("Amount", pill.Transform, left: V.CounterIcon * 0.62f, right: 22);
        var amount = kit.Number(amountObj, V.Counter.Aligned(TextAnchor.MiddleCenter));
        var icon = IconNode(kit, pill.Transform, "Icon");
        kit.Picture(icon, kit.Art.Icon(which == Gold ? "icon_gold" : "icon_diamond")).PreserveAspect = true;
        return new Counter(pill, kit.Punch(icon), amount);
    }

    /// <summary>An empty point where the counter's icon sits, for rewards that fly to it from another screen.</summary>
    public static Transform IconPoint(ScreenKit kit, Transform parent, int which, string name)
    {
        var pill = PillNode(kit, parent, which);
        pill.Name = name + "Pill";
        return IconNode(kit, pill.Transform, name).Transform;
    }

    private static GameObject PillNode(ScreenKit kit, Transform parent, int which)
    {
        float x = V.CounterSide + V.CounterIcon * 0.35f + (which == Gold ? 0 : V.GoldCounterSize.X + V.CounterGap + V.CounterIcon / 2f);
        var size = which == Gold ? V.GoldCounterSize : V.DiamondCounterSize;
        return kit.Node(which == Gold ? "GoldCounter" : "DiamondCounter", parent, new Vector2(0, 1), new Vector2(x, -V.CounterTop), size);
    }

    private static GameObject IconNode(ScreenKit kit, Transform pill, string name) =>
        kit.Node(name, pill, new Vector2(0, 0.5f), new Vector2(0, 0), new Vector2(V.CounterIcon, V.CounterIcon), new Vector2(0.5f, 0.5f));
}
