using CsvHelper;

namespace FruitToss.Game.Data;

/// <summary>One fruit kind, or the hazard (ID −1). IDs 1 to 4 are the basic fruits.</summary>
[CsvRecord]
public sealed partial class Fruit
{
    public int ID { get; init; }

    /// <summary>Resource name: "Prefabs/Fruits/Fruit_" + name, "Icons/Fruits/" + name, "game_hit_common_" + name.</summary>
    public string name { get; init; } = "";

    public string describe { get; init; } = "";

    /// <summary>Gold the fruit pays when killed.</summary>
    public int price { get; init; }

    /// <summary>First player level at which the fruit joins the random picks.</summary>
    public int level { get; init; }

    public float weight { get; init; }
    public int sort { get; init; }

    /// <summary>Drawn only for boss launches.</summary>
    public bool isBoss { get; init; }
}
