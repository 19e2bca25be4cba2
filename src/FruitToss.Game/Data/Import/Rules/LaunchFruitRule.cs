namespace FruitToss.Game.Data;

/// <summary>A scripted launch names a fruit of Fruit.csv (−1 the hazard), or 0 for a fruit picked by weight.</summary>
public sealed class LaunchFruitRule : ITableRule
{
    public void Check(LoadedTables tables)
    {
        var known = tables.Rows<Fruit>().Select(f => f.ID).ToHashSet();
        tables.RequireEach<Level>(nameof(Level.fruitID), l => l.fruitID == 0 || known.Contains(l.fruitID),
            l => $"no fruit has the ID {l.fruitID}; expected 0 (picked by weight) or an ID of Fruit.csv.");
    }
}
