namespace FruitToss.Game.Data;

/// <summary>
/// Every check of what the tables mean, in the order they run. A new rule is one small class in
/// Rules/ and one line here.
/// </summary>
public static class TableRules
{
    public static IReadOnlyList<ITableRule> All { get; } =
    [
        new UpgradeCostRule(),
        new KnifeCapacityRule(),
        new FruitPresentRule(),
        new FruitPriceRule(),
        new FruitWeightRule(),
        new KnifePresentRule(),
        new KnifeWeightRule(),
        new KnifeDrawRule(),
        new LaunchTimeRule(),
        new LaunchFruitRule(),
        new FruitAmountRule(),
        new AchievementTargetRule(),
    ];
}
