namespace FruitToss.Game.Data;

/// <summary>An upgrade never costs less than nothing: a negative price would pay the player for buying it.</summary>
public sealed class UpgradeCostRule : ITableRule
{
    private const string Expected = "expected 0 or more gold";

    public void Check(LoadedTables tables)
    {
        tables.RequireEach<FruitValue>(nameof(FruitValue.cost), r => r.cost >= 0, r => Problem(r.cost));
        tables.RequireEach<KnifeReload>(nameof(KnifeReload.cost), r => r.cost >= 0, r => Problem(r.cost));
        tables.RequireEach<KnifeAmount>(nameof(KnifeAmount.cost), r => r.cost >= 0, r => Problem(r.cost));
        tables.RequireEach<KnifeSpeed>(nameof(KnifeSpeed.cost), r => r.cost >= 0, r => Problem(r.cost));
    }

    private static string Problem(int cost) => $"the cost {cost} is below 0; {Expected}.";
}
