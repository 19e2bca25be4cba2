using FruitToss.Game.Data;
using FruitToss.Testing.Fakes;

namespace FruitToss.Testing;

/// <summary>
/// A small, valid set of the eleven tables in a temp folder. Tests replace single files to show a
/// fault, or install the set as the registry to control the rows a rule sees.
/// </summary>
public sealed class FixtureTables : IDisposable
{
    private readonly TempDataFolder _folder = new();

    public FixtureTables()
    {
        foreach (var (name, text) in Defaults)
        {
            Write(name, text);
        }
    }

    public static IReadOnlyDictionary<string, string> Defaults { get; } = new Dictionary<string, string>
    {
        ["Achievement"] = "ID,name,describe,iconPath,value,reward,sort\n31,a,b,c,50,10,1\n",
        ["Fruit"] = "ID,name,describe,price,level,weight,sort,isBoss\n1,Apple,,10,1,1,1,false\n-1,Poo,,0,1,5,9,false\n",
        ["FruitValue"] = Ladder(5),
        ["KnifeReload"] = Ladder(5),
        ["KnifeAmount"] = "ID,value,cost\n1,3,10\n2,4,20\n3,5,30\n4,6,40\n5,7,0\n",
        ["KnifeSpeed"] = Ladder(5),
        ["Knife"] = "ID,name,describe,weight,sort,isRare,lockedRotation\n1,k,,1,1,false,false\n2,l,,1,2,false,false\n",
        ["Level"] = "ID,level,time,direction,angle,force,fruitID\n1,1,0.5,1,0,950,0\n",
        ["LevelCommon"] = "ID,level,amount,interval,angle,force,bossAmount\n1,10,5;8,1;2,15;20,900;1100,1\n",
        ["LocalizationEN"] = "ID,key,value\n1,ui_main_level,LEVEL\n",
        ["LocalizationCN"] = "ID,key,value\n1,ui_main_level,关卡\n",
    };

    public string Folder => _folder.Path;

    /// <summary>A copy of the shipped tables, for a whole scene that needs every row; tests then replace one table.</summary>
    public static FixtureTables Shipped()
    {
        var tables = new FixtureTables();
        foreach (var file in Directory.GetFiles(ConfigManager.TablesFolder, "*.csv"))
        {
            File.Copy(file, tables._folder.File(System.IO.Path.GetFileName(file)), overwrite: true);
        }
        return tables;
    }

    /// <summary>Replaces the file of table <paramref name="table"/> (a row type name, such as "Fruit").</summary>
    public FixtureTables Write(string table, string text)
    {
        File.WriteAllText(_folder.File(table + ".csv"), text);
        return this;
    }

    public FixtureTables Delete(string table)
    {
        File.Delete(_folder.File(table + ".csv"));
        return this;
    }

    public ConfigManager Load() => ConfigManager.LoadFrom(Folder);

    /// <summary>Loads the set and makes it the registry until the next host resets the game.</summary>
    public ConfigManager Install()
    {
        var registry = Load();
        ConfigManager.Install(registry);
        return registry;
    }

    public void Dispose() => _folder.Dispose();

    /// <summary>Levels 1 to <paramref name="levels"/>, costing 10 × level, the last one free (the top).</summary>
    private static string Ladder(int levels)
    {
        var lines = Enumerable.Range(1, levels).Select(l => $"{l},{l},{(l == levels ? 0 : 10 * l)}");
        return "ID,value,cost\n" + string.Join("\n", lines) + "\n";
    }
}
