/*
 * Loads a bare engine runtime with colliding bodies and canvas widgets, so that the cost of one
 * frame can be measured. The constructor builds everything at once, and each Frame call then
 * advances that same runtime by a sixtieth of a second with empty input. State carries over
 * between frames, so callers run warm-up frames before they measure.
 */
using System.Numerics;
using FruitToss.Engine;
using FruitToss.Engine.Input;
using FruitToss.Engine.Physics;
using FruitToss.Engine.Rendering;
using FruitToss.Engine.UI;

namespace FruitToss.Bench;

/// <summary>A busy scene without rendering: bodies bouncing in a box and a canvas full of widgets.</summary>
public sealed class BenchScene
{
    public BenchScene(int bodies, int widgets)
    {
        Runtime = new Runtime(seed: 7);
        Runtime.SetScreenSize(540, 960);
        new GameObject(Runtime, "camera").AddComponent<Camera>();
        // The side walls' inner faces stand at x -2.8 and 2.8, so a body of radius 0.15 starting
        // at x 2.5 reaches 2.65 and clears them.
        Wall(new Vector2(0, -5.5f), new Vector2(6, 1));
        Wall(new Vector2(-3.3f, 0), new Vector2(1, 12));
        Wall(new Vector2(3.3f, 0), new Vector2(1, 12));
        var rng = new Rng(3);
        for (int i = 0; i < bodies; i++)
        {
            var obj = new GameObject(Runtime, "body" + i);
            obj.Transform.Position = new Vector3(rng.Range(-2.5f, 2.5f), rng.Range(-4f, 40f), 0);
            var rb = obj.AddComponent<Rigidbody2D>();
            rb.Velocity = new Vector2(rng.Range(-2f, 2f), rng.Range(0f, 5f));
            var circle = obj.AddComponent<CircleCollider2D>();
            circle.Radius = 0.15f;
            circle.Bounciness = 0.9f;
            obj.AddComponent<SpriteRenderer>();
        }
        var canvas = Canvas.Create(Runtime, "canvas");
        for (int i = 0; i < widgets; i++)
        {
            var w = new GameObject(Runtime, "widget" + i, canvas.Transform, isUi: true);
            // Twenty widgets to a row: widget 45 is in column 5 of row 2, at (-250, -780).
            w.RectTransform!.AnchoredPosition = new Vector2(i % 20 * 50 - 500, i / 20 * 60 - 900);
            // Kinds rotate by remainder, text, image with button, plain image, so 300 widgets give
            // 100 of each.
            if (i % 3 == 0)
            {
                w.AddComponent<Text>().Value = "123";
            }
            else
            {
                w.AddComponent<Image>();
                if (i % 3 == 1)
                {
                    w.AddComponent<Button>();
                }
            }
        }
    }

    public Runtime Runtime { get; }

    public void Frame() => Runtime.Frame(InputSnapshot.Empty, 1f / 60f);

    private void Wall(Vector2 at, Vector2 size)
    {
        var wall = new GameObject(Runtime, "wall");
        wall.Transform.Position = new Vector3(at, 0);
        wall.AddComponent<BoxCollider2D>().Size = size;
    }
}
