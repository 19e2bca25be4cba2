namespace FruitToss.Game.Data;

/// <summary>There is at least one real fruit (ID 1 or more) to launch; the hazard alone is no game.</summary>
public sealed class FruitPresentRule : ITableRule
{
    public void Check(LoadedTables tables)
    {
        if (!tables.Rows<Fruit>().Any(f => f.ID >= 1))
        {
            throw tables.RefuseTable<Fruit>(nameof(Fruit.ID), "the table holds no fruit; expected at least one row with an ID of 1 or more.");
        }
    }
}
