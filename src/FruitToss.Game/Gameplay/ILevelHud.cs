using System.Numerics;

namespace FruitToss.Game.Gameplay;

/// <summary>What the level controller asks of the in-game HUD screen.</summary>
public interface ILevelHud
{
    void UpdateProgressInfo(int cur, int max);

    void OpenBonus();

    void OpenBoss();

    void AddGold(int value, Vector2 worldPos, int multi);

    void AddDiamond(int value, Vector2 worldPos, int multi);

    void OpenSummeryPanel(LevelManager.LevelSummary summary);

    void SetTapTip(bool active);

    void SetSlideTip(bool active);
}
