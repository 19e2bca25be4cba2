using System.Buffers;
using System.Numerics;
using FruitToss.Engine.Assets;

namespace FruitToss.Engine.Particles;

/// <summary>
/// A burst emitter: on <see cref="Play"/> it sends out <see cref="Count"/> particles at once, which
/// fly under gravity, spin, shrink and fade. With <see cref="DestroyWhenDone"/> its object removes
/// itself once the last particle is gone (back to the pool, when it came from one). A burst from
/// the pool plays again as it starts, with the sprites, sizes and colours it woke up with.
/// </summary>
public sealed class ParticleBurst : Component, IRecyclable
{
    private Particle[] _particles = Array.Empty<Particle>();
    private Sprite[] _builtSprites = Array.Empty<Sprite>();
    private Vector2 _builtStartSize;
    private Color _builtStartColor;
    private Gradient? _builtStartGradient;

    public int Count { get; set; } = 12;
    public Vector2 Lifetime { get; set; } = new(0.4f, 0.8f);
    public Vector2 Speed { get; set; } = new(2f, 5f);
    public Vector2 StartSize { get; set; } = new(0.1f, 0.2f);

    /// <summary>Size at the end of life as a fraction of the start size.</summary>
    public float EndSizeFactor { get; set; } = 0.3f;

    public float Gravity { get; set; } = 9.81f;

    /// <summary>Emission direction in degrees (90 = up) and the spread around it (360 = all round).</summary>
    public float Direction { get; set; } = 90f;

    public float Spread { get; set; } = 360f;
    public Vector2 AngularSpeed { get; set; } = new(-360f, 360f);
    public Color StartColor { get; set; } = Color.White;

    /// <summary>When set, each particle's colour is drawn from it instead of <see cref="StartColor"/>.</summary>
    public Gradient? StartGradient { get; set; }

    public List<Sprite> Sprites { get; } = new();
    public bool FadeOut { get; set; } = true;
    public bool PlayOnAwake { get; set; } = true;
    public bool DestroyWhenDone { get; set; } = true;
    public int SortingLayer { get; set; }
    public int SortingOrder { get; set; }

    public int AliveCount { get; private set; }
    public bool IsPlaying { get; private set; }

    public ReadOnlySpan<Particle> Alive => _particles.AsSpan(0, AliveCount);

    public override void Awake()
    {
        _builtSprites = Sprites.ToArray();
        _builtStartSize = StartSize;
        _builtStartColor = StartColor;
        _builtStartGradient = StartGradient;
    }

    public override void Start()
    {
        if (PlayOnAwake && !IsPlaying)
        {
            Play();
        }
    }

    public override void OnDestroy()
    {
        Runtime.Particles.Unregister(this);
        if (_particles.Length > 0)
        {
            // Bursts come and go with every hit: their particles are kept for the next one.
            ArrayPool<Particle>.Shared.Return(_particles);
            _particles = Array.Empty<Particle>();
            AliveCount = 0;
        }
    }

    /// <summary>Stops, keeping its particle array for the next use, and takes back what it woke up with.</summary>
    public void Recycle()
    {
        if (IsPlaying)
        {
            Runtime.Particles.Unregister(this);
        }
        IsPlaying = false;
        AliveCount = 0;
        Sprites.Clear();
        Sprites.AddRange(_builtSprites);
        StartSize = _builtStartSize;
        StartColor = _builtStartColor;
        StartGradient = _builtStartGradient;
    }

    public void Play()
    {
        var rng = Runtime.Random;
        if (_particles.Length < Count)
        {
            if (_particles.Length > 0)
            {
                ArrayPool<Particle>.Shared.Return(_particles);
            }
            _particles = ArrayPool<Particle>.Shared.Rent(Count);
        }
        var origin = Transform.Position;
        for (int i = 0; i < Count; i++)
        {
            float angle = (Direction + rng.Range(-Spread / 2, Spread / 2)) * MathF.PI / 180f;
            float speed = rng.Range(Speed.X, Speed.Y);
            _particles[i] = new Particle
            {
                Position = new Vector2(origin.X, origin.Y),
                Velocity = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * speed,
                Rotation = rng.Range(0f, 360f),
                AngularVelocity = rng.Range(AngularSpeed.X, AngularSpeed.Y),
                Size = rng.Range(StartSize.X, StartSize.Y),
                Color = StartGradient?.Evaluate(rng.Value) ?? StartColor,
                Lifetime = rng.Range(Lifetime.X, Lifetime.Y),
                SpriteIndex = Sprites.Count > 0 ? rng.Range(0, Sprites.Count) : -1,
            };
        }
        AliveCount = Count;
        IsPlaying = true;
        Runtime.Particles.Register(this);
    }

    /// <summary>Moves the particles on by <paramref name="dt"/> seconds; false once none is left.</summary>
    internal bool Simulate(float dt)
    {
        int alive = 0;
        for (int i = 0; i < AliveCount; i++)
        {
            ref var p = ref _particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                continue;
            }
            p.Velocity.Y -= Gravity * dt;
            p.Position += p.Velocity * dt;
            p.Rotation += p.AngularVelocity * dt;
            _particles[alive++] = p;
        }
        AliveCount = alive;
        if (alive == 0)
        {
            IsPlaying = false;
            if (DestroyWhenDone)
            {
                // Like a destroy, it goes back at the end of the frame, when the simulator has let go of it.
                Runtime.Pool.Release(GameObject);
            }
        }
        return alive > 0;
    }

    /// <summary>Size and alpha of a particle at its age, for drawing.</summary>
    public (float Size, float Alpha) Appearance(in Particle p)
    {
        float t = p.Lifetime > 0 ? p.Age / p.Lifetime : 1;
        float size = p.Size * (1 + (EndSizeFactor - 1) * t);
        float alpha = p.Color.A * (FadeOut ? 1 - t * t : 1);
        return (size, alpha);
    }
}
