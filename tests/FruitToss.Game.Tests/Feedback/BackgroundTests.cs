/*
 * Tests the scrolling background in two ways. A bare TestHost with one piece and a hand-configured
 * BackgroundController checks movement and wrapping frame by frame, and a full FeedbackScene
 * checks that the background lies beneath the rest, fills the camera view and scrolls at its set
 * speed.
 */
using System.Numerics;
using FruitToss.Engine;
using FruitToss.Engine.Rendering;
using FruitToss.Game.Feedback;
using FruitToss.Game.Scene;
using FruitToss.Testing;

namespace FruitToss.Game.Tests.Feedback;

public class BackgroundTests
{
    /// <summary>
    /// At speed 1, 3.5 seconds carry a piece 3.5 units, enough for one wrap at 3. Turned by 180
    /// degrees its up axis points down, so yMax is negative and the signs swap. A yMax of 0 means
    /// no wrapping.
    /// </summary>
    [Theory]
    [InlineData(1f, 3f, 0f, 3.5f, 3f, -3f)]
    [InlineData(1f, -3f, 180f, 3.5f, -3f, 3f)]
    [InlineData(1f, 0f, 30f, 4f, 0f, 0f)]
    public void Pieces_scroll_along_their_up_axis_and_wrap_to_minus_y_max(float speed, float yMax, float rotation, float seconds, float wrapsAt, float wrapsTo)
    {
        var host = new TestHost();
        var root = new GameObject(host.Runtime, "Background");
        var piece = new GameObject(host.Runtime, "Piece", root.Transform);
        piece.Transform.LocalRotation = rotation;
        var scroller = root.AddComponent(new BackgroundController { bgs = [piece], speed = speed, yMax = yMax });

        float? wrappedAt = null;
        for (int frame = 0; frame < seconds * 60; frame++)
        {
            float before = piece.Transform.LocalPosition.Y;
            host.Step();
            // A normal frame moves the piece about 1/60 unit, while a wrap jumps 6, so a change
            // above 1 can only be the wrap.
            if (wrappedAt == null && MathF.Abs(piece.Transform.LocalPosition.Y - before) > 1)
            {
                wrappedAt = before;
                // The piece lands exactly on the opposite end; the overshoot past yMax is not
                // carried over.
                Assert.Equal(new Vector3(0, wrapsTo, 0), piece.Transform.Position);
            }
        }

        if (yMax == 0)
        {
            Assert.Null(wrappedAt);
            // Turned by 30 degrees, 4 units along the up axis give about 3.46 in Y and 2 sideways.
            var up = piece.Transform.Up * speed * seconds;
            Assert.Equal(up.X, piece.Transform.Position.X, 2);
            Assert.Equal(up.Y, piece.Transform.Position.Y, 2);
        }
        else
        {
            Assert.NotNull(wrappedAt);
            // The last position before the wrap can miss yMax by about one frame's travel, which
            // the tolerance covers.
            Assert.Equal(wrapsAt, wrappedAt!.Value, 0.05f);
        }
    }

    [Fact]
    public void The_scene_draws_the_background_below_everything_else_and_covers_the_view()
    {
        var scene = new FeedbackScene(900, 960);
        var background = scene.Host.Runtime.Scene.Roots.Single(r => r.Name == "Background");

        var pictures = background.GetComponentsInChildren<SpriteRenderer>();
        Assert.All(pictures, p => Assert.Equal(EffectValues.BackgroundLayer, p.SortingLayer));
        Assert.True(EffectValues.BackgroundLayer < 0);
        var backdrop = pictures.First(p => p.Sprite!.Path == "Sprites/Background/bg_0");
        var camera = scene.Host.Runtime.MainCamera!;
        // The X scale serves both axes, so this relies on the backdrop being scaled uniformly.
        var covered = backdrop.Sprite!.WorldSize * backdrop.Transform.LossyScale.X;
        // with room for the camera's shake on every side, so no edge of the clear colour shows
        float shake = FruitToss.Game.Scene.SceneValues.ShakeStrength;
        Assert.True(covered.X >= 2 * (camera.HalfWidth + shake) - 1e-3f && covered.Y >= 2 * (camera.OrthographicSize + shake) - 1e-3f);

        var scroller = background.GetComponentInChildren<BackgroundController>()!;
        float before = scroller.bgs[0].Transform.Position.Y;
        scene.Host.StepSeconds(1);
        // Holds as long as the piece does not wrap within this second.
        Assert.Equal(before + scroller.speed, scroller.bgs[0].Transform.Position.Y, 2);
    }
}
