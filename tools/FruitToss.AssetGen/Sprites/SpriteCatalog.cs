/*
 * Runs the sprite families one by one on a shared output folder; an exception in one stops those
 * after it, and a new family needs its own call here.
 */
using FruitToss.AssetGen.Common;
using FruitToss.AssetGen.Sprites.Effects;
using FruitToss.AssetGen.Sprites.Fruits;
using FruitToss.AssetGen.Sprites.Knives;
using FruitToss.AssetGen.Sprites.Ui;

namespace FruitToss.AssetGen.Sprites;

/// <summary>Every sprite family, in the order they are drawn.</summary>
public static class SpriteCatalog
{
    public static void DrawAll(OutputFolder output)
    {
        CommonSprites.DrawAll(output);
        UiSprites.DrawAll(output);
        FruitSprites.DrawAll(output);
        KnifeSprites.DrawAll(output);
        EffectSprites.DrawAll(output);
    }
}
