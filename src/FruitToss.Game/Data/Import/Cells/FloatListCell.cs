using CsvHelper;

namespace FruitToss.Game.Data;

/// <summary>Every float[] column of the tables: "5;8", or an empty cell for none.</summary>
internal sealed class FloatListCell : ICsvConverter<float[]>
{
    public float[] Read(CsvReader reader, int index) =>
        CellParser.TryArray<float>(reader.GetString(index), CellParser.TryFloat, out var values) ? values : throw new CellFormatException(typeof(float[]));

    public void Write(CsvWriter writer, float[] value) => throw new NotSupportedException("The tables are only read.");
}
