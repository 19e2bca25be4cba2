namespace FruitToss.Balance;

/// <summary>One play of one level: what the summary showed and what the player could buy before it.</summary>
public sealed record LevelAttempt(
    int Level,
    int Attempt,
    bool Won,
    float Seconds,
    long Gold,
    long Diamond,
    int Kills,
    int Criticals,
    int BestCombo,
    long GoldBefore,
    int NextUpgradeCost,
    int FruitValueLevel,
    int KnifeReloadLevel,
    int KnifeCapacityLevel);
