namespace FruitToss.Game.Progression;

/// <summary>What an achievement ID measures against its target.</summary>
internal enum AchievementStatistic
{
    None,
    FruitValueLevel,
    KnifeReloadLevel,
    KnifeCapacityLevel,
    TotalKill,
    UnlockedWeapon,
    CollectedFruit,
    Critical,
    Combo,
    TotalWatchAd,
    Share,
    Rate,
    SubscribeWeibo,
    SubscribeBilibili,
    SubscribeWesing,
}
