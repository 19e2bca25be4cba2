using System.Numerics;
using FruitToss.Engine;
using FruitToss.Engine.Rendering;

namespace FruitToss.Game.Scene;

/// <summary>
/// Scales a world picture, keeping its proportions, so that it covers the whole view whatever the
/// window's shape — with <see cref="margin"/> to spare on every side, so a camera shake never shows
/// the clear colour at an edge.
/// </summary>
public sealed class ViewCover : Component
{
    public SpriteRenderer? picture;

    /// <summary>World units the picture reaches past each edge of the view.</summary>
    public float margin;

    public override void LateUpdate()
    {
        var camera = Runtime.MainCamera;
        var sprite = picture?.Sprite;
        if (camera == null || sprite == null)
        {
            return;
        }
        var size = sprite.WorldSize;
        float scale = MathF.Max(2 * (camera.HalfWidth + margin) / size.X, 2 * (camera.OrthographicSize + margin) / size.Y);
        Transform.LocalScale = new Vector3(scale, scale, 1);
        var centre = camera.Transform.Position;
        Transform.Position = new Vector3(centre.X, centre.Y, Transform.Position.Z);
    }
}
