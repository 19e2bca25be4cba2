namespace FruitToss.Game.Data;

/// <summary>
/// Every check of what the tables mean, in the order they run. A new rule is one small class in
/// Rules/ and one line here.
/// </summary>
public static class TableRules
{
    public static IReadOnlyList<ITableRule> All { get; } =
    [
        new RowsPresentRule(),
        new LadderStartRule(),
        new UpgradeCostRule(),
        new FruitValueRule(),
        new KnifeCapacityRule(),
        new KnifeReloadRule(),
        new FruitPresentRule(),
        new FruitPriceRule(),
        new FruitWeightRule(),
        new KnifePresentRule(),
        new KnifeWeightRule(),
        new KnifeDrawRule(),
        new LaunchTimeRule(),
        new LaunchFruitRule(),
        new LaunchDirectionRule(),
        new LaunchAngleRule(),
        new LaunchForceRule(),
        new FruitAmountRule(),
        new LaunchIntervalRule(),
        new AchievementTargetRule(),
        new AchievementRewardRule(),
    ];
}
