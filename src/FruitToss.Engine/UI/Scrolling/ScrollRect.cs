using System.Numerics;

namespace FruitToss.Engine.UI;

/// <summary>
/// A scroll view: a viewport (its own rectangle unless <see cref="Viewport"/> is set) through which a
/// larger <see cref="Content"/>, a direct child of the viewport, is dragged with the primary pointer or
/// turned with the mouse wheel. When let go the content coasts and slows down by
/// <see cref="DecelerationRate"/>; past an end it is held back (<see cref="MovementType.Clamped"/>) or
/// pulled with resistance and springs back in about <see cref="Elasticity"/> seconds
/// (<see cref="MovementType.Elastic"/>). Scrolling runs on real time, so it is not slowed by the time
/// scale. Put a <see cref="RectMask"/> on the viewport to clip the content to it.
/// </summary>
public sealed partial class ScrollRect : Component, IDragHandler, IScrollHandler
{
    /// <summary>
    /// The share of its speed that coasting content keeps after one second (0.135: it loses about
    /// 86 % a second, and a fling of a screen's height comes to rest in roughly a second and a half).
    /// </summary>
    public const float DecelerationRate = 0.135f;

    /// <summary>Speeds below this (canvas units a second) count as stopped.</summary>
    private const float RestSpeed = 1f;

    /// <summary>A pointer held still this long (seconds) before it lets go leaves the content at rest.</summary>
    private const float StillBeforeRelease = 0.1f;

    private Vector2 _velocity;
    private bool _dragging;
    private Vector2 _pointerStart;
    private Vector2 _contentStart;
    private Vector2 _previousPosition = new(float.NaN);
    private Vector2 _wheelPending;
    private float _lastDragMove;
    private Vector2 _viewMin, _viewMax, _contentMin, _contentMax;

    public RectTransform? Content { get; set; }

    /// <summary>The visible window; the scroll view's own rectangle when not set.</summary>
    public RectTransform? Viewport { get; set; }

    public bool Horizontal { get; set; }
    public bool Vertical { get; set; } = true;
    public MovementType MovementType { get; set; } = MovementType.Elastic;

    /// <summary>Seconds, roughly, that content pulled past an end takes to spring back.</summary>
    public float Elasticity { get; set; } = 0.1f;

    /// <summary>Whether the content keeps moving after it is let go.</summary>
    public bool Inertia { get; set; } = true;

    /// <summary>Canvas units the content moves for one notch of the mouse wheel.</summary>
    public float WheelStep { get; set; } = 100f;

    /// <summary>Canvas units a second the content is coasting at.</summary>
    public Vector2 Velocity
    {
        get => _velocity;
        set => _velocity = value;
    }

    public bool IsDragging => _dragging;

    /// <summary>Raised after a frame in which the content moved, with the new normalized position.</summary>
    public event Action<Vector2>? PositionChanged;

    public RectTransform Rect => (RectTransform)Transform;

    internal RectTransform ViewRect => Viewport ?? Rect;

    /// <summary>The content's local position; setting it stops any coasting.</summary>
    public Vector2 ContentPosition
    {
        get => Content == null ? Vector2.Zero : new Vector2(Content.LocalPosition.X, Content.LocalPosition.Y);
        set
        {
            StopMovement();
            Place(value);
        }
    }

    /// <summary>Stops coasting and any wheel scrolling still under way.</summary>
    public void StopMovement()
    {
        _velocity = Vector2.Zero;
        _wheelPending = Vector2.Zero;
    }

    public override void OnDisable()
    {
        _dragging = false;
        StopMovement();
    }

    public override void LateUpdate()
    {
        if (Content == null)
        {
            return;
        }
        Runtime.Layout.ForceUpdate();
        float dt = Runtime.Clock.UnscaledDeltaTime;
        UpdateBounds();
        if (!_dragging && dt > 0)
        {
            ApplyWheel(dt);
            Coast(dt);
        }
        var position = ContentPosition;
        if (_dragging && Inertia && dt > 0 && !float.IsNaN(_previousPosition.X))
        {
            var dragVelocity = (position - _previousPosition) / dt;
            _velocity = Vector2.Lerp(_velocity, dragVelocity, MathF.Min(1f, dt * 10f));
        }
        if (position != _previousPosition)
        {
            bool first = float.IsNaN(_previousPosition.X);
            _previousPosition = position;
            if (!first)
            {
                PositionChanged?.Invoke(ReadNormalized());
            }
        }
    }

    public void OnDragPress(Vector2 position) => StopMovement();

    public void OnBeginDrag(Vector2 position)
    {
        if (Content == null || !IsActiveAndEnabled)
        {
            return;
        }
        _dragging = true;
        _pointerStart = ToViewport(position);
        _contentStart = ContentPosition;
        _lastDragMove = Runtime.Clock.UnscaledTime;
    }

    public void OnDrag(Vector2 position, Vector2 delta)
    {
        if (!_dragging || Content == null || !IsActiveAndEnabled)
        {
            return;
        }
        var current = ContentPosition;
        var target = _contentStart + (ToViewport(position) - _pointerStart);
        target = new Vector2(Horizontal ? target.X : current.X, Vertical ? target.Y : current.Y);
        UpdateBounds();
        var offset = Offset(target - current);
        target += offset;
        if (MovementType == MovementType.Elastic)
        {
            var viewSize = _viewMax - _viewMin;
            target -= new Vector2(Spring.Rubber(offset.X, viewSize.X), Spring.Rubber(offset.Y, viewSize.Y));
        }
        Place(target);
        _lastDragMove = Runtime.Clock.UnscaledTime;
    }

    public void OnEndDrag(Vector2 position)
    {
        _dragging = false;
        if (Runtime.Clock.UnscaledTime - _lastDragMove > StillBeforeRelease)
        {
            _velocity = Vector2.Zero;
        }
    }

    public void OnScroll(Vector2 position, float notches)
    {
        if (Content == null || !IsActiveAndEnabled || _dragging)
        {
            return;
        }
        _velocity = Vector2.Zero;
        // The wheel scrolls the vertical direction when there is one; rolling it away shows what is above.
        if (Vertical)
        {
            _wheelPending.Y -= notches * WheelStep;
        }
        else if (Horizontal)
        {
            _wheelPending.X += notches * WheelStep;
        }
    }

    /// <summary>Eases the wheel's pending distance in over a few frames, stopping at the ends.</summary>
    private void ApplyWheel(float dt)
    {
        if (_wheelPending == Vector2.Zero)
        {
            return;
        }
        var move = _wheelPending * (1f - MathF.Exp(-dt * 18f));
        if ((_wheelPending - move).Length() < 0.5f)
        {
            move = _wheelPending;
        }
        _wheelPending -= move;
        var offset = Offset(move);
        if (offset.X != 0 && MathF.Sign(offset.X) != MathF.Sign(move.X))
        {
            move.X += offset.X;
            _wheelPending.X = 0;
        }
        if (offset.Y != 0 && MathF.Sign(offset.Y) != MathF.Sign(move.Y))
        {
            move.Y += offset.Y;
            _wheelPending.Y = 0;
        }
        Place(ContentPosition + move);
        UpdateBounds();
    }

    /// <summary>Coasting with inertia, the spring back from past an end, and clamping.</summary>
    private void Coast(float dt)
    {
        var offset = Offset(Vector2.Zero);
        if (offset == Vector2.Zero && _velocity == Vector2.Zero)
        {
            return;
        }
        var position = ContentPosition;
        for (int axis = 0; axis < 2; axis++)
        {
            if (!(axis == 0 ? Horizontal : Vertical))
            {
                _velocity = Set(_velocity, axis, 0);
                continue;
            }
            float p = Get(position, axis), v = Get(_velocity, axis), o = Get(offset, axis);
            if (MovementType == MovementType.Elastic && o != 0)
            {
                p = Spring.Damp(p, p + o, ref v, Elasticity, dt);
            }
            else if (Inertia)
            {
                v *= MathF.Pow(DecelerationRate, dt);
                if (MathF.Abs(v) < RestSpeed)
                {
                    v = 0;
                }
                p += v * dt;
            }
            else
            {
                v = 0;
            }
            position = Set(position, axis, p);
            _velocity = Set(_velocity, axis, v);
        }
        if (MovementType == MovementType.Clamped)
        {
            var clamp = Offset(position - ContentPosition);
            position += clamp;
            _velocity = new Vector2(clamp.X != 0 ? 0 : _velocity.X, clamp.Y != 0 ? 0 : _velocity.Y);
        }
        Place(position);
    }

    private void Place(Vector2 position)
    {
        if (Content != null)
        {
            Content.LocalPosition = new Vector3(position, Content.LocalPosition.Z);
        }
    }

    private Vector2 ToViewport(Vector2 screen)
    {
        var local = ViewRect.InverseTransformPoint(new Vector3(screen, 0));
        return new Vector2(local.X, local.Y);
    }

    private static float Get(Vector2 v, int axis) => axis == 0 ? v.X : v.Y;

    private static Vector2 Set(Vector2 v, int axis, float value) => axis == 0 ? v with { X = value } : v with { Y = value };
}
