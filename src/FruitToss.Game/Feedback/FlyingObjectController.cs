using System.Numerics;
using FruitToss.Engine;

namespace FruitToss.Game.Feedback;

/// <summary>
/// One flying reward icon. It bursts out of its start point to an offset of its own, then curves in
/// to its end point around a centre that sits beside the remaining path, landing when the flight
/// time is up; on landing it runs its end action once and goes (back to the pool it came from).
/// </summary>
/// <remarks>
/// Start and end come in as screen positions; the flight itself runs in the container's own units
/// (canvas units, which are screen pixels at the reference resolution), so the burst offsets, the
/// bend and the landing distance look the same on every window size.
/// </remarks>
public sealed class FlyingObjectController : Component
{
    /// <summary>The path bows by this many container units (times 7 to 10), up or down.</summary>
    public const float BendUnit = 100f;

    /// <summary>An icon this close to its end point has landed.</summary>
    public const float LandingDistance = 1f;

    public float bornTime = 0.3f;
    public float endScale = 1f;
    private Vector2 startPos;
    private Vector2 startPosOffset;
    private Vector2 endPos;
    private Vector2 direction;
    public Action? endAction;
    private float time;
    private float counter;
    private bool _landed;

    /// <summary>Seconds since the burst ended; negative during the burst.</summary>
    public float Counter => counter;

    public bool HasLanded => _landed;

    public void Init(Vector2 startPos, Vector2 endPos, float time, Vector2 startPosOffset, Action? endAction)
    {
        this.startPos = ToLocal(startPos);
        this.endPos = ToLocal(endPos);
        this.time = time;
        this.endAction = endAction;
        // An icon from the pool flew before; this is a new flight.
        _landed = false;
        this.startPosOffset = new Vector2(
            Rand.Range(-startPosOffset.X, startPosOffset.X),
            Rand.Range(-startPosOffset.Y, startPosOffset.Y));
        float bend = Rand.Range(7f, 10f) * (Rand.Range(0, 2) == 0 ? BendUnit : -BendUnit);
        direction = new Vector2(0, bend);
        counter = -bornTime;
        SetLocal(this.startPos);
    }

    public override void Update()
    {
        if (_landed)
        {
            return;
        }
        float before = counter;
        counter += Time.DeltaTime;
        if (counter < 0)
        {
            float t = bornTime > 0 ? MathF.Abs(counter / bornTime) : 0;
            SetLocal(Vector2.Lerp(startPos + startPosOffset, startPos, t));
            return;
        }
        Fly(FlightFraction(before));
        if (Vector2.Distance(Local, endPos) <= LandingDistance)
        {
            _landed = true;
            endAction?.Invoke();
            Runtime.Pool.Release(GameObject);
        }
    }

    /// <summary>
    /// The share of what is left of the flight that this frame covers. Applied to the remaining arc
    /// every frame, it brings the icon in at an even pace and exactly onto the end point when the
    /// flight time is up.
    /// </summary>
    private float FlightFraction(float before)
    {
        float flown = Math.Max(0f, before);
        float left = time - flown;
        if (left <= 0 || counter >= time)
        {
            return 1f;
        }
        return Math.Clamp((counter - flown) / left, 0f, 1f);
    }

    /// <summary>Turns the icon about a centre beside its path, the centre recomputed from where it is now.</summary>
    private void Fly(float fraction)
    {
        var current = Local;
        var centre = (current + endPos) / 2f + direction;
        SetLocal(centre + Slerp(current - centre, endPos - centre, fraction));
        var scale = Transform.LocalScale;
        float sx = scale.X + (endScale - scale.X) * fraction;
        float sy = scale.Y + (endScale - scale.Y) * fraction;
        Transform.LocalScale = new Vector3(sx, sy, scale.Z);
    }

    /// <summary>Turns <paramref name="from"/> towards <paramref name="to"/> through the smaller angle while its length changes linearly.</summary>
    internal static Vector2 Slerp(Vector2 from, Vector2 to, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        float lengthFrom = from.Length();
        float lengthTo = to.Length();
        if (lengthFrom < 1e-6f || lengthTo < 1e-6f)
        {
            return Vector2.Lerp(from, to, t);
        }
        float angle = MathF.Atan2(from.X * to.Y - from.Y * to.X, Vector2.Dot(from, to));
        float turn = angle * t;
        var unit = from / lengthFrom;
        float c = MathF.Cos(turn), s = MathF.Sin(turn);
        var turned = new Vector2(unit.X * c - unit.Y * s, unit.X * s + unit.Y * c);
        return turned * (lengthFrom + (lengthTo - lengthFrom) * t);
    }

    private Vector2 Local
    {
        get
        {
            var p = Transform.LocalPosition;
            return new Vector2(p.X, p.Y);
        }
    }

    private void SetLocal(Vector2 p) => Transform.LocalPosition = new Vector3(p, Transform.LocalPosition.Z);

    private Vector2 ToLocal(Vector2 screen)
    {
        var parent = Transform.Parent;
        if (parent == null)
        {
            return screen;
        }
        var local = parent.InverseTransformPoint(new Vector3(screen, 0));
        return new Vector2(local.X, local.Y);
    }
}
