using System.Globalization;
using FruitToss.Engine.Storage;
using FruitToss.StoreWriter;

// Not a test itself: a small writer process that Engine.Tests/Storage/KilledWriterTests.cs starts and
// kills part way, to show that every value the store reported as set survives the kill.
// Usage: FruitToss.StoreWriter <folder> <count>
// Sets "int_i" and "text_i" for i = 0 .. count-1 and "counter" = i, printing "set i" once all three
// are written. The durability test kills this process part way and checks every reported value.
if (args.Length != 2 || !int.TryParse(args[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var count))
{
    Console.Error.WriteLine("usage: FruitToss.StoreWriter <folder> <count>");
    return 2;
}

using var store = SqlitePreferenceStore.Open(args[0]);
Console.WriteLine("open");
for (int i = 0; i < count; i++)
{
    store.SetInt(StoreWriterValues.IntKey(i), StoreWriterValues.IntValue(i));
    store.SetString(StoreWriterValues.TextKey(i), StoreWriterValues.TextValue(i));
    store.SetInt("counter", i);
    Console.WriteLine($"set {i}");
}
Console.WriteLine("done");
return 0;
