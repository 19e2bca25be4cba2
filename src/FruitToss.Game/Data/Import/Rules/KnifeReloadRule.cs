namespace FruitToss.Game.Data;

/// <summary>Reloading a knife takes some time: at 0 seconds or less the store would never be empty.</summary>
public sealed class KnifeReloadRule : ITableRule
{
    public void Check(LoadedTables tables) =>
        tables.RequireEach<KnifeReload>(nameof(KnifeReload.value), r => r.value > 0,
            r => $"a reload time of {LaunchLimits.Number(r.value)} s refills the store at once; expected a number of seconds above 0, such as 0.5.");
}
