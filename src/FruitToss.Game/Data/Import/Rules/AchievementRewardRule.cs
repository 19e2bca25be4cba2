namespace FruitToss.Game.Data;

/// <summary>Collecting an achievement never takes diamonds: its reward is 0 or more.</summary>
public sealed class AchievementRewardRule : ITableRule
{
    public void Check(LoadedTables tables) =>
        tables.RequireEach<Achievement>(nameof(Achievement.reward), a => a.reward >= 0,
            a => $"achievement {a.ID} has the reward {a.reward}, which would take diamonds; expected 0 or more diamonds.");
}
