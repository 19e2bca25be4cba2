using CsvHelper;

namespace FruitToss.Game.Data;

/// <summary>One achievement: the target its statistic must reach and the diamonds it pays.</summary>
[CsvRecord]
public sealed partial class Achievement
{
    public int ID { get; init; }
    public string name { get; init; } = "";
    public string describe { get; init; } = "";
    public string iconPath { get; init; } = "";

    /// <summary>The statistic's value at which the achievement is reached.</summary>
    public int value { get; init; }

    /// <summary>Diamonds paid when the reward is collected.</summary>
    public int reward { get; init; }

    public int sort { get; init; }
}
