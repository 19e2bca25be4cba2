using System.Globalization;
using FruitToss.Desktop.Tests.Support;
using FruitToss.Engine.Storage;

namespace FruitToss.Desktop.Tests.Program;

/// <summary>The knife shop in the real window, played as a new player with diamonds to spend would.</summary>
public sealed class KnifeShopWindowTests : IDisposable
{
    private readonly TempFolder _temp = new();

    public KnifeShopWindowTests() => ProgramRun.RequireDisplay();

    public void Dispose() => _temp.Dispose();

    [Fact]
    public void A_player_with_100_diamonds_draws_a_knife_that_is_owned_and_equipped_once_the_result_closes()
    {
        var data = _temp.File("data");
        using (var store = SqlitePreferenceStore.Open(data))
        {
            store.SetString("diamond", "100");
        }
        // View pixels of a 540 × 960 window (origin bottom-left): the main screen's shop button, the
        // diamond draw button, then the result panel's button.
        var script = _temp.File("shop.txt");
        File.WriteAllText(script, string.Join('\n',
            "60 tap " + ShopButton,
            "150 tap " + DiamondDrawButton,
            "260 tap " + ResultCloseButton,
            ""));
        var shot = _temp.File("shop.png");

        var run = ProgramRun.Run("--frames", "330", "--data-dir", data, "--seed", "4", "--input-script", script, "--screenshot", shot);

        Assert.True(run.ExitCode == 0, run.ToString());
        using var saved = SqlitePreferenceStore.Open(data);
        Assert.Equal("0", saved.GetString("diamond"));
        int equipped = saved.GetInt("equippted_knife_id");
        Assert.NotEqual(1, equipped);
        Assert.Equal(1, saved.GetInt("knife_" + equipped.ToString(CultureInfo.InvariantCulture)));
        Assert.True(PngImage.Load(shot).DistinctColors(step: 2) > 200, "the shop looks blank");
    }

    private const string ShopButton = "65 597";
    private const string DiamondDrawButton = "152 95";
    private const string ResultCloseButton = "270 225";
}
