using FruitToss.Game.Gameplay;

namespace FruitToss.Balance;

/// <summary>
/// How well the built-in player plays: how long it takes to notice a fruit, how far its throws
/// stray, how quickly it throws again, and whether it knows to slide on bonus levels.
/// </summary>
public sealed record Skill(string Name, float ReactionTime, float AimError, float TapInterval, bool SlidesOnBonusLevels)
{
    public static IReadOnlyList<Skill> Presets { get; } =
    [
        new("novice", ReactionTime: 1.0f, AimError: 0.70f, TapInterval: 0.55f, SlidesOnBonusLevels: false),
        new("casual", ReactionTime: 0.50f, AimError: 0.35f, TapInterval: 0.30f, SlidesOnBonusLevels: true),
        new("expert", ReactionTime: 0.15f, AimError: 0.05f, TapInterval: 0.10f, SlidesOnBonusLevels: true),
    ];

    public static Skill? Find(string name) =>
        Presets.FirstOrDefault(s => string.Equals(s.Name, name, StringComparison.OrdinalIgnoreCase));

    public void ApplyTo(AutoPlayer player)
    {
        player.reactionTime = ReactionTime;
        player.aimJitter = AimError;
        player.tapInterval = TapInterval;
        player.slidesOnBonusLevels = SlidesOnBonusLevels;
    }
}
