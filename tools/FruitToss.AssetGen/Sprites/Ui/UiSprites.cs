using FruitToss.AssetGen.Common;
using FruitToss.AssetGen.Sprites.Ui.Achievements;
using FruitToss.AssetGen.Sprites.Ui.Icons;

namespace FruitToss.AssetGen.Sprites.Ui;

/// <summary>
/// Every interface picture: panels, ribbons, buttons, bars, toggles, level points, shop cells
/// (Sprites/UI), the interface icons (Icons/UI) and the achievement badges (Icons/Achievements).
/// Sizes are in canvas pixels of the 1080 x 1920 reference screen.
/// </summary>
public static class UiSprites
{
    public static void DrawAll(OutputFolder output)
    {
        var slices = new UiSlices();
        PanelSprites.DrawAll(output, slices);
        RibbonSprites.DrawAll(output, slices);
        ButtonSprites.DrawAll(output, slices);
        RoundButtonSprites.DrawAll(output);
        BarSprites.DrawAll(output, slices);
        ToggleSprites.DrawAll(output);
        LevelPointSprites.DrawAll(output);
        ShopSprites.DrawAll(output, slices);
        CollectionSprites.DrawAll(output, slices);
        AchievementSprites.DrawAll(output, slices);
        slices.Write(output);

        CurrencyIcons.DrawAll(output);
        UpgradeIcons.DrawAll(output);
        MenuIcons.DrawAll(output);
        SettingIcons.DrawAll(output);
        SocialIcons.DrawAll(output);
        HudIcons.DrawAll(output);
        AchievementBadges.DrawAll(output);
    }
}
