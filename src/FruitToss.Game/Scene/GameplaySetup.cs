using System.Numerics;
using FruitToss.Engine;
using FruitToss.Engine.Hosting;
using FruitToss.Game.Data;
using FruitToss.Game.Gameplay;

namespace FruitToss.Game.Scene;

/// <summary>
/// The gameplay part of the scene: the fruit, knife and effect templates, the launch points and the
/// level controller's and knife launcher's scene values, and the built-in player.
/// </summary>
public static class GameplaySetup
{
    /// <summary>Run by the scene after the game flow controller and its managers exist. Throws on broken templates.</summary>
    public static void Build(Runtime runtime, GameManager gm)
    {
        GameplayTemplates.Load(runtime.Resources, ConfigManager.Instance);

        if (gm.levelManager is { } level)
        {
            level.pointLeft = LaunchPoint(runtime, "PointLeft", -1);
            level.pointRight = LaunchPoint(runtime, "PointRight", 1);
            level.forceRange = GameplayValues.ForceRange;
            level.angleRange = GameplayValues.AngleRange;
            level.toturialRange = GameplayValues.TutorialRange;
        }
        if (gm.knifeManager is { } knives)
        {
            knives.sliderDistance = GameplayValues.SliderDistance;
        }

        var player = new GameObject(runtime, "AutoPlayer").AddComponent<AutoPlayer>();
        player.Enabled = LaunchOptions.Autoplay;
    }

    private static Transform LaunchPoint(Runtime runtime, string name, int side)
    {
        var point = new GameObject(runtime, name);
        point.Transform.Position = new Vector3(side * GameplayValues.LaunchPointX, GameplayValues.LaunchPointY, 0);
        point.AddComponent(new LaunchPointFitter { side = side });
        return point.Transform;
    }
}
