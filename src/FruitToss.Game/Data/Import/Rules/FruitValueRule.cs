namespace FruitToss.Game.Data;

/// <summary>The fruit value upgrade multiplies a fruit's gold by more than nothing: at 0 a kill pays nothing, below 0 it takes gold.</summary>
public sealed class FruitValueRule : ITableRule
{
    public void Check(LoadedTables tables) =>
        tables.RequireEach<FruitValue>(nameof(FruitValue.value), r => r.value > 0,
            r => $"the multiplier {LaunchLimits.Number(r.value)} would make every kill {(r.value < 0 ? "take gold" : "pay nothing")}; expected a number above 0, such as 1.2.");
}
