using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;

namespace FruitToss.Engine.Physics;

/// <summary>Maps points of a collider's object into the frame of the body it joins.</summary>
internal readonly struct BodyFrame
{
    private readonly Transform _transform;
    private readonly Vector2 _bodyPosition;
    private readonly float _bodyRotation;

    public BodyFrame(Transform transform, Body body)
    {
        _transform = transform;
        _bodyPosition = new Vector2(body.Position.X, body.Position.Y);
        _bodyRotation = body.Rotation * 180f / MathF.PI;
        Scale = Math.Abs(transform.LossyScale.X);
    }

    /// <summary>How much a length on the object measures in the world (its x scale).</summary>
    public float Scale { get; }

    public Vector2 ToBody(Vector2 local)
    {
        var w = _transform.TransformPoint(new Vector3(local, 0));
        return Transform.Rotate(new Vector2(w.X, w.Y) - _bodyPosition, -_bodyRotation);
    }
}
