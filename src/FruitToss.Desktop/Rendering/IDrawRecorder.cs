using Microsoft.Xna.Framework.Graphics;
using Rectangle = Microsoft.Xna.Framework.Rectangle;

namespace FruitToss.Desktop.Rendering;

/// <summary>
/// Told every draw call the quad batch makes, with what it hands the device: lets a tool replay a
/// frame's exact triangles elsewhere (the bench draws them again through a bare program).
/// </summary>
public interface IDrawRecorder
{
    void Record(Texture2D texture, Viewport viewport, Rectangle scissor,
        ReadOnlySpan<VertexPositionColorTexture> vertices, ReadOnlySpan<short> indices);
}
