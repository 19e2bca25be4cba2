using CsvHelper;

namespace FruitToss.Game.Data;

/// <summary>Every int column of the tables, in the format <see cref="CellParser"/> describes.</summary>
internal sealed class IntCell : ICsvConverter<int>
{
    public int Read(CsvReader reader, int index) =>
        CellParser.TryInt(reader.GetString(index), out var value) ? value : throw new CellFormatException(typeof(int));

    public void Write(CsvWriter writer, int value) => throw new NotSupportedException("The tables are only read.");
}
