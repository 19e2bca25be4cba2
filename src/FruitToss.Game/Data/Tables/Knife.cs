using CsvHelper;

namespace FruitToss.Game.Data;

/// <summary>One knife of the shop. Knife 1 is owned from the start.</summary>
[CsvRecord]
public sealed partial class Knife
{
    /// <summary>The knife every player owns from the start; the fallback for an equipped knife the table lacks.</summary>
    public const int StarterID = 1;

    public int ID { get; init; }
    public string name { get; init; } = "";
    public string describe { get; init; } = "";

    /// <summary>Relative weight in the shop's random draw.</summary>
    public float weight { get; init; }

    public int sort { get; init; }
    public bool isRare { get; init; }

    /// <summary>The icon stands upright instead of tilted by 45°.</summary>
    public bool lockedRotation { get; init; }
}
