namespace FruitToss.Game.Data;

/// <summary>A scripted launch happens at the level's start or later.</summary>
public sealed class LaunchTimeRule : ITableRule
{
    public void Check(LoadedTables tables) =>
        tables.RequireEach<Level>(nameof(Level.time), l => l.time >= 0,
            l => $"the time {l.time} is before the level starts; expected 0 or more seconds.");
}
