/*
 * Checks sound and vibration against the fake devices, which record what was played or buzzed. A
 * test builds a scene first, since the sound manager is reached through GameManager.Instance, then
 * sets the player's switch where it matters and clears the records so that just its own request is
 * seen. Sounds are asked for with a delay, so the game must be stepped before the record is read;
 * a buzz is recorded within the call.
 */
using FruitToss.Engine;
using FruitToss.Game.Data;
using FruitToss.Game.Feedback;
using FruitToss.Game.Gameplay;

namespace FruitToss.Game.Tests.Feedback;

public class SoundAndVibrationTests
{
    [Fact]
    public void With_sound_off_nothing_is_played()
    {
        var scene = new FeedbackScene();
        SaveManager.SetSound(false);
        scene.Host.Fakes.Audio.Clear();

        GameManager.Instance!.soundManager!.Play("game_miss", 0.05f);
        // A full second goes well past the 0.05 s delay, so an empty record does not merely mean
        // that the sound is still waiting.
        scene.Host.StepSeconds(1);

        Assert.Empty(scene.Host.Fakes.Audio.Played);
    }

    /// <summary>
    /// The expected frames are the delay divided by the game time of one frame: 0.05 / (1/60) = 3,
    /// at a tenth of the speed 0.05 / (0.1/60) = 30, and 0.1 / (1/60) = 6. One frame more is
    /// allowed for rounding.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.05f, 3)]
    [InlineData(0.1f, 0.05f, 30)]
    [InlineData(1f, 0.1f, 6)]
    public void With_sound_on_a_sound_starts_after_its_delay_of_game_time(float timeScale, float delay, int frames)
    {
        var scene = new FeedbackScene();
        SaveManager.SetSound(true);
        scene.Host.Fakes.Audio.Clear();
        Time.TimeScale = timeScale;
        float asked = scene.Now;

        GameManager.Instance!.soundManager!.Play("game_miss", delay);
        int waited = 0;
        // The cap lies well above the longest expected wait of 31 frames; a sound that never
        // starts then fails at Assert.Single instead of looping forever.
        while (scene.Host.Fakes.Audio.Played.Count == 0 && waited < 100)
        {
            scene.Host.Step();
            waited++;
        }

        var played = Assert.Single(scene.Host.Fakes.Audio.Played);
        Assert.Equal("Sounds/game_miss", played.Path);
        // Both times are game time, so the sound may be late by one frame scaled by timeScale, up
        // to about 0.0667 s in the first case.
        Assert.InRange(played.Time - asked, delay - 1e-4f, delay + 1f / 60 * timeScale + 1e-4f);
        Assert.InRange(waited, frames, frames + 1);
    }

    [Fact]
    public void A_name_without_a_clip_plays_nothing_and_is_reported_missing()
    {
        var scene = new FeedbackScene();
        var sound = GameManager.Instance!.soundManager!;
        scene.Host.Fakes.Audio.Clear();

        sound.Play("game_hit_common_Plum", 0.05f);
        scene.Host.StepSeconds(0.5f);

        Assert.Empty(scene.Host.Fakes.Audio.Played);
        Assert.False(sound.IsExists("game_hit_common_Plum"));
        // The same prefix with a fruit that has a clip shows that IsExists does not refuse the
        // whole group of names.
        Assert.True(sound.IsExists("game_hit_common_Apple"));
    }

    [Theory]
    [InlineData(false, new long[0])]
    [InlineData(true, new long[] { 500 })]
    public void A_fail_buzzes_for_500_ms_only_while_vibration_is_on(bool on, long[] buzzes)
    {
        var scene = new FeedbackScene();
        SaveManager.SetVibration(on);
        scene.Host.Fakes.Vibrator.Vibrations.Clear();

        Vibration.Vibrate(500);

        Assert.Equal(buzzes, scene.Host.Fakes.Vibrator.Vibrations);
    }

    /// <summary>Every name the game plays, from the sound table; the hit sounds per fruit are optional.</summary>
    [Theory]
    [InlineData("game_throw_weapon_common")]
    [InlineData("game_throw_fruit")]
    [InlineData("game_hit_common_1")]
    [InlineData("game_hit_common_2")]
    [InlineData("game_hit_common_3")]
    [InlineData("game_hit_critical")]
    [InlineData("game_slash_default")]
    [InlineData("game_miss")]
    [InlineData("game_reloading")]
    [InlineData("ui_game_win")]
    [InlineData("ui_game_fail")]
    [InlineData("ui_game_bonus")]
    [InlineData("ui_game_boss")]
    [InlineData("game_acquired_gold")]
    [InlineData("game_acquired_diamond")]
    [InlineData("ui_main_title")]
    [InlineData("ui_btn_upg")]
    [InlineData("ui_btn_disabled")]
    [InlineData("ui_collect")]
    [InlineData("ui_btn_common")]
    [InlineData("ui_open_shop")]
    [InlineData("ui_btn_shop_grid")]
    [InlineData("ui_collection_btn_draw")]
    [InlineData("ui_collection_draw")]
    [InlineData("ui_open_achievement")]
    [InlineData("ui_unlocked_achievement")]
    [InlineData("ui_btn_achievement_bar")]
    [InlineData("ui_open_collection")]
    [InlineData("ui_unlocked_collection")]
    [InlineData("ui_collection_switch")]
    public void Every_sound_the_game_plays_has_a_clip(string name)
    {
        // Built for its side effect: the scene brings up the GameManager whose sound manager is
        // asked below.
        _ = new FeedbackScene();

        Assert.True(GameManager.Instance!.soundManager!.IsExists(name), $"no clip at Sounds/{name}");
    }
}
