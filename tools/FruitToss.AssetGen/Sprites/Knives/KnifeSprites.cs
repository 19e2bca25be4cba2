/*
 * Draws the listed knives one after another, handing the same drawing callback to the sprite
 * writer and the icon writer, so a change to a knife's art reaches both pictures.
 */
using FruitToss.AssetGen.Common;
using FruitToss.AssetGen.Style;

namespace FruitToss.AssetGen.Sprites.Knives;

/// <summary>Writes each knife's sprite and its shop icon.</summary>
public static class KnifeSprites
{
    /// <summary>
    /// Output names use Id, not the place in this list, so two entries with the same Id would write
    /// to the same paths.
    /// </summary>
    public static IReadOnlyList<KnifeArt> All { get; } =
    [
        new KitchenKnifeArt(), new CleaverArt(), new DaggerArt(), new KunaiArt(), new BoneKnifeArt(),
        new BoomerangArt(6, BoomerangArt.Finish.Wood), new KatanaArt(), new CandyCaneKnifeArt(), new HuntingKnifeArt(),
        new GoldenKnifeArt(), new BoomerangArt(11, BoomerangArt.Finish.Painted), new CrystalBladeArt(), new FlameBladeArt(),
        new BoomerangArt(14, BoomerangArt.Finish.Royal),
    ];

    public static void DrawAll(OutputFolder output)
    {
        foreach (var knife in All)
        {
            void Draw(SkiaSharp.SKCanvas c)
            {
                // Knife art is drawn around (0, 0), so the origin moves to the middle of the
                // canvas first.
                c.Save();
                c.Translate(knife.Width / 2f, knife.Height / 2f);
                knife.Draw(c);
                c.Restore();
            }
            SpriteOutput.Save(output, $"Sprites/Knifes/Knife_{knife.Id}.png", knife.Width, knife.Height, Draw);
            SpriteOutput.SaveFittedIcon(output, $"Icons/Knifes/Knife_{knife.Id}.png", knife.Width, knife.Height, Draw);
        }
    }
}
