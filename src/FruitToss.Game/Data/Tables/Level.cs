using CsvHelper;

namespace FruitToss.Game.Data;

/// <summary>One scripted launch of a level.</summary>
[CsvRecord]
public sealed partial class Level
{
    public int ID { get; init; }

    /// <summary>The level number this launch belongs to.</summary>
    public int level { get; init; }

    /// <summary>Seconds from the level's start.</summary>
    public float time { get; init; }

    /// <summary>−1 left, 0 a random side, anything else right.</summary>
    public int direction { get; init; }

    /// <summary>Degrees away from vertical; 0 draws it from the launcher's range.</summary>
    public float angle { get; init; }

    /// <summary>Launch force; 0 draws it from the launcher's range.</summary>
    public float force { get; init; }

    /// <summary>−1 the hazard, 0 a fruit picked by weight, otherwise that fruit.</summary>
    public int fruitID { get; init; }
}
