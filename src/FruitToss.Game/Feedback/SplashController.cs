using System.Numerics;
using FruitToss.Engine;
using FruitToss.Engine.Assets;
using FruitToss.Engine.Rendering;

namespace FruitToss.Game.Feedback;

/// <summary>
/// A juice splash left where a fruit died: a size and a turn of its own, the picture it was given.
/// Its template's animation calls <see cref="DestroyMe"/> when it has faded, which gives it back to the pool.
/// </summary>
public sealed class SplashController : Component
{
    public SpriteRenderer? splashSp;

    public void Init(Vector2 pos, Sprite? sprite, float min, float max)
    {
        Transform.LocalScale *= Rand.Range(min, max);
        Transform.LocalRotation += Rand.Range(0, 360);
        if (splashSp != null)
        {
            splashSp.Sprite = sprite;
        }
    }

    public void DestroyMe() => Runtime.Pool.Release(GameObject);
}
