namespace FruitToss.Balance;

/// <summary>Something that becomes reachable during a run: an achievement, or the diamonds for one more knife draw.</summary>
public sealed record Milestone(string Kind, int Id, string Name, int Level);
