using System.Numerics;
using FruitToss.Engine;
using FruitToss.Engine.Physics;
using FruitToss.Game.Data;

namespace FruitToss.Game.Gameplay;

/// <summary>
/// A thrown knife: flies straight up at <see cref="speed"/>, spinning, passes through every fruit it
/// meets and is removed above the top of the screen. Leaving without a hit is a miss. Knives are
/// pooled: one that leaves goes back to be thrown again.
/// </summary>
public class KnifeController : Component, IRecyclable
{
    /// <summary>Flight speed in world units per second.</summary>
    public float speed = 10;

    /// <summary>The force a hit passes to the fruit: its knock-up and its parts' launch.</summary>
    public float force = 500;

    /// <summary>Spin in degrees per frame, clockwise.</summary>
    public float rotateSpeed = 5;

    public string soundName = "game_throw_weapon_common";

    private bool _isMiss = true;

    /// <summary>The knife has hit a fruit on its current leg.</summary>
    public bool isHit { get; protected set; }

    public Rigidbody2D Rb { get; private set; } = null!;

    internal bool IsMiss => _isMiss;

    /// <summary>Counts the throws of this pooled knife, so a fruit can tell this throw from the one that hit it before.</summary>
    internal int Throw { get; private set; }

    public override void Awake()
    {
        Rb = GetComponent<Rigidbody2D>() ?? throw new InvalidOperationException($"'{Name}' needs a Rigidbody2D.");
    }

    /// <summary>Called by the launcher right after creating the knife under the knife container.</summary>
    public void Init(Vector2 pos)
    {
        Transform.Position = new Vector3(pos, 0);
        Transform.Rotation = Rand.Range(0, 360);
        Rb.Velocity = new Vector2(0, speed);
        GameManager.Instance?.soundManager?.Play(soundName, 0.05f);
    }

    /// <summary>A fruit counted this knife's contact.</summary>
    public void Hit()
    {
        isHit = true;
        _isMiss = false;
    }

    public void DestroyMe()
    {
        if (GameObject.IsDestroyed)
        {
            return;
        }
        if (_isMiss)
        {
            GameManager.Instance?.levelManager?.Miss();
        }
        Runtime.Pool.Return(GameObject);
    }

    /// <summary>Back in the pool: no hit and no miss yet for the next throw.</summary>
    public virtual void Recycle()
    {
        Throw++;
        isHit = false;
        _isMiss = true;
    }

    public override void Update()
    {
        Spin();
        if (Transform.Position.Y > DataManager.overHeadY)
        {
            DestroyMe();
        }
    }

    protected void Spin() => Rb.Rotation -= rotateSpeed;
}
