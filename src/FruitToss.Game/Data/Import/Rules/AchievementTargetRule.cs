namespace FruitToss.Game.Data;

/// <summary>
/// An achievement's target is 1 or more: its bar shows progress as a share of the target, and a
/// target of 0 or less would be reached before anything was done.
/// </summary>
public sealed class AchievementTargetRule : ITableRule
{
    public void Check(LoadedTables tables) =>
        tables.RequireEach<Achievement>(nameof(Achievement.value), a => a.value >= 1,
            a => $"achievement {a.ID} has the target {a.value}; expected 1 or more.");
}
