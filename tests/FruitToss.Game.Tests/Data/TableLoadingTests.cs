using FruitToss.Game.Data;
using FruitToss.Game.Tests.Support;

namespace FruitToss.Game.Tests.Data;

public class TableLoadingTests
{
    public static TheoryData<string, string, int, string?, string> BrokenTables => new()
    {
        // table, its text, expected row, expected column, words the message must hold
        { "Fruit", "ID,name,describe,price,level,weight,sort,isBoss,colour\n", 1, "colour", "unknown column" },
        { "Fruit", "ID,name,describe,price,level,sort,isBoss\n", 1, "weight", "the column is missing" },
        { "Fruit", "ID,name,describe,price,level,weight,sort,isBoss\n1,Apple,,10,1,1,1,false\n2,Orange,,ten,1,1,2,false\n", 3, "price", "expected a whole number" },
        { "Fruit", "ID,name,describe,price,level,weight,sort,isBoss\n1,Apple,,10,1,heavy,1,false\n", 2, "weight", "expected a number" },
        { "Fruit", "ID,name,describe,price,level,weight,sort,isBoss\n1,Apple,,10,1,1,1,maybe\n", 2, "isBoss", "true or false" },
        { "Fruit", "ID,name,describe,price,level,weight,sort,isBoss\n# a note\n1,Apple,,10,1,1,1,false\n1,Pear,,10,1,1,2,false\n", 4, "ID", "already used on row 3" },
        { "Fruit", "ID,name,describe,price,level,weight,sort,isBoss\n1,Apple,,10,1\n", 2, "weight", "the cell is missing" },
        { "LevelCommon", "ID,level,amount,interval,angle,force,bossAmount\n1,10,5;x,1;2,15;20,900;1100,1\n", 2, "amount", "separated by ';'" },
        { "LocalizationEN", "ID,key,value\n1,\"ui_main_level\"x,LEVEL\n", 2, null, "not valid CSV" },
        { "Knife", "", 1, null, "the header row is missing" },
    };

    [Theory]
    [MemberData(nameof(BrokenTables))]
    public void A_broken_table_stops_loading_with_file_row_and_column(string table, string text, int row, string? column, string words)
    {
        using var tables = new FixtureTables().Write(table, text);

        var e = Assert.Throws<TableLoadException>(() => tables.Load());

        Assert.Equal(table + ".csv", e.FileName);
        Assert.Equal(row, e.Row);
        Assert.Equal(column, e.Column);
        Assert.StartsWith($"Table {table}.csv, row {row}", e.Message);
        Assert.Contains(words, e.Message);
        if (column != null)
        {
            Assert.Contains($"column \"{column}\"", e.Message);
        }
    }

    [Fact]
    public void A_missing_table_names_the_file_and_where_it_was_looked_for()
    {
        using var tables = new FixtureTables().Delete("KnifeReload");

        var e = Assert.Throws<TableLoadException>(() => tables.Load());

        Assert.Equal("KnifeReload.csv", e.FileName);
        Assert.Contains("missing", e.Message);
        Assert.Contains(Path.Combine(tables.Folder, "KnifeReload.csv"), e.Message);
    }

    [Fact]
    public void Cells_are_read_as_their_fields_types_with_notes_quotes_and_empty_arrays()
    {
        using var tables = new FixtureTables()
            .Write("LevelCommon", "# generated levels\nID,level,amount,interval,angle,force,bossAmount\n1,10,5;8,0.5;1.25,,900,2\n")
            .Write("LocalizationEN", "ID,key,value\n1,a,\"one, two\nthree\"\n2,b,\"say \"\"hi\"\"\"\n");

        var registry = tables.Load();

        var row = Assert.Single(registry.levelCommonList);
        Assert.Equal([5, 8], row.amount);
        Assert.Equal([0.5f, 1.25f], row.interval);
        Assert.Empty(row.angle);
        Assert.Equal([900f], row.force);
        Assert.Equal(2, row.bossAmount);
        Assert.Equal("one, two\nthree", registry.localizationDic_EN["a"]);
        Assert.Equal("say \"hi\"", registry.localizationDic_EN["b"]);
    }
}
