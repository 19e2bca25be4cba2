/*
 * Appends effect requests to lists in call order, or just counts them, and draws nothing; Blade,
 * OverHeadTips and both CreateParticle overloads leave no trace.
 */
using System.Numerics;
using FruitToss.Engine;
using FruitToss.Engine.Assets;
using FruitToss.Game.Gameplay;

namespace FruitToss.Testing.Fakes;

/// <summary>Stands in for the effect manager: records what gameplay asked for, with the game time.</summary>
public sealed class RecordingEffects : Component, IGameplayEffects
{
    /// <summary>
    /// The only list here that keeps a time, read from Time.Now as Combo is called.
    /// </summary>
    public List<(int Value, Vector2 Pos, float Time)> Combos { get; } = new();
    public List<Vector2> Criticals { get; } = new();
    /// <summary>
    /// Holds the x passed to each DeadTips call, not a time.
    /// </summary>
    public List<float> DeadTipsAt { get; } = new();
    public List<Vector2> Taps { get; } = new();
    public int Splashes { get; private set; }

    /// <summary>
    /// Only the count rises, so a call with a null sprite counts like any other.
    /// </summary>
    public void Splash(Vector2 pos, Sprite? sprite, float sizeMin, float sizeMax) => Splashes++;

    public void Blade(Vector2 pos)
    {
    }

    public void Critical(Vector2 pos) => Criticals.Add(pos);

    public void Combo(int value, Vector2 pos) => Combos.Add((value, pos, Time.Now));

    public void DeadTips(float x) => DeadTipsAt.Add(x);

    public void OverHeadTips(GameObject go, bool isWarning)
    {
    }

    public void CreateParticle(Template ps, Vector2 pos, Sprite[] sprs, float scale)
    {
    }

    public void CreateParticle(Template ps, Vector2 pos, Gradient gradient)
    {
    }

    public void CreateTap(Vector2 pos) => Taps.Add(pos);
}
