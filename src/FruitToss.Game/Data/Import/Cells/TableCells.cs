using CsvHelper;
using FruitToss.Game.Data;

// The table rows ([CsvRecord] in Data/Tables) read their cells with these, and the generated
// mappers describe their members, which the header check names.
[assembly: CsvConverter(typeof(IntCell))]
[assembly: CsvConverter(typeof(FloatCell))]
[assembly: CsvConverter(typeof(BoolCell))]
[assembly: CsvConverter(typeof(IntListCell))]
[assembly: CsvConverter(typeof(FloatListCell))]
[assembly: CsvRecordProjections]
