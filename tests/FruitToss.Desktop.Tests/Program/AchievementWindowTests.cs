using FruitToss.Desktop.Tests.Support;
using FruitToss.Engine.Storage;

namespace FruitToss.Desktop.Tests.Program;

/// <summary>Achievements as a new player meets them, in the real window: reached in a level, announced, collected.</summary>
public sealed class AchievementWindowTests : IDisposable
{
    private readonly TempFolder _temp = new();

    public AchievementWindowTests() => ProgramRun.RequireDisplay();

    public void Dispose() => _temp.Dispose();

    [Fact]
    public void A_kill_in_a_level_reaches_an_achievement_that_is_announced_and_then_collected_on_its_screen()
    {
        var data = _temp.File("data");
        Directory.CreateDirectory(data);
        using (var store = SqlitePreferenceStore.Open(data))
        {
            // One kill short of "First Slices" (50 kills, 10 diamonds), past the tutorial.
            store.SetInt("total_kills", 49);
            store.SetInt("level", 2);
            store.SetInt("language", 0);
        }

        // The built-in player wins level 2 and is back on the main screen by the end.
        var played = ProgramRun.Run("--frames", "1000", "--data-dir", data, "--seed", "3", "--autoplay", "--verbose");
        Assert.True(played.ExitCode == 0, played.ToString());
        Assert.Contains("Achievement unlocked: 31", played.Output);
        Assert.Contains("Win!!", played.Output);
        long before;
        using (var store = SqlitePreferenceStore.Open(data))
        {
            Assert.Equal(1, store.GetInt("achievement_31"));
            before = long.Parse(store.GetString("diamond", "0"), System.Globalization.CultureInfo.InvariantCulture);
        }

        // The achievements button (left column), then the reward of the first waiting bar, which
        // the list brings to the middle of its view.
        var script = _temp.File("collect.txt");
        File.WriteAllText(script, "30 tap 65 490\n150 tap 435 331\n");
        var shot = _temp.File("collected.png");
        var collected = ProgramRun.Run("--frames", "300", "--data-dir", data, "--seed", "3", "--input-script", script, "--screenshot", shot);
        Assert.True(collected.ExitCode == 0, collected.ToString());
        Assert.True(PngImage.Load(shot).DistinctColors(step: 2) > 200, "the achievements screen looks blank");
        using (var store = SqlitePreferenceStore.Open(data))
        {
            Assert.Equal(2, store.GetInt("achievement_31"));
            Assert.Equal(before + 10, long.Parse(store.GetString("diamond", "0"), System.Globalization.CultureInfo.InvariantCulture));
        }
    }
}
