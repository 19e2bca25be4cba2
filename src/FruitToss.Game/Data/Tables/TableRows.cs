namespace FruitToss.Game.Data;

/// <summary>The rows of one table in the order they are stored in its file.</summary>
public abstract class TableRows<TRow>
    where TRow : class
{
    public List<TRow> elements { get; } = new();

    public int Count => elements.Count;

    public void Append(TRow row) => elements.Add(row);

    public TRow Get(int index) => elements[index];
}
