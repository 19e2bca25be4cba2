/*
 * Holds one particle's state, which ParticleBurst fills in Play, then ages and compacts in place
 * within its array.
 */
using System.Numerics;

namespace FruitToss.Engine.Particles;

/// <summary>One live particle, in world units.</summary>
public struct Particle
{
    public Vector2 Position;
    public Vector2 Velocity;
    public float Rotation;
    public float AngularVelocity;
    public float Size;
    public Color Color;
    public float Age;
    public float Lifetime;
    public int SpriteIndex;
}
