/*
 * Draws the cleaver by cutting a hole from a broad blade path and passing the result to the shared
 * kit, with the guard last to hide the join between blade and handle.
 */
using FruitToss.AssetGen.Style;
using SkiaSharp;

namespace FruitToss.AssetGen.Sprites.Knives;

/// <summary>Knife 2: a heavy butcher's cleaver with a hanging hole.</summary>
public sealed class CleaverArt : KnifeArt
{
    public override int Id => 2;

    public override int Width => 56;

    public override void Draw(SKCanvas canvas)
    {
        using var blade = Ink.Build(p =>
        {
            p.MoveTo(-18, 8);
            p.LineTo(-18, -64);
            p.QuadTo(-18, -70, -12, -70);
            p.LineTo(16, -70);
            p.QuadTo(20, -70, 20, -64);
            p.LineTo(20, 8);
            p.Close();
        });
        using var hole = Ink.Circle(-8, -58, 4.5f);
        // Cutting the path itself leaves a real opening, which the fill, outline and bevel all
        // follow. Op returns null when it fails, and this code counts on success.
        using var holed = blade.Op(hole, SKPathOp.Difference)!;
        KnifeKit.Blade(canvas, holed, new SKColor(0xC4, 0xCE, 0xDA), bevel: 6f);
        KnifeKit.Handle(canvas, new SKRect(-8, 12, 8, 70), new SKColor(0x8A, 0x4E, 0x2A), rivets: 2);
        KnifeKit.Guard(canvas, new SKRect(-10, 6, 10, 14), Palette.SteelDark);
    }
}
