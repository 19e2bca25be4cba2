using CsvHelper;

namespace FruitToss.Game.Data;

/// <summary>
/// Parameters of generated levels: a row serves the levels above the previous row's
/// <see cref="level"/> up to its own. Ranges are [min, max].
/// </summary>
[CsvRecord]
public sealed partial class LevelCommon
{
    public int ID { get; init; }

    /// <summary>Highest level number this row serves.</summary>
    public int level { get; init; }

    public int[] amount { get; init; } = [];
    public float[] interval { get; init; } = [];
    public float[] angle { get; init; } = [];
    public float[] force { get; init; } = [];

    /// <summary>Boss fruits appended on boss levels.</summary>
    public int bossAmount { get; init; }
}
