using CsvHelper;

namespace FruitToss.Game.Data;

/// <summary>One Chinese text. Rows with an empty key are ignored; the first row of a key wins.</summary>
[CsvRecord]
public sealed partial class LocalizationCN
{
    public int ID { get; init; }
    public string key { get; init; } = "";
    public string value { get; init; } = "";
}
