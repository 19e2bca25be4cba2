namespace FruitToss.StoreWriter;

/// <summary>The keys and values the writer sets; the test that kills it checks the same ones.</summary>
public static class StoreWriterValues
{
    public static string IntKey(int i) => $"int_{i}";

    public static int IntValue(int i) => i * 7919 - 1_000_000;

    public static string TextKey(int i) => $"text_{i}";

    public static string TextValue(int i) => $"value {i} — 果 {new string('x', i % 50)}";
}
