/*
 * Opens an uncapped window of the bench's size, draws a single FloorDrawer frame in it and leaves
 * the game loop, so the run is nearly all start-up cost.
 */
using Microsoft.Xna.Framework;

namespace FruitToss.Bench.Window;

/// <summary>The start-up floor: a bare MonoGame program that opens its window, draws one frame and exits.</summary>
public sealed class FloorOnce : Microsoft.Xna.Framework.Game
{
    private FloorDrawer _floor = null!;
    private int _frames;

    public FloorOnce()
    {
        _ = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = WindowBench.Width,
            PreferredBackBufferHeight = WindowBench.Height,
            SynchronizeWithVerticalRetrace = false,
        };
        IsFixedTimeStep = false;
    }

    protected override void LoadContent() => _floor = new FloorDrawer(GraphicsDevice);

    protected override void Draw(GameTime gameTime)
    {
        // 200 quads over twice the window's area, 1,036,800 pixels, come out as squares of side
        // 72.
        _floor.Draw(WindowBench.Width, WindowBench.Height, 200, WindowBench.Width * WindowBench.Height * 2f);
        base.Draw(gameTime);
        if (++_frames >= 1)
        {
            // Exit lets the loop finish and shut down in order, so a process running this ends by
            // itself.
            Exit();
        }
    }

    protected override void UnloadContent()
    {
        _floor.Dispose();
        base.UnloadContent();
    }
}
