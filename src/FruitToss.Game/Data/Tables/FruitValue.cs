using CsvHelper;

namespace FruitToss.Game.Data;

/// <summary>One level of an upgrade ladder: its value and the gold price of the next level.</summary>
[CsvRecord]
public sealed partial class FruitValue
{
    /// <summary>The upgrade level this row describes; ladders start at 1.</summary>
    public int ID { get; init; }

    /// <summary>Multiplier of the gold a fruit pays.</summary>
    public float value { get; init; }

    /// <summary>Gold price of raising the upgrade from this level to the next.</summary>
    public int cost { get; init; }
}
