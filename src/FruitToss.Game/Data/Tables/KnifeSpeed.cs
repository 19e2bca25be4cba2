using CsvHelper;

namespace FruitToss.Game.Data;

/// <summary>One level of the retired knife speed upgrade, kept so that old saves can be refunded.</summary>
[CsvRecord]
public sealed partial class KnifeSpeed
{
    /// <summary>The upgrade level this row describes; ladders start at 1.</summary>
    public int ID { get; init; }

    /// <summary>Knife speed of the retired upgrade; no longer read.</summary>
    public float value { get; init; }

    /// <summary>Gold the earlier version charged for this level; read only by the refund.</summary>
    public int cost { get; init; }
}
