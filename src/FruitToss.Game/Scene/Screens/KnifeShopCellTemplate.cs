using System.Numerics;
using FruitToss.Engine;
using FruitToss.Game.UI;

namespace FruitToss.Game.Scene.Screens;

/// <summary>
/// The knife shop's cell, built once per knife: its object carries the cell and its pop-in, its
/// background is the button, and the knife's icon sits in the middle.
/// </summary>
internal static class KnifeShopCellTemplate
{
    public const string Name = "KnifeShopCell";
    public const float PopInTime = 0.25f;

    /// <summary>The 128 px icons a little larger, so a knife fills its cell.</summary>
    public const float IconScale = 1.2f;

    public static Template Create(ScreenKit kit)
    {
        var sprites = new[] { kit.Art.Sprite("shop_cell"), kit.Art.Sprite("shop_cell_rare"), kit.Art.Sprite("shop_cell_selected") };
        return new Template(Name, (_, parent) => Build(kit, parent, sprites));
    }

    private static GameObject Build(ScreenKit kit, Transform? parent, Engine.Assets.Sprite?[] sprites)
    {
        var root = new GameObject(kit.Runtime, Name, parent, isUi: true);
        root.RectTransform!.SizeDelta = KnifeShopLayout.CellSize;
        var background = kit.Stretched("Background", root.Transform);
        var bg = kit.Picture(background, sprites[0]);
        var icon = kit.Centred("Icon", root.Transform, Vector2.Zero, new Vector2(128, 128));
        icon.Transform.LocalScale = new Vector3(IconScale, IconScale, 1);
        var iconImg = kit.Picture(icon, null);
        iconImg.PreserveAspect = true;
        root.AddComponent(new PopIn { duration = PopInTime });
        var cell = root.AddComponent(new UI_KnifeShopGrid
        {
            bgImg = bg,
            iconImg = iconImg,
            bgSprs = sprites,
            lockedColor = KnifeShopLayout.LockedColor,
        });
        kit.Button(bg, cell.OnClick);
        return root;
    }
}
