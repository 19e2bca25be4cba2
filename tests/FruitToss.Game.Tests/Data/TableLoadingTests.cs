/*
 * Checks that the game's CSV tables are either read exactly or refused with the place of the
 * fault. FixtureTables supplies a complete set of tables in a folder; a test replaces or deletes
 * some of them and calls Load, which returns a registry or throws TableLoadException. BrokenTables
 * holds text that cannot be read as its columns demand, and MeaninglessTables holds text that
 * reads well but breaks a rule of play. Each set feeds one theory, which checks the file, row and
 * column of the exception and words of its message.
 */
using FruitToss.Game.Data;
using FruitToss.Game.Tests.Support;

namespace FruitToss.Game.Tests.Data;

public class TableLoadingTests
{
    /// <summary>
    /// Rows are counted from 1 over the lines of the file, with the header, notes and blank lines
    /// included: where ID 1 is repeated, the note is row 2, the first use row 3 and the fault row
    /// 4. The column is null when the fault lies in the row as a whole, such as 9 cells for 8
    /// columns. In "x;99999999999" the unreadable piece decides the message, not the one out of
    /// range.
    /// </summary>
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
        { "Fruit", "ID,name,describe,price,level,weight,sort,isBoss\n1,Apple,,10,1,1,1,false,9\n", 2, null, "9 cells, expected 8" },
        { "Fruit", "ID,name,describe,price,level,weight,sort,isBoss\n1,Apple,,99999999999,1,1,1,false\n", 2, "price", "\"99999999999\" is out of range; expected a whole number from -2147483648 to 2147483647." },
        { "Fruit", "ID,name,describe,price,level,weight,sort,isBoss\n1,Apple,,-3000000000,1,1,1,false\n", 2, "price", "\"-3000000000\" is out of range" },
        { "Fruit", "ID,name,describe,price,level,weight,sort,isBoss\n1,Apple,,10,1,1e39,1,false\n", 2, "weight", "\"1e39\" is out of range; expected a number from -3.4028235E+38 to 3.4028235E+38." },
        { "LevelCommon", "ID,level,amount,interval,angle,force,bossAmount\n1,10,5;99999999999,1;2,15;20,900;1100,1\n", 2, "amount", "\"5;99999999999\" is out of range; expected whole numbers from -2147483648 to 2147483647 separated by ';'." },
        { "LevelCommon", "ID,level,amount,interval,angle,force,bossAmount\n1,10,x;99999999999,1;2,15;20,900;1100,1\n", 2, "amount", "\"x;99999999999\" is not valid" },
        { "Fruit", "ID,name,describe,price,level,weight,sort,isBoss\n1,Apple,,10,1,NaN,1,false\n", 2, "weight", "\"NaN\" is not valid; expected a number such as 1.5" },
        { "LevelCommon", "ID,level,amount,interval,angle,force,bossAmount\n1,10,5;x,1;2,15;20,900;1100,1\n", 2, "amount", "separated by ';'" },
        { "LocalizationEN", "ID,key,value\n1,\"ui_main_level\"x,LEVEL\n", 2, null, "not valid CSV" },
        { "Knife", "", 1, null, "the header row is missing" },
        { "Fruit", "# a note\n# another\n\nID,name,describe,price,level,weight,sort,isBoss,colour\n", 4, "colour", "unknown column" },
    };

    /// <summary>
    /// Used alone the header is row 1 and the first fruit row 2; a note put before it, as in "#
    /// fruits\n", moves both down by one.
    /// </summary>
    private const string FruitHeader = "ID,name,describe,price,level,weight,sort,isBoss\n";
    /// <summary>
    /// Each row is one launch with single numbers, unlike LevelCommon, where amount, interval,
    /// angle and force can hold ranges.
    /// </summary>
    private const string LevelHeader = "ID,level,time,direction,angle,force,fruitID\n";
    /// <summary>
    /// A range is written lower end first with ';' between, so 5;8 passes and 8;6 is refused. Cells
    /// may also be empty or hold one number, and the rules differ by column: an amount needs two
    /// numbers, and an empty interval is refused just like 0;0.
    /// </summary>
    private const string LevelCommonHeader = "ID,level,amount,interval,angle,force,bossAmount\n";

    /// <summary>Tables that read well but mean something the game cannot play: one row per rule.</summary>
    public static TheoryData<string, string, int, string, string> MeaninglessTables => new()
    {
        { "FruitValue", "ID,value,cost\n1,1,10\n2,1.2,-5\n3,1.4,0\n", 3, "cost", "below 0" },
        { "KnifeSpeed", "# old\nID,value,cost\n1,12,-100\n", 3, "cost", "below 0" },
        { "KnifeAmount", "ID,value,cost\n1,0,10\n2,4,0\n", 2, "value", "expected 1 or more" },
        { "Fruit", FruitHeader + "1,Apple,,-10,1,1,1,false\n", 2, "price", "expected 0 or more gold" },
        { "Fruit", FruitHeader + "1,Apple,,10,1,-1,1,false\n2,Pear,,10,1,3,2,false\n", 2, "weight", "below 0" },
        { "Fruit", FruitHeader + "1,Apple,,10,1,0,1,false\n2,Pear,,10,1,0,2,false\n3,Plum,,10,4,5,3,false\n", 2, "weight", "all weigh 0" },
        { "Fruit", FruitHeader + "1,Apple,,10,1,1,1,false\n8,Melon,,90,10,0,8,true\n", 3, "weight", "boss fruits of level 10" },
        { "Fruit", "# fruits\n" + FruitHeader, 2, "ID", "holds no fruit" },
        { "Fruit", FruitHeader + "-1,Poo,,0,1,5,9,false\n", 1, "ID", "holds no fruit" },
        { "Knife", "ID,name,describe,weight,sort,isRare,lockedRotation\n", 1, "ID", "holds no knife" },
        { "Level", LevelHeader + "1,1,0.5,1,0,950,0\n2,1,-1,1,0,950,0\n", 3, "time", "0 or more seconds" },
        { "Level", LevelHeader + "1,1,0.5,1,0,950,7\n", 2, "fruitID", "no fruit has the ID 7" },
        { "Level", LevelHeader + "1,1,0.5,1,0,950,-2\n", 2, "fruitID", "no fruit has the ID -2" },
        { "LevelCommon", "ID,level,amount,interval,angle,force,bossAmount\n1,10,0;3,1;2,15;20,900;1100,1\n", 2, "amount", "without fruits" },
        { "LevelCommon", "ID,level,amount,interval,angle,force,bossAmount\n1,10,5;8,1;2,15;20,900;1100,1\n2,20,6,1;2,15;20,900;1100,1\n", 3, "amount", "two numbers of 1 or more" },
        { "Achievement", "ID,name,describe,iconPath,value,reward,sort\n31,a,,,50,10,1\n32,b,,,0,10,2\n", 3, "value", "expected 1 or more" },
        { "Achievement", "# targets\nID,name,describe,iconPath,value,reward,sort\n31,a,,,-5,10,1\n", 3, "value", "target -5" },
        { "Achievement", "ID,name,describe,iconPath,value,reward,sort\n31,a,,,50,10,1\n32,b,,,60,-100,2\n", 3, "reward", "would take diamonds" },
        { "FruitValue", "ID,value,cost\n1,1,10\n2,-1,0\n", 3, "value", "would make every kill take gold" },
        { "FruitValue", "ID,value,cost\n1,0,0\n", 2, "value", "would make every kill pay nothing" },
        { "FruitValue", "# fruit value\nID,value,cost\n", 2, "ID", "holds no row" },
        { "KnifeReload", "ID,value,cost\n2,0.5,0\n", 1, "ID", "no row for level 1" },
        { "KnifeReload", "ID,value,cost\n1,1,10\n2,0,0\n", 3, "value", "reload time of 0 s" },
        { "KnifeReload", "ID,value,cost\n1,-1,0\n", 2, "value", "reload time of -1 s" },
        { "KnifeAmount", "ID,value,cost\n1,3,10\n2,1000000,0\n", 3, "value", "expected at most 99" },
        { "KnifeAmount", "ID,value,cost\n", 1, "ID", "holds no row" },
        { "Level", LevelHeader + "1,1,0.5,1,0,1e30,0\n", 2, "force", "outside 0 to 2000" },
        { "Level", LevelHeader + "1,1,0.5,1,0,-600,0\n", 2, "force", "outside 0 to 2000" },
        { "Level", LevelHeader + "1,1,0.5,1,720,950,0\n", 2, "angle", "outside -90 to 90 degrees" },
        { "Level", LevelHeader + "1,1,0.5,2,0,950,0\n", 2, "direction", "the direction 2 is no side" },
        { "Level", LevelHeader + "1,1,0.5,-1,8,600,0\n2,1,0.5,-2,8,600,0\n", 3, "direction", "expected -1 (left), 0 (either side) or 1 (right)" },
        { "LevelCommon", LevelCommonHeader + "1,10,8;6,1;2,15;20,900;1100,1\n", 2, "amount", "lower end last; expected the lower end first, such as 6;8" },
        { "LevelCommon", LevelCommonHeader + "1,10,5;8,0;0,15;20,900;1100,1\n", 2, "interval", "launches every fruit at once" },
        { "LevelCommon", LevelCommonHeader + "1,10,5;8,,15;20,900;1100,1\n", 2, "interval", "launches every fruit at once" },
        { "LevelCommon", LevelCommonHeader + "1,10,5;8,2;1,15;20,900;1100,1\n", 2, "interval", "lower end last" },
        { "LevelCommon", LevelCommonHeader + "1,10,5;8,-1;2,15;20,900;1100,1\n", 2, "interval", "outside 0 seconds or more" },
        { "LevelCommon", LevelCommonHeader + "1,10,5;8,1;2,15;720,900;1100,1\n", 2, "angle", "outside -90 to 90 degrees" },
        { "LevelCommon", LevelCommonHeader + "1,10,5;8,1;2,20;15,900;1100,1\n", 2, "angle", "lower end last" },
        { "LevelCommon", LevelCommonHeader + "1,10,5;8,1;2,15;20,900;1e30,1\n", 2, "force", "outside 0 to 2000" },
        { "LevelCommon", LevelCommonHeader + "1,10,5;8,1;2,15;20,900;1000;1100,1\n", 2, "force", "has 3 numbers" },
        { "LevelCommon", "# generated\n" + LevelCommonHeader, 2, "ID", "holds no row" },
        { "LocalizationEN", "ID,key,value\n", 1, "key", "holds no text" },
        { "LocalizationCN", "ID,key,value\n1,,空\n", 1, "key", "holds no text" },
    };

    [Theory]
    [MemberData(nameof(BrokenTables))]
    public void A_broken_table_stops_loading_with_file_row_and_column(string table, string text, int row, string? column, string words)
    {
        // The other tables stay as the fixture made them, so the failure comes from the one
        // written here.
        using var tables = new FixtureTables().Write(table, text);

        var e = Assert.Throws<TableLoadException>(() => tables.Load());

        Assert.Equal(table + ".csv", e.FileName);
        Assert.Equal(row, e.Row);
        // A null expects the exception to name no column.
        Assert.Equal(column, e.Column);
        // The prefix ends at the row because some cases have no column to follow it; the column is
        // checked separately below.
        Assert.StartsWith($"Table {table}.csv, row {row}", e.Message);
        Assert.Contains(words, e.Message);
        if (column != null)
        {
            Assert.Contains($"column \"{column}\"", e.Message);
        }
    }

    /// <summary>
    /// When a table lacks something as a whole, the fault is put on its header: KnifeReload without
    /// level 1 gives row 1, and "# fruits" before an empty Fruit table gives row 2. Rows that do
    /// not count leave a table empty too, such as the hazard with ID -1 or a text without a key.
    /// For weights, fruits 1 and 2 both weigh 0 at level 1, and fruit 3 cannot help because it
    /// needs level 4, so row 2 is named.
    /// </summary>
    [Theory]
    [MemberData(nameof(MeaninglessTables))]
    public void A_table_whose_values_cannot_be_played_stops_loading_with_file_row_and_column(string table, string text, int row, string column, string words)
    {
        using var tables = new FixtureTables().Write(table, text);

        var e = Assert.Throws<TableLoadException>(() => tables.Load());

        Assert.Equal(table + ".csv", e.FileName);
        Assert.Equal(row, e.Row);
        Assert.Equal(column, e.Column);
        // Every case of this set names a column, so the whole prefix can be checked in one piece.
        Assert.StartsWith($"Table {table}.csv, row {row}, column \"{column}\": ", e.Message);
        Assert.Contains(words, e.Message);
        // Beyond the fault, a message has to tell the editor of the table what would be accepted.
        Assert.Contains("expected", e.Message);
    }

    [Fact]
    public void A_missing_table_names_the_file_and_where_it_was_looked_for()
    {
        // A table that is absent must stop loading as a broken one does, not load as an empty
        // list.
        using var tables = new FixtureTables().Delete("KnifeReload");

        var e = Assert.Throws<TableLoadException>(() => tables.Load());

        Assert.Equal("KnifeReload.csv", e.FileName);
        Assert.Contains("missing", e.Message);
        // The full path shows which folder was searched, which the file name alone would not.
        Assert.Contains(Path.Combine(tables.Folder, "KnifeReload.csv"), e.Message);
    }

    [Fact]
    public void Cells_are_read_as_their_fields_types_with_notes_quotes_and_empty_arrays()
    {
        // The LevelCommon text has a note before its header, two ranges, an empty angle and a
        // single force. The texts hold a comma and a line break inside quotes, and doubled quotes
        // that stand for one quote character.
        using var tables = new FixtureTables()
            .Write("LevelCommon", "# generated levels\nID,level,amount,interval,angle,force,bossAmount\n1,10,5;8,0.5;1.25,,900,2\n")
            .Write("LocalizationEN", "ID,key,value\n1,a,\"one, two\nthree\"\n2,b,\"say \"\"hi\"\"\"\n");

        var registry = tables.Load();

        var row = Assert.Single(registry.levelCommonList);
        Assert.Equal([5, 8], row.amount);
        // Fractions keep their value, with the point as decimal sign.
        Assert.Equal([0.5f, 1.25f], row.interval);
        // An empty angle cell becomes an empty array, not null, and passes the rules of play,
        // unlike an empty interval.
        Assert.Empty(row.angle);
        // One number without ';' becomes an array of one, so code that uses a range cannot count
        // on two entries.
        Assert.Equal([900f], row.force);
        Assert.Equal(2, row.bossAmount);
        // The comma and the line break belong to the text, so neither ends the cell or the row.
        Assert.Equal("one, two\nthree", registry.localizationDic_EN["a"]);
        Assert.Equal("say \"hi\"", registry.localizationDic_EN["b"]);
    }
}
