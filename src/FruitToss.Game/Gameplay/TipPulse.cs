using System.Numerics;
using FruitToss.Engine;

namespace FruitToss.Game.Gameplay;

/// <summary>Makes the tutorial's pointing tip beat, so it catches the eye. Unscaled, so it keeps beating in slow motion.</summary>
public sealed class TipPulse : Component, IRecyclable
{
    /// <summary>How far the scale swings around 1.</summary>
    public float amplitude = 0.12f;

    /// <summary>Seconds per beat.</summary>
    public float period = 0.8f;

    private Vector3 _baseScale = Vector3.One;
    private float _age;

    public override void Awake() => _baseScale = Transform.LocalScale;

    /// <summary>A pooled marker beats from the start of its beat again.</summary>
    public void Recycle() => _age = 0;

    public override void Update()
    {
        _age += Time.UnscaledDeltaTime;
        float wave = period > 0 ? MathF.Sin(_age / period * MathF.PI * 2) : 0;
        Transform.LocalScale = _baseScale * (1 + amplitude * wave);
    }
}
