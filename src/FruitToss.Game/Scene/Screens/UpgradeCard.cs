using System.Numerics;
using FruitToss.Engine;
using FruitToss.Engine.UI;
using FruitToss.Game.UI;
using V = FruitToss.Game.Scene.Screens.ScreenValues;

namespace FruitToss.Game.Scene.Screens;

/// <summary>
/// One upgrade card of the main screen: its name, icon and level on a glossy face, the price on a
/// dark plate below (white when affordable, red when not), a red dot when it can be bought. The
/// name, icon and level dim with the face; the price keeps its own colour.
/// </summary>
internal static class UpgradeCard
{
    public static UpgradeButton Build(ScreenKit kit, Transform root, Vector2 pos, Vector2 size, string keyword, string icon, Action onClick)
    {
        var card = kit.Node("Upgrade_" + keyword, root, new Vector2(0.5f, 0), pos, size, new Vector2(0.5f, 0));
        var face = kit.Picture(card, kit.Art.Sprite("button_blue"));
        kit.Button(face, onClick);

        var nameObj = kit.Node("Name", card.Transform, new Vector2(0.5f, 1), new Vector2(0, -22), new Vector2(size.X - 44, 84));
        var name = kit.Label(nameObj, V.Caption.With(36), keyword);
        var picture = kit.Icon("Icon", card.Transform, kit.Art.Icon(icon), new Vector2(0, 40), 118);
        var levelObj = kit.Node("Level", card.Transform, new Vector2(0.5f, 0), new Vector2(0, 122), new Vector2(size.X - 50, 56), new Vector2(0.5f, 0));
        var level = kit.Label(levelObj, V.Caption.With(42));
        ScreenKit.FollowFace(face, name, picture, level);

        var plate = kit.Node("Price", card.Transform, new Vector2(0.5f, 0), new Vector2(0, 26), new Vector2(size.X - 44, 88), new Vector2(0.5f, 0));
        kit.Picture(plate, kit.Art.Sprite("panel_shade"));
        kit.Icon("Coin", plate.Transform, kit.Art.Icon("icon_gold"), new Vector2(40, 0), 64, new Vector2(0, 0.5f));
        var costObj = kit.Stretched("Cost", plate.Transform, left: 76, right: 16);
        var cost = kit.Number(costObj, V.Counter.With(46).Aligned(TextAnchor.MiddleCenter));

        var dot = kit.RedDot(card.Transform, new Vector2(18, 16));
        return new UpgradeButton { bgImg = face, levelTxt = level, costTxt = cost, redPoint = dot };
    }
}
