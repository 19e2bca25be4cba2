/*
 * Checks which knife weights the table loader accepts and how start-up recovers from a saved knife
 * that no longer exists. The table tests write a small Knife file through FixtureTables and load
 * it; the last test runs start-up on a scene host with prepared saves.
 */
using FruitToss.Engine.Storage;
using FruitToss.Game.Data;
using FruitToss.Game.Tests.Support;

namespace FruitToss.Game.Tests.Data;

public class KnifeTableTests
{
    private const string Header = "ID,name,describe,weight,sort,isRare,lockedRotation\n";

    public static TheoryData<string, int, string> Refused => new()
    {
        // knife table below the header, the line the message must name, words it must hold
        { "1,a,,1,1,false,false\n2,b,,0,2,false,false\n", 3, "knife 2 has the weight 0; expected a number above 0" },
        { "# note\n1,a,,-2.5,1,false,false\n2,b,,1,2,false,false\n", 3, "knife 1 has the weight -2.5" },
        { "1,a,,1,1,false,false\n", 1, "weights of the knives to draw add up to 0" },
        { "1,a,,1,1,false,false\n2,b,,3e38,2,false,false\n3,c,,3e38,3,false,false\n", 4, "add up past the largest number" },
    };

    [Theory]
    [MemberData(nameof(Refused))]
    public void A_knife_table_the_draw_cannot_use_is_refused_with_file_line_and_column(string rows, int line, string words)
    {
        using var tables = new FixtureTables().Write("Knife", Header + rows);

        var e = Assert.Throws<TableLoadException>(() => tables.Load());

        Assert.Equal(("Knife.csv", line, "weight"), (e.FileName, e.Row, e.Column));
        Assert.Contains(words, e.Message);
    }

    [Fact]
    public void Small_positive_weights_are_accepted()
    {
        // The lower bound is zero itself, so tiny weights pass, also in exponent form.
        using var tables = new FixtureTables().Write("Knife", Header + "1,a,,0.001,1,false,false\n2,b,,1e-6,2,true,false\n");

        Assert.Equal([1, 2], tables.Load().knifeDic.Keys);
    }

    [Fact]
    public void A_saved_knife_missing_from_the_table_gives_way_to_knife_1_and_keeps_the_unlocks()
    {
        var host = GameHosts.Scene();
        // The save must be in place before the first step, which runs start-up and reads it.
        PlayerPrefs.SetInt(SaveManager.EQUIPPED_KNIFE_ID, 99);
        SaveManager.UnlockKnife(3);

        host.Step();

        Assert.Equal(1, DataManager.equippedKnifeID);
        // The replacement is stored as well as used.
        Assert.Equal(1, SaveManager.GetEquipedKnifeID());
        Assert.True(SaveManager.IsKnifeUnlocked(3));
        Assert.Contains(host.Fakes.Log.Errors, line => line.Contains("equipped knife 99 is not in the knife table"));
    }
}
