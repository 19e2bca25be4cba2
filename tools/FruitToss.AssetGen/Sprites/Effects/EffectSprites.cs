using FruitToss.AssetGen.Common;

namespace FruitToss.AssetGen.Sprites.Effects;

/// <summary>Everything that is not a fruit, a knife or a button.</summary>
public static class EffectSprites
{
    public static void DrawAll(OutputFolder output)
    {
        HitMarks.DrawAll(output);
        ComboDigits.DrawAll(output);
        EdgeMarkers.DrawAll(output);
        RewardIcons.DrawAll(output);
        Backgrounds.DrawAll(output);
        TutorialHand.DrawAll(output);
    }
}
