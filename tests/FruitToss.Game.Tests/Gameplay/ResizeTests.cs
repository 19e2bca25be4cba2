/*
 * Changes the screen size during a level and checks that walls, arena bounds and collisions all
 * follow. The expected edges come from the game's own screen-to-world conversion after the resize,
 * and a fruit thrown at the right edge then shows that the physics uses the moved wall too.
 */
using System.Numerics;
using FruitToss.Game.Data;

namespace FruitToss.Game.Tests.Gameplay;

public sealed class ResizeTests
{
    [Theory]
    [InlineData(720, 720)]   // wider: the walls move out
    [InlineData(540, 1260)]  // narrower: they move in
    public void AResizedWindowMovesTheWallsToTheNewEdgesDuringALevel(int width, int height)
    {
        var g = new GameplayHost();
        g.StartEmptyLevel(6);
        g.Host.Step();
        float oldRight = DataManager.rightWallX;

        g.Host.Runtime.SetScreenSize(width, height);
        g.Host.Step();

        float left = g.Game.GetWorldPointByScreen(Vector2.Zero).X;
        float right = g.Game.GetWorldPointByScreen(new Vector2(width, 0)).X;
        // Makes sure the resize really shifted the edge; otherwise the checks below would also
        // pass with walls that never moved.
        Assert.NotEqual(oldRight, right, 2);
        Assert.Equal(left, g.Game.wallLeft!.Transform.Position.X, 3);
        Assert.Equal(right, g.Game.wallRight!.Transform.Position.X, 3);
        Assert.Equal(left, DataManager.leftWallX, 3);
        Assert.Equal(right, DataManager.rightWallX, 3);
        Assert.Equal(g.Game.GetWorldPointByScreen(new Vector2(0, height)).Y + 1, DataManager.overHeadY, 3);

        // A fruit thrown at the right edge bounces off the wall that is there now, not the old one.
        var fruit = g.Place(1, new Vector2(right - 1.2f, 0));
        fruit.Rb.Velocity = new Vector2(8, 0);
        float furthest = float.MinValue;
        bool bounced = false;
        for (int i = 0; i < 30; i++)
        {
            g.Host.Step();
            furthest = MathF.Max(furthest, fruit.Transform.Position.X);
            // Remembers any leftward motion, since the fruit may be doing something else by the
            // last frame.
            bounced |= fruit.Rb.Velocity.X < 0;
        }
        // The upper limit is the new edge, which a narrower screen would break if the wall had
        // stayed behind. The lower limit shows that the fruit came near a wall at all.
        Assert.InRange(furthest, MathF.Min(oldRight, right) - 1f, right);
        Assert.True(bounced, "the fruit should have bounced back");
    }
}
