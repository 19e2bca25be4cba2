using System.Numerics;
using FruitToss.Engine;
using FruitToss.Engine.Assets;
using FruitToss.Engine.UI;

namespace FruitToss.Game.UI;

/// <summary>
/// One piece of confetti over the draw result: it takes a random look, place, flip and tilt once,
/// falls and spins every frame, plays its own animation (a fade) once it has dropped below
/// <see cref="bottom"/>, and starts over from its place each time it is shown.
/// </summary>
public sealed class UI_KnifeShop_Ribbon : Component
{
    /// <summary>Random offset of a piece from where the scene put it: a whole number from −50 to 49 each way.</summary>
    public const int Scatter = 50;

    public Sprite?[] sprs = [];

    /// <summary>Base falling speed, local units per second.</summary>
    public float moveSpeed = 100;

    /// <summary>Spin in degrees per frame (not scaled by time).</summary>
    public float rotateSpeed = 3;

    /// <summary>Local height under which the piece plays its animation.</summary>
    public float bottom = -1000;

    private float _moveSpeed;
    private float _rotateSpeed;
    private Image? _img;
    private FadeAway? _anim;
    private bool _isReborned;
    private Vector2 _startPosition;

    /// <summary>True while the piece is still to pass <see cref="bottom"/>.</summary>
    public bool IsReborned => _isReborned;

    public Vector2 StartPosition => _startPosition;

    public override void Awake()
    {
        _img = GetComponent<Image>();
        _anim = GetComponent<FadeAway>();
        _isReborned = true;
        // Out of its holder, so the holder's layout does not pin it and it falls over the whole panel.
        if (Transform.Parent?.Parent is { } grandparent)
        {
            Transform.SetParent(grandparent, true);
        }
        if (_img != null && sprs.Length > 0)
        {
            _img.Sprite = sprs[Rand.Range(0, sprs.Length)];
            _img.SetNativeSize();
        }
        var p = Transform.LocalPosition;
        Transform.LocalPosition = new Vector3(p.X + Rand.Range(-Scatter, Scatter), p.Y + Rand.Range(-Scatter, Scatter), p.Z);
        var scale = Transform.LocalScale;
        Transform.LocalScale = scale with { X = scale.X * (Rand.Range(0, 2) == 0 ? -1 : 1) };
        Transform.LocalRotation += Rand.Range(0, 360);
        _moveSpeed = moveSpeed * Rand.Range(0.5f, 1.5f);
        _rotateSpeed = rotateSpeed * (Rand.Range(0, 2) == 0 ? -1 : 1);
        var start = Transform.LocalPosition;
        _startPosition = new Vector2(start.X, start.Y);
    }

    public override void OnEnable() => Reborn();

    public override void Update()
    {
        var p = Transform.LocalPosition;
        p.Y -= _moveSpeed * Time.DeltaTime;
        Transform.LocalPosition = p;
        Transform.LocalRotation += _rotateSpeed;
        if (_isReborned && p.Y < bottom)
        {
            _isReborned = false;
            _anim?.Restart();
        }
    }

    /// <summary>Back to its start, armed and fully visible.</summary>
    public void Reborn()
    {
        _isReborned = true;
        // A fade still running from the last shower would dim the piece again.
        _anim?.Kill();
        var p = Transform.LocalPosition;
        Transform.LocalPosition = new Vector3(_startPosition, p.Z);
        if (_img != null)
        {
            _img.Color = Color.White;
        }
    }
}
