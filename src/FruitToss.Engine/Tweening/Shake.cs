using System.Numerics;

namespace FruitToss.Engine.Tweening;

/// <summary>
/// The swings of a shake: the progress is cut into <c>vibrato</c> swings, and each new swing turns
/// to a random direction (one draw from the random source per swing, in the order they come).
/// </summary>
internal struct Shake
{
    private readonly Rng _rng;
    private readonly int _vibrato;
    private int _lastSwing;

    public Shake(Rng rng, float strength, int vibrato)
    {
        _rng = rng;
        _vibrato = vibrato;
        _lastSwing = -1;
        Strength = strength;
    }

    public float Strength { get; }

    /// <summary>True, with the new swing's direction (unit length), when <paramref name="p"/> has reached a new swing.</summary>
    public bool NextSwing(float p, out Vector2 turn)
    {
        int swing = (int)(p * _vibrato);
        if (swing == _lastSwing)
        {
            turn = default;
            return false;
        }
        _lastSwing = swing;
        float angle = _rng.Range(0f, MathF.PI * 2);
        turn = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        return true;
    }
}
