using System.Numerics;
using FruitToss.Engine;
using FruitToss.Engine.Assets;
using FruitToss.Engine.Physics;
using FruitToss.Engine.Rendering;
using FruitToss.Engine.Tweening;
using FruitToss.Game.Data;

namespace FruitToss.Game.Gameplay;

/// <summary>
/// A launched fruit, a part split from one, a boss or the hazard. It flies and spins; each knife
/// contact costs it a life (two on a critical hit near its centre line). A survivor shows its next
/// damage picture and is knocked up; a fruit out of life splits into its parts or bursts, pays its
/// gold and splashes. Falling below the arena loses it. Fruits and parts come from the pool and go
/// back to it when they leave: whoever remembers a fruit keeps its <see cref="ObjectUse"/>.
/// </summary>
public sealed class FruitController : Component, IRecyclable
{
    public const string KnifeTag = "Knife";

    /// <summary>Remaining hit points.</summary>
    public int life = 2;

    /// <summary>Gold paid when its life runs out; given by <see cref="Init"/>.</summary>
    public int price;

    /// <summary>Spin in degrees per frame; <see cref="Init"/> gives it a random sign.</summary>
    public float rotateSpeed = 5;

    /// <summary>Half-width in world units of the critical band around the fruit's x.</summary>
    public float criticalX = 0.1f;

    public SpriteRenderer? fruitSR;

    /// <summary>Damage-stage pictures, shown as life goes down.</summary>
    public Sprite[] fruitSprs = [];

    /// <summary>When life runs out, split into <see cref="fruitParts"/> instead of bursting.</summary>
    public bool isMustSplit;

    public Template[] fruitParts = [];

    /// <summary>Particles at each hit, coloured by <see cref="gradient"/>.</summary>
    public Template? breakPs;

    /// <summary>Burst of pieces when the fruit dies without splitting.</summary>
    public Template? piecePs;

    public Sprite[] breakSprs = [];
    public float breakPsScale;
    public Sprite[] splashSprs = [];
    public Gradient? gradient;

    private int _id;
    private bool _isOverHead;
    private KnifeController? _hittedKnife;
    private int _hittedThrow;

    // The fruit and the parts split from it; null before its launch.
    private List<FruitController>? _splitedFruitList;
    private Vector3 _pictureScale = Vector3.One;
    private ScalePunch? _damagePunch;
    private FruitAsMade _asMade;

    public Rigidbody2D Rb { get; private set; } = null!;

    internal int Id => _id;
    internal KnifeController? HittedKnife => _hittedKnife;
    internal bool IsOverHead => _isOverHead;
    internal IReadOnlyList<FruitController> SplitedFruitList => _splitedFruitList ?? (IReadOnlyList<FruitController>)[];

    private Vector2 Position2
    {
        get
        {
            var p = Transform.Position;
            return new Vector2(p.X, p.Y);
        }
    }

    public override void Awake()
    {
        Rb = GetComponent<Rigidbody2D>() ?? throw new InvalidOperationException($"'{Name}' needs a Rigidbody2D.");
        _asMade = new FruitAsMade(life, rotateSpeed, fruitSR?.Sprite, fruitSR?.Transform.LocalScale ?? Vector3.One);
    }

    /// <summary>Back in the pool: as its template made it, in no family, hit by no knife.</summary>
    public void Recycle()
    {
        _id = 0;
        price = 0;
        life = _asMade.Life;
        rotateSpeed = _asMade.RotateSpeed;
        _isOverHead = false;
        _hittedKnife = null;
        _hittedThrow = 0;
        _splitedFruitList = null;
        _pictureScale = _asMade.PictureScale;
        if (fruitSR != null)
        {
            fruitSR.Sprite = _asMade.Picture;
            fruitSR.Transform.LocalScale = _asMade.PictureScale;
        }
    }

    /// <summary>Called right after creation under the fruit container: places it and applies the launch once as a force.</summary>
    public void Init(int id, Vector2 pos, Vector2 force, int price, KnifeController? hittedKnife, List<FruitController>? splitedFruitList)
    {
        _id = id;
        _hittedKnife = hittedKnife;
        _hittedThrow = hittedKnife?.Throw ?? 0;
        this.price = price;
        _splitedFruitList = splitedFruitList ?? FruitFamilies.Rent();
        _splitedFruitList.Add(this);
        rotateSpeed *= Rand.Range(0, 2) == 0 ? 1 : -1;
        _pictureScale = fruitSR?.Transform.LocalScale ?? Vector3.One;
        Transform.Position = new Vector3(pos, 0);
        Transform.Rotation = Rand.Range(0, 360);
        Rb.AddForce(force);
    }

    public override void Update()
    {
        Rb.Rotation += rotateSpeed;
        var p = Transform.Position;
        if (p.Y > DataManager.overHeadY)
        {
            if (!_isOverHead)
            {
                _isOverHead = true;
                GameManager.Instance?.Effects?.OverHeadTips(GameObject, _id != -1);
            }
        }
        else
        {
            _isOverHead = false;
        }
        if (p.Y < DataManager.bottomY)
        {
            // A lost fruit stays in its family, so the family is never counted as killed.
            Runtime.Pool.Release(GameObject);
            GameManager.Instance?.levelManager?.Drop(p.X);
        }
    }

    public override void OnTriggerEnter2D(Collider2D other)
    {
        if (Transform.Position.Y >= DataManager.overHeadY || !other.GameObject.CompareTag(KnifeTag))
        {
            return;
        }
        var knife = other.GameObject.GetComponent<KnifeController>();
        if (knife == null)
        {
            return;
        }
        if (!knife.isHit)
        {
            _hittedKnife = null;
        }
        // A knife hits a fruit family once: the parts of a fruit it has just split do not count again.
        // Knives are pooled, so the same knife on a later throw is a new knife.
        if (_hittedKnife == knife && _hittedThrow == knife.Throw)
        {
            return;
        }
        _hittedKnife = knife;
        _hittedThrow = knife.Throw;
        knife.Hit();
        Hit(knife.Transform.Position, knife.force);
    }

    /// <summary>One knife hit at the knife's position, with the knife's force.</summary>
    public void Hit(Vector3 pos, float force)
    {
        var level = GameManager.Instance?.levelManager;
        var effects = GameManager.Instance?.Effects;
        var here = Position2;
        level?.Hit(new Vector2(pos.X, pos.Y));
        if (effects != null && breakPs != null && gradient != null)
        {
            effects.CreateParticle(breakPs, here, gradient);
        }
        PlayHitSound();

        bool critical = life >= 2 && Math.Abs(pos.X - here.X) <= criticalX;
        if (critical)
        {
            life -= 2;
            level?.Critical(here, 1);
            effects?.Blade(here);
            GameManager.Instance?.ShakeCamera();
            GameManager.Instance?.soundManager?.Play("game_hit_critical", 0.05f);
        }
        else
        {
            life -= 1;
        }

        if (life <= 0)
        {
            if (fruitParts.Length > 0 && isMustSplit)
            {
                Split(force);
            }
            else
            {
                if (effects != null && piecePs != null)
                {
                    effects.CreateParticle(piecePs, here, breakSprs, breakPsScale);
                }
                GameManager.Instance?.soundManager?.Play("game_slash_default", 0.1f);
            }
            level?.AddGold(price, here, critical);
            KillAndCount(level);
            return;
        }

        if (fruitSprs.Length > 0)
        {
            ShowDamage();
            Break(critical ? force * 1.2f : force);
        }
        else
        {
            // No damage pictures: the fruit splits at once, and its parts carry its gold.
            Split(force);
            KillAndCount(level);
        }
    }

    /// <summary>Creates the parts under the fruit container, fanned out (or leaning away from a near wall).</summary>
    public void Split(float force)
    {
        if (fruitParts.Length == 0)
        {
            return;
        }
        int n = fruitParts.Length;
        var here = Position2;
        var container = GameManager.Instance?.fruitTsf;
        for (int i = 0; i < n; i++)
        {
            var part = Runtime.Pool.Rent(fruitParts[i], container).GetComponent<FruitController>();
            int a = Rand.Range(10, 20);
            int s;
            if (here.X < DataManager.leftWallX + 0.3f)
            {
                s = -1;
            }
            else if (here.X > DataManager.rightWallX - 0.3f)
            {
                s = 1;
            }
            else
            {
                s = i % 2 == 0 ? 1 : -1;
            }
            var launch = Transform.Rotate(Vector2.UnitY, a * s) * force;
            if (part != null)
            {
                part.Init(_id, here, KeptInView(part.Rb, here.Y, launch), price / n, _hittedKnife, _splitedFruitList);
            }
        }
    }

    /// <summary>
    /// A survivor is knocked up again, away from a near wall; a boss never out over the top of the
    /// screen: see <see cref="KeptInView"/>.
    /// </summary>
    public void Break(float force)
    {
        int a = Rand.Range(10, 20);
        int s = Rand.Range(0, 2) == 0 ? 1 : -1;
        float x = Transform.Position.X;
        if (x < -2.5f)
        {
            s = -1;
        }
        if (x > 2.5f)
        {
            s = 1;
        }
        Rb.Velocity = Vector2.Zero;
        Rb.AddForce(KeptInView(Rb, Transform.Position.Y, Transform.Rotate(Vector2.UnitY, a * s) * force * 2));
    }

    /// <summary>World units below the screen's top edge where a knocked-up boss's centre turns back, so it shows whole under the counters.</summary>
    public const float KnockUpHeadroom = 1f;

    /// <summary>
    /// The knock-up or split launch <paramref name="push"/> of a boss's body at rest at height
    /// <paramref name="y"/>, cut where it would carry the body's centre higher than
    /// <see cref="KnockUpHeadroom"/> under the screen's top edge. Above the edge a fruit is out of
    /// sight, and knives still hit it until it is a unit higher, so a big fruit hit near the edge
    /// was sent up again and again: a boss could stay out of view for many seconds while the
    /// level's count waited for it.
    /// </summary>
    private Vector2 KeptInView(Rigidbody2D body, float y, Vector2 push)
    {
        float gravity = -Runtime.Physics.Gravity.Y * body.GravityScale;
        float mass = body.Mass;
        // Only a boss, and its parts, which carry its ID: a fruit that dies in a hit or three may fly
        // out of view and back, and the time that gives a slow player to finish it is kept.
        if (push.Y <= 0 || gravity <= 0 || mass <= 0 || ConfigManager.Instance.GetFruitByID(_id) is not { isBoss: true })
        {
            return push;
        }
        // The force acts for one physics step on a body at rest, then gravity alone brings it to its top.
        float rise = push.Y * Clock.FixedDeltaTime / mass;
        float room = DataManager.overHeadY - DataManager.OverHeadMargin - KnockUpHeadroom - y;
        float allowed = room > 0 ? MathF.Sqrt(2 * gravity * room) : 0;
        return rise <= allowed ? push : push * (allowed / rise);
    }

    /// <summary>Leaves the family, splashes and disappears; no gold, no kill on its own.</summary>
    public void Kill() => Leave();

    /// <summary><see cref="Kill"/>; true when the fruit was the last of its family.</summary>
    private bool Leave()
    {
        bool last = FruitFamilies.Leave(_splitedFruitList, this);
        _splitedFruitList = null;
        var effects = GameManager.Instance?.Effects;
        if (effects != null)
        {
            var sprite = splashSprs.Length > 0 ? splashSprs[Rand.Range(0, splashSprs.Length)] : null;
            effects.Splash(Position2, sprite, 0.7f, 1.0f);
        }
        Runtime.Pool.Release(GameObject);
        return last;
    }

    private void KillAndCount(LevelManager? level)
    {
        if (Leave())
        {
            level?.AddKill(_id);
        }
    }

    private void ShowDamage()
    {
        int k = Math.Clamp(fruitSprs.Length - life, 0, fruitSprs.Length - 1);
        if (fruitSR == null)
        {
            return;
        }
        fruitSR.Sprite = fruitSprs[k];
        if (_damagePunch?.Target != fruitSR.Transform)
        {
            _damagePunch = new ScalePunch(fruitSR.Transform);
        }
        _damagePunch.Play(new Vector3(0.05f, 0.05f, 0), 0.3f, 1, 1f, _pictureScale);
    }

    private static readonly string[] CommonHitSounds = ["game_hit_common_1", "game_hit_common_2", "game_hit_common_3"];
    private static readonly Dictionary<string, string> OwnHitSounds = new(StringComparer.Ordinal);

    /// <summary>"game_hit_common_" and the fruit's name, made once per name.</summary>
    private static string? OwnHitSound(int id)
    {
        var name = ConfigManager.Instance.GetFruitByID(id)?.name;
        if (name == null)
        {
            return null;
        }
        if (!OwnHitSounds.TryGetValue(name, out var sound))
        {
            sound = "game_hit_common_" + name;
            OwnHitSounds[name] = sound;
        }
        return sound;
    }

    /// <summary>The fruit's own hit sound when there is one, else one of the three common ones.</summary>
    private void PlayHitSound()
    {
        var sound = GameManager.Instance?.soundManager;
        if (sound == null)
        {
            return;
        }
        var own = OwnHitSound(_id);
        sound.Play(own != null && sound.IsExists(own) ? own : CommonHitSounds[Rand.Range(1, 4) - 1], 0.05f);
    }
}
