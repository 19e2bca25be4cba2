using System.Numerics;
using FruitToss.Engine;
using FruitToss.Engine.Rendering;

namespace FruitToss.Desktop.Rendering;

/// <summary>The 2D maps the renderer composes with an object's own (see <see cref="TransformChain"/>): the world to the view.</summary>
public static class Affine
{
    /// <summary>View pixels with the origin bottom-left to view pixels with the origin top-left.</summary>
    public static Matrix3x2 FlipY(float viewHeight) => new(1, 0, 0, -1, 0, viewHeight);

    /// <summary>World units through the camera to view pixels, origin top-left.</summary>
    public static Matrix3x2 WorldToView(Camera camera, int viewWidth, int viewHeight)
    {
        float pixelsPerUnit = viewHeight / (2f * MathF.Max(1e-4f, camera.OrthographicSize));
        var centre = camera.Center;
        return Matrix3x2.CreateTranslation(-centre)
            * Matrix3x2.CreateScale(pixelsPerUnit)
            * Matrix3x2.CreateTranslation(viewWidth / 2f, viewHeight / 2f)
            * FlipY(viewHeight);
    }
}
