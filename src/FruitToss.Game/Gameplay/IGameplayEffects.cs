using System.Numerics;
using FruitToss.Engine;
using FruitToss.Engine.Assets;

namespace FruitToss.Game.Gameplay;

/// <summary>
/// The visual effects that fruits, knives and the level controller ask for. The effect manager
/// implements it; while there is none, play goes on without them.
/// </summary>
public interface IGameplayEffects
{
    void Splash(Vector2 pos, Sprite? sprite, float sizeMin, float sizeMax);

    void Blade(Vector2 pos);

    void Critical(Vector2 pos);

    void Combo(int value, Vector2 pos);

    void DeadTips(float x);

    void OverHeadTips(GameObject go, bool isWarning);

    void CreateParticle(Template ps, Vector2 pos, Sprite[] sprs, float scale);

    void CreateParticle(Template ps, Vector2 pos, Gradient gradient);

    /// <summary>A tap mark at a screen position.</summary>
    void CreateTap(Vector2 pos);
}
