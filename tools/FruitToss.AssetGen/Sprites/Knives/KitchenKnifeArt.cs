/*
 * Draws the plain kitchen knife entirely from the kit's steel blade, riveted handle and guard,
 * adding nothing of its own but the blade's path. The guard comes last because it covers the
 * blade's base and the handle's top.
 */
using FruitToss.AssetGen.Style;
using SkiaSharp;

namespace FruitToss.AssetGen.Sprites.Knives;

/// <summary>Knife 1: the everyday kitchen knife the player starts with.</summary>
public sealed class KitchenKnifeArt : KnifeArt
{
    public override int Id => 1;

    public override void Draw(SKCanvas canvas)
    {
        using var bladeB = new SKPathBuilder();
        bladeB.MoveTo(-10, 6);
        bladeB.LineTo(-10, -58);
        bladeB.QuadTo(-10, -68, -4, -71);
        bladeB.CubicTo(6, -60, 12, -40, 12, -20);
        bladeB.LineTo(12, 6);
        bladeB.Close();
        using var blade = bladeB.Detach();
        KnifeKit.Blade(canvas, blade, Palette.Steel);
        KnifeKit.Handle(canvas, new SKRect(-9, 12, 9, 70), new SKColor(0x3A, 0x2A, 0x3C), rivets: 3);
        KnifeKit.Guard(canvas, new SKRect(-12, 4, 14, 14), Palette.SteelDark);
    }
}
