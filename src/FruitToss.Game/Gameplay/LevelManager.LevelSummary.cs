namespace FruitToss.Game.Gameplay;

public sealed partial class LevelManager
{
    /// <summary>A finished level's result, handed to the summary panel.</summary>
    public readonly record struct LevelSummary(int level, bool isWin, long gold, long diamond, int kill, int critical, int combo);
}
