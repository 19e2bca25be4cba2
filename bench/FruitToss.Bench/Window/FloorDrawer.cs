/*
 * Clears the screen and draws one generated disc texture as equal squares whose areas add up to
 * about the pixel count asked for, all in one Begin/End pair.
 */
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace FruitToss.Bench.Window;

/// <summary>
/// The floor: what a bare MonoGame program pays to draw a given number of textured, blended quads
/// covering a given number of pixels, in one SpriteBatch.
/// </summary>
public sealed class FloorDrawer : IDisposable
{
    private readonly GraphicsDevice _device;
    private readonly SpriteBatch _batch;
    private readonly Texture2D _texture;

    public FloorDrawer(GraphicsDevice device)
    {
        _device = device;
        _batch = new SpriteBatch(device);
        _texture = new Texture2D(device, 64, 64);
        var pixels = new Color[64 * 64];
        for (int i = 0; i < pixels.Length; i++)
        {
            int x = i % 64 - 32, y = i / 64 - 32;
            pixels[i] = x * x + y * y < 30 * 30 ? Color.White : Color.Transparent;
        }
        _texture.SetData(pixels);
    }

    public void Draw(int width, int height, int quads, float coveredPixels)
    {
        _device.Clear(Color.Black);
        if (quads <= 0)
        {
            return;
        }
        // Each quad takes an equal share of the area: 1,036,800 pixels over 200 quads is 5184
        // each, so a side of 72. The minimum of 1 keeps tiny shares from giving an empty
        // rectangle.
        int side = Math.Max(1, (int)MathF.Sqrt(coveredPixels / quads));
        _batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.LinearClamp);
        for (int i = 0; i < quads; i++)
        {
            // The multipliers scatter the quads in the same pattern every frame; the inner Max
            // prevents a remainder by zero when a quad dwarfs the view.
            int x = i * 97 % Math.Max(1, width - side / 2);
            int y = i * 61 % Math.Max(1, height - side / 2);
            _batch.Draw(_texture, new Rectangle(x, y, side, side), Color.White);
        }
        _batch.End();
    }

    public void Dispose()
    {
        _batch.Dispose();
        _texture.Dispose();
    }
}
