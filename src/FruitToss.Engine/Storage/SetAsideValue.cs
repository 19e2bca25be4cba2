namespace FruitToss.Engine.Storage;

/// <summary>A stored value that could not be read as what it should be, kept out of the way instead of overwritten.</summary>
public sealed record SetAsideValue(string Key, string Raw, DateTime TimeUtc)
{
    /// <summary>The one log line of a value set aside.</summary>
    public string Describe(string problem, string usedInstead) =>
        $"Saved \"{Key}\" holds \"{Raw}\", {problem}; the value is kept aside and {usedInstead} is used instead.";
}
