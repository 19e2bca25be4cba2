using CsvHelper;

namespace FruitToss.Game.Data;

/// <summary>Every float column of the tables, in the format <see cref="CellParser"/> describes.</summary>
internal sealed class FloatCell : ICsvConverter<float>
{
    public float Read(CsvReader reader, int index) =>
        CellParser.TryFloat(reader.GetString(index), out var value) ? value : throw new CellFormatException(typeof(float));

    public void Write(CsvWriter writer, float value) => throw new NotSupportedException("The tables are only read.");
}
