namespace FruitToss.Game.Data;

/// <summary>
/// The upgrades the player buys start at level 1, where every player starts: their ladders have a
/// row with ID 1 (a ladder without it, or without any row, would leave the upgrade at a fallback
/// the table does not show).
/// </summary>
public sealed class LadderStartRule : ITableRule
{
    public void Check(LoadedTables tables)
    {
        Require<FruitValue>(tables, r => r.ID, nameof(FruitValue.ID));
        Require<KnifeReload>(tables, r => r.ID, nameof(KnifeReload.ID));
        Require<KnifeAmount>(tables, r => r.ID, nameof(KnifeAmount.ID));
    }

    private static void Require<TRow>(LoadedTables tables, Func<TRow, int> id, string column)
        where TRow : class
    {
        var rows = tables.Rows<TRow>();
        if (!rows.Any(r => id(r) == 1))
        {
            string held = rows.Count == 0 ? "the table holds no row" : "the table has no row for level 1, where every player starts";
            throw tables.RefuseTable<TRow>(column, $"{held}; expected a row with the ID 1, then one per level of the upgrade.");
        }
    }
}
