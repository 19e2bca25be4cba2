using CsvHelper;

namespace FruitToss.Game.Data;

/// <summary>Every int[] column of the tables: "5;8", or an empty cell for none.</summary>
internal sealed class IntListCell : ICsvConverter<int[]>
{
    public int[] Read(CsvReader reader, int index) =>
        CellParser.TryArray<int>(reader.GetString(index), CellParser.TryInt, out var values) ? values : throw new CellFormatException(typeof(int[]));

    public void Write(CsvWriter writer, int[] value) => throw new NotSupportedException("The tables are only read.");
}
