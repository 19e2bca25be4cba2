/*
 * Gives the game's start-up a baseline: LoadContent builds the drawer once the graphics device
 * exists, the first Draw uses it and requests the exit, and UnloadContent frees it.
 */
using Microsoft.Xna.Framework;

namespace FruitToss.Bench.Window;

/// <summary>The start-up floor: a bare MonoGame program that opens its window, draws one frame and exits.</summary>
public sealed class FloorOnce : Microsoft.Xna.Framework.Game
{
    private FloorDrawer _floor = null!;
    private int _frames;

    private readonly int _width;
    private readonly int _height;

    public FloorOnce(int width = WindowBench.DefaultWidth, int height = WindowBench.DefaultHeight)
    {
        _width = width;
        _height = height;
        // The manager registers itself with this game, so the reference can be dropped; with vsync
        // off, presenting does not add a wait for the display's refresh.
        _ = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = width,
            PreferredBackBufferHeight = height,
            SynchronizeWithVerticalRetrace = false,
        };
        IsFixedTimeStep = false;
    }

    protected override void LoadContent() => _floor = new FloorDrawer(GraphicsDevice);

    protected override void Draw(GameTime gameTime)
    {
        // 200 quads covering twice the view's pixels: 540 x 960 x 2 = 1,036,800 at the default
        // size.
        _floor.Draw(_width, _height, 200, _width * _height * 2f);
        base.Draw(gameTime);
        if (++_frames >= 1)
        {
            Exit();
        }
    }

    protected override void UnloadContent()
    {
        _floor.Dispose();
        base.UnloadContent();
    }
}
