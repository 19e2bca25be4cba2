namespace FruitToss.Game.Data;

/// <summary>
/// A generated level spaces its launches: its interval range is two numbers of seconds, 0 or more,
/// the lower first, and not both 0 (or missing, which counts as 0), which would launch every fruit at once.
/// </summary>
public sealed class LaunchIntervalRule : ITableRule
{
    private const string Bounds = "0 seconds or more";

    public void Check(LoadedTables tables) =>
        tables.RequireEach<LevelCommon>(nameof(LevelCommon.interval), r => Problem(r.interval) == null, r => Problem(r.interval)!);

    private static string? Problem(float[] interval)
    {
        if (LaunchLimits.RangeProblem(interval, v => v >= 0, Bounds) is { } problem)
        {
            return problem;
        }
        if (interval.Length < 2 || interval[1] <= 0)
        {
            return $"the range \"{LaunchLimits.Range(interval)}\" launches every fruit at once; expected two numbers of seconds, the upper above 0, such as 0.5;1.";
        }
        return null;
    }
}
