namespace FruitToss.Game.Data;

/// <summary>There is at least one knife to throw.</summary>
public sealed class KnifePresentRule : ITableRule
{
    public void Check(LoadedTables tables)
    {
        if (tables.Rows<Knife>().Count == 0)
        {
            throw tables.RefuseTable<Knife>(nameof(Knife.ID), "the table holds no knife; expected at least one row.");
        }
    }
}
