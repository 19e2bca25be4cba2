namespace FruitToss.Game.Data;

/// <summary>
/// The tables the game reads rows from on every start hold some: the generated levels (every level
/// without scripted launches comes from them) and the texts of each language (without them every
/// caption would show its key).
/// </summary>
public sealed class RowsPresentRule : ITableRule
{
    public void Check(LoadedTables tables)
    {
        if (tables.Rows<LevelCommon>().Count == 0)
        {
            throw tables.RefuseTable<LevelCommon>(nameof(LevelCommon.ID), "the table holds no row; expected at least one, which serves every level from 1.");
        }
        RequireTexts<LocalizationEN>(tables, r => r.key);
        RequireTexts<LocalizationCN>(tables, r => r.key);
    }

    private static void RequireTexts<TRow>(LoadedTables tables, Func<TRow, string> key)
        where TRow : class
    {
        if (!tables.Rows<TRow>().Any(r => !string.IsNullOrEmpty(key(r))))
        {
            throw tables.RefuseTable<TRow>("key", "the table holds no text; expected a row for each text key the game shows.");
        }
    }
}
