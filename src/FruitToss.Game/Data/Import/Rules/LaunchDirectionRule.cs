namespace FruitToss.Game.Data;

/// <summary>A scripted launch comes from the left (−1), the right (1) or either side (0); any other number is a slip of the pen.</summary>
public sealed class LaunchDirectionRule : ITableRule
{
    public void Check(LoadedTables tables) =>
        tables.RequireEach<Level>(nameof(Level.direction), l => l.direction is -1 or 0 or 1,
            l => $"the direction {l.direction} is no side; expected -1 (left), 0 (either side) or 1 (right).");
}
