using CsvHelper;

namespace FruitToss.Game.Data;

/// <summary>Every bool column of the tables, in the format <see cref="CellParser"/> describes.</summary>
internal sealed class BoolCell : ICsvConverter<bool>
{
    public bool Read(CsvReader reader, int index) =>
        CellParser.TryBool(reader.GetString(index), out var value) ? value : throw new CellFormatException(typeof(bool));

    public void Write(CsvWriter writer, bool value) => throw new NotSupportedException("The tables are only read.");
}
