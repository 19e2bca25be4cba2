namespace FruitToss.Engine.Physics;

public enum RigidbodyType
{
    /// <summary>Moved by forces, gravity and collisions.</summary>
    Dynamic,

    /// <summary>Moved only by its velocity; unaffected by forces; still meets triggers.</summary>
    Kinematic,

    Static,
}
