using FruitToss.Desktop.Tests.Support;
using FruitToss.Engine.Storage;

namespace FruitToss.Desktop.Tests.Program;

/// <summary>
/// The collection played as a new player meets it, in the real window: the built-in player's first
/// kills pop up the notice during the level; back on the main screen the collection opens on the
/// first new fruit, shows it in colour, and saves it as viewed.
/// </summary>
public sealed class CollectionWindowTests : IDisposable
{
    private readonly TempFolder _temp = new();

    public CollectionWindowTests() => ProgramRun.RequireDisplay();

    public void Dispose() => _temp.Dispose();

    [Fact]
    public void A_first_kill_shows_the_notice_and_the_collection_opens_on_that_fruit_with_its_count()
    {
        var data = _temp.File("data");
        // The built-in player's first kill comes a few seconds into level 1; the notice stays a few seconds more.
        var notice = _temp.File("notice.png");
        var level = ProgramRun.Run("--frames", "280", "--seed", "3", "--autoplay", "--verbose", "--data-dir", data, "--screenshot", notice);
        Assert.True(level.ExitCode == 0, level.ToString());
        Assert.Contains("解锁了水果:1", level.Output);
        Assert.True(CreamShare(PngImage.Load(notice), 425, 110, 515, 152) > 0.3, "the first-kill notice is not on screen");

        int kills;
        using (var store = SqlitePreferenceStore.Open(data))
        {
            Assert.Equal(1, store.GetInt("collection_1", 0));
            kills = store.GetInt("collection_killed_amount_1", 0);
        }
        Assert.True(kills >= 1);

        // A fresh start on the saved progress; the collection button, then time for the carousel to settle.
        var script = _temp.File("open.txt");
        File.WriteAllText(script, "30 tap 65 382\n");
        var shot = _temp.File("collection.png");
        var browse = ProgramRun.Run("--frames", "160", "--data-dir", data, "--input-script", script, "--screenshot", shot);
        Assert.True(browse.ExitCode == 0, browse.ToString());

        using (var store = SqlitePreferenceStore.Open(data))
        {
            // Centred, so viewed; the count is the one the level left.
            Assert.Equal(2, store.GetInt("collection_1", 0));
            Assert.Equal(kills, store.GetInt("collection_killed_amount_1", 0));
        }
        // The centred card shows the apple in colour, not as a black silhouette.
        Assert.True(RedShare(PngImage.Load(shot), 220, 380, 320, 480) > 0.2, "the centred card shows no red apple");
    }

    /// <summary>The share of pixels in the box (top-left origin) that are the notice plate's cream.</summary>
    private static double CreamShare(PngImage image, int x0, int y0, int x1, int y1) =>
        Share(image, x0, y0, x1, y1, (r, g, b) => r > 235 && g > 200 && b > 150);

    private static double RedShare(PngImage image, int x0, int y0, int x1, int y1) =>
        Share(image, x0, y0, x1, y1, (r, g, b) => r > 180 && g < 110 && b < 110);

    private static double Share(PngImage image, int x0, int y0, int x1, int y1, Func<int, int, int, bool> test)
    {
        int hits = 0, all = 0;
        for (int y = y0; y < y1; y++)
        {
            for (int x = x0; x < x1; x++)
            {
                int rgb = image.Rgb(x, y);
                all++;
                if (test(rgb >> 16, (rgb >> 8) & 0xFF, rgb & 0xFF))
                {
                    hits++;
                }
            }
        }
        return hits / (double)all;
    }
}
