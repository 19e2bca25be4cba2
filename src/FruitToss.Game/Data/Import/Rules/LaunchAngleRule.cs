namespace FruitToss.Game.Data;

/// <summary>
/// A launch leans at most 90 degrees from vertical, either way: a scripted angle (0 draws one
/// from the launcher's range) and both ends of a generated level's angle range.
/// </summary>
public sealed class LaunchAngleRule : ITableRule
{
    private const string Bounds = "-90 to 90 degrees from vertical";

    public void Check(LoadedTables tables)
    {
        tables.RequireEach<Level>(nameof(Level.angle), l => LaunchLimits.IsAngle(l.angle),
            l => $"the angle {LaunchLimits.Number(l.angle)} is outside {Bounds}; expected an angle within it (0 draws one from the launcher's range).");
        tables.RequireEach<LevelCommon>(nameof(LevelCommon.angle), r => LaunchLimits.RangeProblem(r.angle, LaunchLimits.IsAngle, Bounds) == null,
            r => LaunchLimits.RangeProblem(r.angle, LaunchLimits.IsAngle, Bounds)!);
    }
}
