namespace FruitToss.Game.Data;

/// <summary>The launcher holds at least one knife at every level of the capacity upgrade, or nothing could be thrown.</summary>
public sealed class KnifeCapacityRule : ITableRule
{
    public void Check(LoadedTables tables) =>
        tables.RequireEach<KnifeAmount>(nameof(KnifeAmount.value), r => r.value >= 1,
            r => $"a capacity of {r.value} knives leaves nothing to throw; expected 1 or more.");
}
