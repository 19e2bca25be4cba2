/*
 * Ties each resource name to the recipe that synthesises it, and renders the whole table to WAV
 * files. The table holds delegates, so building it makes no sound. WriteAll calls them in table
 * order, passes each buffer through mastering and WAV encoding, and hands the bytes to the output
 * folder. A new sound needs only a recipe and a row; the loop stays as it is.
 */
using FruitToss.AssetGen.Audio;
using FruitToss.AssetGen.Common;

namespace FruitToss.AssetGen.Sounds;

/// <summary>Every sound the game plays, by its resource name under Sounds/.</summary>
public static class SoundCatalog
{
    /// <summary>
    /// Names must be unique, because two rows with the same name would be written to the same path.
    /// Recipes that take arguments are wrapped in lambdas: Citrus with 1.3 for the lemon starts its
    /// main squelch at 1800 * 1.3 = 2340 Hz, where the orange starts at 1800.
    /// </summary>
    public static IReadOnlyList<(string Name, Func<SoundBuffer> Make)> All { get; } =
    [
        ("game_throw_weapon_common", ThrowSounds.ThrowWeapon),
        ("game_throw_fruit", ThrowSounds.ThrowFruit),
        ("game_miss", ThrowSounds.Miss),
        ("game_reloading", ThrowSounds.Reloading),
        ("game_slash_default", ThrowSounds.SlashDefault),
        ("game_hit_common_1", () => HitSounds.Common(1)),
        ("game_hit_common_2", () => HitSounds.Common(2)),
        ("game_hit_common_3", () => HitSounds.Common(3)),
        ("game_hit_common_Apple", HitSounds.Apple),
        ("game_hit_common_Banana", HitSounds.Banana),
        ("game_hit_common_Orange", () => HitSounds.Citrus("hit_orange", 1.0)),
        ("game_hit_common_Lemon", () => HitSounds.Citrus("hit_lemon", 1.3)),
        ("game_hit_common_Watermelon", HitSounds.Watermelon),
        ("game_hit_common_Pineapple", HitSounds.Pineapple),
        ("game_hit_common_Coconut", HitSounds.Coconut),
        ("game_hit_common_Poo", HitSounds.Poo),
        ("game_hit_critical", HitSounds.Critical),
        ("game_acquired_gold", RewardSounds.Gold),
        ("game_acquired_diamond", RewardSounds.Diamond),
        ("ui_game_win", JingleSounds.Win),
        ("ui_game_fail", JingleSounds.Fail),
        ("ui_game_bonus", JingleSounds.Bonus),
        ("ui_game_boss", JingleSounds.Boss),
        ("ui_main_title", JingleSounds.MainTitle),
        ("ui_btn_common", UiSounds.ButtonCommon),
        ("ui_btn_upg", UiSounds.ButtonUpgrade),
        ("ui_btn_disabled", UiSounds.ButtonDisabled),
        ("ui_collect", RewardSounds.Collect),
        ("ui_open_shop", MenuSounds.OpenShop),
        ("ui_btn_shop_grid", UiSounds.ShopGrid),
        ("ui_collection_btn_draw", MenuSounds.CollectionButtonDraw),
        ("ui_collection_draw", RewardSounds.CollectionDraw),
        ("ui_open_achievement", MenuSounds.OpenAchievement),
        ("ui_unlocked_achievement", JingleSounds.UnlockedAchievement),
        ("ui_btn_achievement_bar", UiSounds.AchievementBar),
        ("ui_open_collection", MenuSounds.OpenCollection),
        ("ui_unlocked_collection", JingleSounds.UnlockedCollection),
        ("ui_collection_switch", UiSounds.CollectionSwitch),
    ];

    public static void WriteAll(OutputFolder output)
    {
        foreach (var (name, make) in All)
        {
            // The name goes into the path unchanged, capitals included. An exception from a recipe
            // ends the loop, so the sounds after it are not written.
            output.WriteBytes($"Sounds/{name}.wav", WavWriter.Encode(Mastering.Finish(make())));
        }
    }
}
