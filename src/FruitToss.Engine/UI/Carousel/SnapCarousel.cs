using System.Numerics;
using FruitToss.Engine.Tweening;

namespace FruitToss.Engine.UI;

/// <summary>
/// A horizontal carousel that rests with one item in the middle of its viewport. The items are the
/// active children of <see cref="Content"/> (a direct child of the viewport), placed by whatever
/// lays them out, usually a <see cref="HorizontalLayoutGroup"/>. Dragging moves the row with the
/// pointer (with resistance past the first and last item); letting go settles on the item nearest
/// to where the row would coast to, so a fast fling carries it past several. <see cref="ScrollTo"/>
/// glides to an item over a given time. A touch stops a glide; a touch let go without dragging
/// settles again. A notch of the mouse wheel moves it one item, rolled away towards the first.
/// While it is enabled, every press on it raises <see cref="PointerDown"/> first.
/// Motion runs on real time and the engine's clock, so runs replay exactly.
/// </summary>
public sealed partial class SnapCarousel : Component, IDragHandler, IScrollHandler
{
    private readonly List<RectTransform> _items = new();
    private bool _dragging;
    private bool _held;
    private float _pointerStart;
    private float _contentStart;
    private float _previousX = float.NaN;
    private float _velocity;
    private float _lastDragMove;
    private int? _pendingStart;
    private bool _startSet;

    // The glide under way, if any.
    private bool _gliding;
    private float _glideFrom;
    private float _glideElapsed;
    private float _glideDuration;

    public RectTransform? Content { get; set; }

    /// <summary>The visible window; the carousel's own rectangle when not set.</summary>
    public RectTransform? Viewport { get; set; }

    /// <summary>Seconds a settle takes after a still release; a fling's settle matches its speed.</summary>
    public float SettleTime { get; set; } = 0.25f;

    /// <summary>The easing of glides and settles.</summary>
    public Ease Ease { get; set; } = Ease.OutCubic;

    /// <summary>The item a glide or settle is heading for (the last one aimed at when at rest).</summary>
    public int TargetIndex { get; private set; }

    public bool IsDragging => _dragging;

    /// <summary>Whether the row is gliding or settling towards <see cref="TargetIndex"/>.</summary>
    public bool IsMoving => _gliding;

    /// <summary>Raised, while the carousel is enabled, whenever the primary pointer goes down on it.</summary>
    public event Action? PointerDown;

    public RectTransform Rect => (RectTransform)Transform;

    private RectTransform ViewRect => Viewport ?? Rect;

    /// <summary>Active items, after any pending layout.</summary>
    public int ItemCount
    {
        get
        {
            CollectItems();
            return _items.Count;
        }
    }

    /// <summary>
    /// The item shown first: setting it puts that item in the middle at once (after any pending
    /// layout), or as soon as there are items. Unless it is set, the first item is put in the
    /// middle when the carousel starts.
    /// </summary>
    public int StartItem
    {
        get => _pendingStart ?? TargetIndex;
        set
        {
            _startSet = true;
            _pendingStart = value;
            ApplyPendingStart();
        }
    }

    public override void Start()
    {
        if (!_startSet)
        {
            StartItem = 0;
        }
    }

    /// <summary>
    /// The index of the item whose snap position is closest to the row's position: the item nearest
    /// the middle of the viewport. Of two equally near, the earlier one. 0 without items.
    /// </summary>
    public int ClosestIndex
    {
        get
        {
            CollectItems();
            return ClosestTo(ContentX);
        }
    }

    /// <summary>The content's x (local position) that puts item <paramref name="index"/> in the middle.</summary>
    public float SnapPosition(int index)
    {
        CollectItems();
        if (_items.Count == 0)
        {
            return ContentX;
        }
        return SnapOf(Math.Clamp(index, 0, _items.Count - 1));
    }

    /// <summary>Glides to item <paramref name="index"/> (clamped to the items) over <paramref name="duration"/> seconds; 0 jumps.</summary>
    public void ScrollTo(int index, float duration)
    {
        ApplyPendingStart();
        CollectItems();
        if (_items.Count == 0 || Content == null)
        {
            return;
        }
        TargetIndex = Math.Clamp(index, 0, _items.Count - 1);
        if (duration <= 0 || !float.IsFinite(duration))
        {
            _gliding = false;
            SetContentX(SnapOf(TargetIndex));
            return;
        }
        _gliding = true;
        _glideFrom = ContentX;
        _glideElapsed = 0;
        _glideDuration = duration;
    }

    public override void OnDisable()
    {
        _dragging = false;
        _held = false;
        // A glide cut short by disabling ends where it was going.
        if (_gliding)
        {
            _gliding = false;
            SetContentX(SnapOf(TargetIndex));
        }
    }

    public override void LateUpdate()
    {
        if (Content == null)
        {
            return;
        }
        ApplyPendingStart();
        float dt = Runtime.Clock.UnscaledDeltaTime;
        float x = ContentX;
        if (_dragging)
        {
            if (dt > 0 && !float.IsNaN(_previousX))
            {
                _velocity += ((x - _previousX) / dt - _velocity) * MathF.Min(1f, dt * 10f);
            }
        }
        else if (_held && !Runtime.Input.PointerHeld)
        {
            // Touched and let go without a drag: a row stopped between items settles again.
            _held = false;
            if (!_gliding)
            {
                Settle(0);
            }
        }
        if (_gliding)
        {
            Glide(dt);
        }
        _previousX = ContentX;
    }

    private void Glide(float dt)
    {
        CollectItems();
        if (_items.Count == 0)
        {
            _gliding = false;
            return;
        }
        _glideElapsed += dt;
        float target = SnapOf(Math.Clamp(TargetIndex, 0, _items.Count - 1));
        float t = _glideDuration <= 0 ? 1 : _glideElapsed / _glideDuration;
        if (t >= 1)
        {
            _gliding = false;
            SetContentX(target);
            return;
        }
        SetContentX(_glideFrom + (target - _glideFrom) * Easing.Apply(Ease, t));
    }
}
