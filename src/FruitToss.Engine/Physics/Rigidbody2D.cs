using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace FruitToss.Engine.Physics;

/// <summary>
/// A 2D rigid body in world units. Its body joins the physics world before the next step after the
/// component is enabled, and leaves it before the next step after it is disabled or destroyed.
/// Values set before then are kept and handed over. A switched-off body is kept, with its
/// colliders' fixtures, and joins again where the object is then, so a pooled object builds nothing.
/// </summary>
public sealed class Rigidbody2D : Component, IRecyclable
{
    private RigidbodyType _bodyType = RigidbodyType.Dynamic;
    private float _mass = 1f;
    private Vector2 _velocity;
    private float _angularVelocity;
    private Vector2 _pendingForce;

    /// <summary>The body in the physics world, while the component is in the simulation.</summary>
    internal Body? Body { get; set; }

    /// <summary>The body it had, kept out of the world while the component is switched off, to join again.</summary>
    internal Body? KeptBody { get; set; }

    public RigidbodyType BodyType
    {
        get => _bodyType;
        set
        {
            _bodyType = value;
            if (Body != null)
            {
                if (Body.BodyType != ToAether(value))
                {
                    Runtime.Physics.OnBodyTypeChanging(Body);
                    Body.BodyType = ToAether(value);
                }
                ApplyMass();
            }
        }
    }

    public float Mass
    {
        get => _mass;
        set
        {
            _mass = Math.Max(0.0001f, value);
            ApplyMass();
        }
    }

    /// <summary>Multiplier of the world's gravity for this body.</summary>
    public float GravityScale { get; set; } = 1f;

    public Vector2 Velocity
    {
        get => Body != null ? ToNumerics(Body.LinearVelocity) : _velocity;
        set
        {
            _velocity = value;
            if (Body != null)
            {
                Body.LinearVelocity = ToAether(value);
            }
        }
    }

    /// <summary>Degrees per second, counter-clockwise.</summary>
    public float AngularVelocity
    {
        get => Body != null ? Body.AngularVelocity * 180f / MathF.PI : _angularVelocity;
        set
        {
            _angularVelocity = value;
            if (Body != null)
            {
                Body.AngularVelocity = value * MathF.PI / 180f;
            }
        }
    }

    public bool FreezeRotation { get; set; }

    /// <summary>World position of the body (the object's world position).</summary>
    public Vector2 Position
    {
        get
        {
            var p = Transform.Position;
            return new Vector2(p.X, p.Y);
        }
        set => Transform.Position = new Vector3(value, Transform.Position.Z);
    }

    /// <summary>Rotation in degrees, counter-clockwise.</summary>
    public float Rotation
    {
        get => Transform.Rotation;
        set => Transform.Rotation = value;
    }

    /// <summary>
    /// The default force mode: the force acts over the next fixed step, so it adds an impulse of
    /// force × 0.02 s at that step.
    /// </summary>
    public void AddForce(Vector2 force) => _pendingForce += force;

    /// <summary>Adds an impulse at once (velocity changes by impulse / mass).</summary>
    public void AddImpulse(Vector2 impulse)
    {
        if (_bodyType == RigidbodyType.Dynamic)
        {
            Velocity += impulse / _mass;
        }
    }

    public override void Awake()
    {
        Transform.Body = this;
    }

    public override void OnEnable() => Runtime.Physics.QueueAdd(this);

    public override void OnDisable() => Runtime.Physics.QueueRemove(this);

    public override void OnDestroy()
    {
        KeptBody = null;
        if (Transform.Body == this)
        {
            Transform.Body = null;
        }
    }

    /// <summary>Back in a pool: still, with nothing pending; its kind, mass and gravity are the template's and stay.</summary>
    public void Recycle()
    {
        Velocity = Vector2.Zero;
        AngularVelocity = 0;
        _pendingForce = Vector2.Zero;
    }

    /// <summary>Called by the transform when game code moves or turns the object.</summary>
    internal void SyncFromTransform()
    {
        if (Body == null || Runtime.Physics.IsWritingBack)
        {
            return;
        }
        var p = Transform.Position;
        Body.SetTransform(new AVector2(p.X, p.Y), Transform.Rotation * MathF.PI / 180f);
    }

    internal void OnBodyCreated(Body body)
    {
        Body = body;
        body.BodyType = ToAether(_bodyType);
        body.FixedRotation = FreezeRotation;
        body.LinearVelocity = ToAether(_velocity);
        body.AngularVelocity = _angularVelocity * MathF.PI / 180f;
        ApplyMass();
    }

    internal void OnBodyRemoved()
    {
        if (Body != null)
        {
            _velocity = ToNumerics(Body.LinearVelocity);
            _angularVelocity = Body.AngularVelocity * 180f / MathF.PI;
        }
        Body = null;
    }

    /// <summary>Before a step: gravity and the forces added since the last step.</summary>
    internal void PreStep(Vector2 gravity, float dt)
    {
        if (Body == null || _bodyType != RigidbodyType.Dynamic)
        {
            _pendingForce = Vector2.Zero;
            return;
        }
        var dv = gravity * GravityScale * dt + _pendingForce * dt / _mass;
        _pendingForce = Vector2.Zero;
        if (dv != Vector2.Zero)
        {
            Body.LinearVelocity += ToAether(dv);
        }
    }

    private void ApplyMass()
    {
        if (Body == null || _bodyType != RigidbodyType.Dynamic)
        {
            return;
        }
        Body.ResetMassData();
        float computed = Body.Mass;
        float inertia = Body.Inertia;
        Body.Mass = _mass;
        if (computed > 0 && inertia > 0)
        {
            Body.Inertia = inertia * _mass / computed;
        }
    }

    internal static AVector2 ToAether(Vector2 v) => new(v.X, v.Y);

    internal static Vector2 ToNumerics(AVector2 v) => new(v.X, v.Y);

    private static BodyType ToAether(RigidbodyType type) => type switch
    {
        RigidbodyType.Kinematic => nkast.Aether.Physics2D.Dynamics.BodyType.Kinematic,
        RigidbodyType.Static => nkast.Aether.Physics2D.Dynamics.BodyType.Static,
        _ => nkast.Aether.Physics2D.Dynamics.BodyType.Dynamic,
    };
}
