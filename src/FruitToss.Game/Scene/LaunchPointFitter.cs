using System.Numerics;
using FruitToss.Engine;
using FruitToss.Game.Data;

namespace FruitToss.Game.Scene;

/// <summary>
/// Keeps a launch point inside the walls: at its usual x on a wide enough screen, otherwise a little
/// in from the wall, so that fruits never start inside a wall on a narrow window.
/// </summary>
public sealed class LaunchPointFitter : Component
{
    /// <summary>−1 for the left point, 1 for the right one.</summary>
    public int side = -1;

    public override void Update()
    {
        float x = side < 0
            ? Math.Max(-GameplayValues.LaunchPointX, DataManager.leftWallX + GameplayValues.LaunchPointWallInset)
            : Math.Min(GameplayValues.LaunchPointX, DataManager.rightWallX - GameplayValues.LaunchPointWallInset);
        Transform.Position = new Vector3(x, GameplayValues.LaunchPointY, 0);
    }
}
