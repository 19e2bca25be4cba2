using System.Numerics;
using FruitToss.Engine;
using FruitToss.Engine.Physics;
using FruitToss.Engine.Rendering;
using FruitToss.Engine.Tweening;
using FruitToss.Engine.UI;
using FruitToss.Game.Data;
using FruitToss.Game.DeviceServices;
using FruitToss.Game.Feedback;
using FruitToss.Game.Gameplay;
using FruitToss.Game.Progression;
using FruitToss.Game.Scene.Screens;
using FruitToss.Game.UI;

namespace FruitToss.Game.Scene;

/// <summary>
/// The game's scene: the camera, the managers with their containers, the walls and the screens,
/// with every reference the components expect to be given.
/// </summary>
public static class GameScene
{
    /// <summary>
    /// Builds the scene into <paramref name="runtime"/>. The tables are read first, outside any
    /// component, so a broken table stops here with its <see cref="TableLoadException"/>
    /// (and a broken template, in the gameplay part, with its own exception).
    /// </summary>
    public static void Build(Runtime runtime)
    {
        _ = ConfigManager.Instance;
        SetUpCollisionLayers(runtime.Physics);

        BuildCamera(runtime);
        var canvas = Canvas.Create(runtime, "Canvas");
        // Screens: the main screen, the HUD with the level summary, the settings (Screens/ScreensSetup).
        var uiManager = ScreensSetup.Build(runtime, canvas);
        var soundManager = new GameObject(runtime, "SoundManager").AddComponent<SoundManager>();
        var knifeManager = new GameObject(runtime, "KnifeManager").AddComponent<KnifeManager>();
        var levelManager = new GameObject(runtime, "LevelManager").AddComponent<LevelManager>();

        var hub = new GameObject(runtime, "GameManager");
        var game = hub.AddComponent<GameManager>();
        game.uiManager = uiManager;
        game.soundManager = soundManager;
        game.knifeManager = knifeManager;
        game.levelManager = levelManager;
        game.knifeTsf = new GameObject(runtime, "Knifes", hub.Transform).Transform;
        game.fruitTsf = new GameObject(runtime, "Fruits", hub.Transform).Transform;
        game.effectTsf = new GameObject(runtime, "Effects", hub.Transform).Transform;
        game.uiEffectTsf = BuildStretched(runtime, "UIEffects", canvas.Transform).Transform;
        game.wallLeft = BuildWall(runtime, "WallLeft", -1);
        game.wallRight = BuildWall(runtime, "WallRight", 1);

        // Gameplay: fruit, knife and effect templates, launch points, level and launcher values, the built-in player.
        GameplaySetup.Build(runtime, game);

        // Feedback: the effect manager with its effect templates, and the background (EffectsSetup).
        EffectsSetup.Build(runtime, game);

        // Ads: the ad manager, and the adapter when the platform has an advertising network (AdsSetup).
        AdsSetup.Build(runtime, game, canvas);

        // The developer console, with --dev only; after the screens, so that it updates after the screen manager, which leaves it the back key (Screens/ConsoleLayout).
        ConsoleLayout.Build(runtime);
    }

    /// <summary>Clears every static of the game, so that a new headless host starts as a fresh launch. The tables stay loaded.</summary>
    public static void ResetStatics()
    {
        GameManager.ResetInstance();
        UnionADManager.ResetInstance();
        ConsoleManager.ResetInstance();
        DataManager.ResetState();
        LocalizationManager.ResetInstance();
        AchievementManager.ResetQueue();
        ConfigManager.RestoreShipped();
    }

    private static void SetUpCollisionLayers(PhysicsWorld physics)
    {
        physics.IgnoreLayerCollision(SceneValues.FruitLayer, SceneValues.FruitLayer);
        physics.IgnoreLayerCollision(SceneValues.KnifeLayer, SceneValues.KnifeLayer);
        physics.IgnoreLayerCollision(SceneValues.KnifeLayer, SceneValues.WallLayer);
        physics.IgnoreLayerCollision(SceneValues.KnifeLayer, SceneValues.DefaultLayer);
    }

    private static void BuildCamera(Runtime runtime)
    {
        var obj = new GameObject(runtime, "Main Camera");
        obj.AddComponent(new Camera { OrthographicSize = SceneValues.CameraSize });
        obj.AddComponent(new TweenAnimation
        {
            Id = GameManager.ShakeTweenId,
            Kind = TweenKind.Shake,
            Duration = SceneValues.ShakeDuration,
            Strength = SceneValues.ShakeStrength,
            Vibrato = SceneValues.ShakeVibrato,
        });
    }

    /// <summary>A tall static wall whose inner face sits on the object's x (<paramref name="side"/> −1 left, 1 right).</summary>
    private static GameObject BuildWall(Runtime runtime, string name, int side)
    {
        var wall = new GameObject(runtime, name) { Layer = SceneValues.WallLayer };
        wall.Transform.Position = new Vector3(side * DataManager.DefaultRightWallX, 0, 0);
        wall.AddComponent(new Rigidbody2D { BodyType = RigidbodyType.Static });
        wall.AddComponent(new BoxCollider2D
        {
            Size = new Vector2(SceneValues.WallThickness, SceneValues.WallHeight),
            Offset = new Vector2(side * SceneValues.WallThickness / 2f, 0),
        });
        return wall;
    }

    private static GameObject BuildStretched(Runtime runtime, string name, Transform parent)
    {
        var obj = new GameObject(runtime, name, parent, isUi: true);
        obj.RectTransform!.Stretch();
        return obj;
    }
}
