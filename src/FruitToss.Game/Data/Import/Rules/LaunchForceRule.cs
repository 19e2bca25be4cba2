namespace FruitToss.Game.Data;

/// <summary>
/// A launch throws upwards, and no harder than <see cref="LaunchLimits.MaxForce"/>: a scripted
/// force (0 draws one from the launcher's range) and both ends of a generated level's force range.
/// </summary>
public sealed class LaunchForceRule : ITableRule
{
    private static readonly string Bounds = $"0 to {LaunchLimits.Number(LaunchLimits.MaxForce)}";

    public void Check(LoadedTables tables)
    {
        tables.RequireEach<Level>(nameof(Level.force), l => LaunchLimits.IsForce(l.force),
            l => $"the force {LaunchLimits.Number(l.force)} is outside {Bounds} (above it a fruit flies out of reach); " +
                "expected a force within it (0 draws one from the launcher's range).");
        tables.RequireEach<LevelCommon>(nameof(LevelCommon.force), r => LaunchLimits.RangeProblem(r.force, LaunchLimits.IsForce, Bounds) == null,
            r => LaunchLimits.RangeProblem(r.force, LaunchLimits.IsForce, Bounds)!);
    }
}
