namespace FruitToss.Game.Data;

/// <summary>
/// The launcher holds at least one knife at every level of the capacity upgrade, or nothing could
/// be thrown, and at most <see cref="MaxCapacity"/>: a store that never runs dry in a level makes
/// the reload upgrade and every slide free.
/// </summary>
public sealed class KnifeCapacityRule : ITableRule
{
    public const int MaxCapacity = 99;

    public void Check(LoadedTables tables)
    {
        tables.RequireEach<KnifeAmount>(nameof(KnifeAmount.value), r => r.value >= 1,
            r => $"a capacity of {r.value} knives leaves nothing to throw; expected 1 or more.");
        tables.RequireEach<KnifeAmount>(nameof(KnifeAmount.value), r => r.value <= MaxCapacity,
            r => $"a capacity of {r.value} knives never runs out; expected at most {MaxCapacity}.");
    }
}
