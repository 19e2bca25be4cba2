namespace FruitToss.Game.Data;

/// <summary>
/// A generated level launches at least one fruit: its amount range is two whole numbers of 1 or
/// more, the lower first. A range of 0 (or one with fewer than two values, which counts as 0) makes
/// a level that is won before it starts.
/// </summary>
public sealed class FruitAmountRule : ITableRule
{
    public void Check(LoadedTables tables)
    {
        tables.RequireEach<LevelCommon>(nameof(LevelCommon.amount), r => r.amount.Length == 2 && r.amount.All(a => a >= 1),
            r => $"the range \"{string.Join(';', r.amount)}\" gives levels without fruits; expected two numbers of 1 or more, such as 5;8.");
        tables.RequireEach<LevelCommon>(nameof(LevelCommon.amount), r => r.amount[0] <= r.amount[1],
            r => $"the range \"{string.Join(';', r.amount)}\" has its lower end last; expected the lower end first, such as {r.amount[1]};{r.amount[0]}.");
    }
}
