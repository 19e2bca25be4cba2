/*
 * Fills a runtime with a small demonstration world when Build is called. The camera comes first,
 * then static helpers add the arena, the knife, the fruits, the burst and the UI canvas. Nothing
 * is updated from here afterwards: physics bodies move the fruits, while components such as
 * DemoWalls, DemoSpinner and DemoBurstLoop do their own work each frame. Starting positions and
 * speeds come from runtime.Random, so the order of the draws is part of what a seed produces.
 */
using System.Numerics;
using FruitToss.Desktop.Hosting;
using FruitToss.Engine;
using FruitToss.Engine.Assets;
using FruitToss.Engine.Particles;
using FruitToss.Engine.Physics;
using FruitToss.Engine.Rendering;

namespace FruitToss.Desktop.Demo;

/// <summary>
/// A scene that shows what the host can do before the game's own scene is plugged in: a camera,
/// a turning knife, fruits falling and bouncing between the floor and the side walls, a looping
/// particle burst, and a UI canvas (<see cref="DemoUi"/>).
/// </summary>
public sealed class DemoScene : ISceneBuilder
{
    public const int FruitCount = 6;

    public void Build(Runtime runtime)
    {
        var cameraObj = new GameObject(runtime, "Main Camera");
        cameraObj.Transform.Position = new Vector3(0, 0, -10);
        var camera = cameraObj.AddComponent<Camera>();
        camera.OrthographicSize = 5f;
        camera.BackgroundColor = new Color(0.16f, 0.2f, 0.3f);
        // DemoWalls looks the camera up through Camera.Main and leaves the walls where they are
        // while there is none.
        runtime.MainCamera = camera;

        BuildArena(runtime);
        BuildKnife(runtime);
        BuildFruits(runtime);
        BuildBurst(runtime);
        DemoUi.Build(runtime);
    }

    private static void BuildArena(Runtime runtime)
    {
        var white = runtime.Resources.Load<Sprite>("Sprites/Common/white");
        // Centred at -4.6 and 0.8 high, the floor spans y from -5 to -4.2.
        var floor = Block(runtime, "Floor", new Vector3(0, -4.6f, 0), new Vector2(12f, 0.8f), white, new Color(0.35f, 0.25f, 0.2f));
        floor.GetComponent<BoxCollider2D>()!.Bounciness = 0.2f;
        // The x of 3.3 is only a starting place, as DemoWalls moves both walls in LateUpdate. The
        // width of 1 must equal DemoWalls.Thickness, whose default is 1, or the inner faces will
        // not line up with the view's edges.
        var left = Block(runtime, "Left Wall", new Vector3(-3.3f, 0, 0), new Vector2(1f, 12f), white, new Color(0.3f, 0.3f, 0.4f));
        var right = Block(runtime, "Right Wall", new Vector3(3.3f, 0, 0), new Vector2(1f, 12f), white, new Color(0.3f, 0.3f, 0.4f));
        var fitter = new GameObject(runtime, "Walls").AddComponent<DemoWalls>();
        fitter.Left = left.Transform;
        fitter.Right = right.Transform;
    }

    /// <summary>A solid block: a static body with a box, and a child picture stretched to its size.</summary>
    private static GameObject Block(Runtime runtime, string name, Vector3 position, Vector2 size, Sprite? sprite, Color color)
    {
        var obj = new GameObject(runtime, name);
        obj.Transform.Position = position;
        obj.AddComponent<Rigidbody2D>().BodyType = RigidbodyType.Static;
        obj.AddComponent<BoxCollider2D>().Size = size;
        // Without a sprite the block is still solid, only invisible.
        if (sprite != null)
        {
            var picture = new GameObject(runtime, name + " Picture", obj.Transform);
            // The scale is the wanted size over the sprite's own size, so a sprite 2 units wide
            // gets 6 for the 12-unit floor. It sits on a child so that the collider's object keeps
            // its own scale.
            picture.Transform.LocalScale = new Vector3(size.X / sprite.WorldSize.X, size.Y / sprite.WorldSize.Y, 1);
            var renderer = picture.AddComponent<SpriteRenderer>();
            renderer.Sprite = sprite;
            renderer.Color = color;
            renderer.SortingOrder = -1;
        }
        return obj;
    }

    private static void BuildKnife(Runtime runtime)
    {
        var knife = new GameObject(runtime, "Knife");
        knife.Transform.Position = new Vector3(0, 1f, 0);
        knife.Transform.LocalRotation = 30f;
        var renderer = knife.AddComponent<SpriteRenderer>();
        renderer.Sprite = runtime.Resources.Load<Sprite>("Sprites/Knifes/Knife_1");
        renderer.SortingOrder = 5;
        // At 60 degrees a second a full turn takes six seconds, starting from the 30 degrees set
        // above.
        knife.AddComponent<DemoSpinner>().DegreesPerSecond = 60f;
    }

    private static void BuildFruits(Runtime runtime)
    {
        var apple = runtime.Resources.Load<Sprite>("Sprites/Fruits/Apple_0");
        var rng = runtime.Random;
        for (int i = 0; i < FruitCount; i++)
        {
            var fruit = new GameObject(runtime, $"Apple {i}");
            // Six fruits run from x = -2 to x = 2 in steps of 0.8; raising FruitCount extends the
            // row to the right, towards the wall.
            fruit.Transform.Position = new Vector3(-2f + 0.8f * i, rng.Range(0.5f, 4.5f), 0);
            fruit.Transform.LocalScale = new Vector3(0.7f, 0.7f, 1);
            var renderer = fruit.AddComponent<SpriteRenderer>();
            renderer.Sprite = apple;
            renderer.SortingOrder = i;
            var body = fruit.AddComponent<Rigidbody2D>();
            // Each fruit takes its draws in a fixed order: height, two velocity parts, then spin.
            // An extra draw shifts the values of those that follow.
            body.Velocity = new Vector2(rng.Range(-2f, 2f), rng.Range(0f, 3f));
            body.AngularVelocity = rng.Range(-180f, 180f);
            var circle = fruit.AddComponent<CircleCollider2D>();
            circle.Radius = 0.62f;
            circle.Bounciness = 0.75f;
        }
    }

    private static void BuildBurst(Runtime runtime)
    {
        var obj = new GameObject(runtime, "Burst");
        obj.Transform.Position = new Vector3(0, 0.8f, 0);
        var burst = obj.AddComponent<ParticleBurst>();
        burst.Count = 40;
        burst.Speed = new Vector2(2f, 6f);
        burst.StartSize = new Vector2(0.12f, 0.3f);
        burst.Lifetime = new Vector2(0.6f, 1.1f);
        burst.StartGradient = new Gradient((0f, new Color(1f, 0.85f, 0.2f)), (0.5f, new Color(1f, 0.4f, 0.2f)), (1f, new Color(0.9f, 0.1f, 0.3f)));
        // DemoBurstLoop plays this same component again every 1.2 seconds, so it must outlive its
        // first run.
        burst.DestroyWhenDone = false;
        burst.SortingOrder = 20;
        obj.AddComponent<DemoBurstLoop>();
    }
}
