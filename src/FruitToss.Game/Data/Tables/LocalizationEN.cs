using CsvHelper;

namespace FruitToss.Game.Data;

/// <summary>One English text. Rows with an empty key are ignored; the first row of a key wins.</summary>
[CsvRecord]
public sealed partial class LocalizationEN
{
    public int ID { get; init; }
    public string key { get; init; } = "";
    public string value { get; init; } = "";
}
