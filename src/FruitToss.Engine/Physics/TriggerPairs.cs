using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Controllers;
using nkast.Aether.Physics2D.Dynamics;

namespace FruitToss.Engine.Physics;

/// <summary>
/// The trigger contacts of a world, kept here instead of as Aether contacts: Aether's overlap test for
/// a sensor copies both shapes' points into new arrays on every test, for every pair whose boxes
/// overlap, every step. This keeps the pairs the broad phase reports, in the order Aether would keep
/// its contacts (newest first), and runs the very same overlap test (the same distance routine on the
/// same points) at the very moment Aether would: as a controller, which the world steps right after
/// finding new pairs and right before updating its contacts. So a trigger begins on the same step, and
/// in the same order, as a sensor contact did.
/// </summary>
internal sealed class TriggerPairs : Controller
{
    /// <summary>Aether's own threshold for "the shapes overlap": ten float epsilons apart at most.</summary>
    private const float OverlapDistance = 1.1920929E-06f;

    private readonly IBroadPhase _broadPhase;
    private readonly List<TriggerContact> _began;
    private readonly Dictionary<(Fixture, Fixture), Pair> _byFixtures = new();
    private readonly Stack<Pair> _free = new();
    private Pair? _newest;

    public TriggerPairs(IBroadPhase broadPhase, List<TriggerContact> began)
    {
        _broadPhase = broadPhase;
        _began = began;
    }

    /// <summary>
    /// The world's contact filter, asked for every new broad-phase pair that passed the layer test:
    /// a pair with a trigger is taken here and Aether makes no contact for it.
    /// </summary>
    public bool Filter(Fixture a, Fixture b)
    {
        if (!a.IsSensor && !b.IsSensor)
        {
            return true;
        }
        if (!_byFixtures.ContainsKey((a, b)) && !_byFixtures.ContainsKey((b, a)))
        {
            Add(a, b);
        }
        return false;
    }

    /// <summary>Drops the pairs of a fixture about to leave its body (or whose body changes kind), as Aether drops its contacts.</summary>
    public void Forget(Fixture fixture)
    {
        for (var p = _newest; p != null;)
        {
            var next = p.Older;
            if (p.A == fixture || p.B == fixture)
            {
                Remove(p);
            }
            p = next;
        }
    }

    /// <summary>Called by the world in each step, where it would update its contacts.</summary>
    public override void Update(float dt)
    {
        for (var p = _newest; p != null;)
        {
            var next = p.Older;
            Test(p);
            p = next;
        }
    }

    private void Test(Pair p)
    {
        var bodyA = p.A.Body;
        var bodyB = p.B.Body;
        if (!bodyA.Enabled || !bodyB.Enabled)
        {
            return;
        }
        bool movesA = bodyA.Awake && bodyA.BodyType != BodyType.Static;
        bool movesB = bodyB.Awake && bodyB.BodyType != BodyType.Static;
        if (!movesA && !movesB)
        {
            return;
        }
        if (!_broadPhase.TestOverlap(p.A.Proxies[0].ProxyId, p.B.Proxies[0].ProxyId))
        {
            Remove(p);
            return;
        }
        bool touching = Overlap(p.A, p.B);
        if (touching && !p.Touching && p.A.Tag is Collider2D a && p.B.Tag is Collider2D b && (a.IsTrigger || b.IsTrigger))
        {
            _began.Add(new TriggerContact(a, b));
        }
        p.Touching = touching;
    }

    private static bool Overlap(Fixture a, Fixture b)
    {
        var input = new DistanceInput
        {
            ProxyA = ((Collider2D)a.Tag).DistanceProxyOf(a),
            ProxyB = ((Collider2D)b.Tag).DistanceProxyOf(b),
            TransformA = a.Body.GetTransform(),
            TransformB = b.Body.GetTransform(),
            UseRadii = true,
        };
        Distance.ComputeDistance(out var output, out _, input);
        return output.Distance < OverlapDistance;
    }

    private void Add(Fixture a, Fixture b)
    {
        // Aether puts the shape of the higher kind first (a polygon before a circle; our colliders make
        // no edges or chains), else keeps the broad phase's order; the test and the delivery follow it.
        if (a.Shape.ShapeType < b.Shape.ShapeType)
        {
            (a, b) = (b, a);
        }
        var pair = _free.Count > 0 ? _free.Pop() : new Pair();
        pair.A = a;
        pair.B = b;
        pair.Touching = false;
        pair.Newer = null;
        pair.Older = _newest;
        if (_newest != null)
        {
            _newest.Newer = pair;
        }
        _newest = pair;
        _byFixtures.Add((a, b), pair);
    }

    private void Remove(Pair p)
    {
        if (p.Newer != null)
        {
            p.Newer.Older = p.Older;
        }
        else
        {
            _newest = p.Older;
        }
        if (p.Older != null)
        {
            p.Older.Newer = p.Newer;
        }
        _byFixtures.Remove((p.A, p.B));
        p.A = null!;
        p.B = null!;
        p.Newer = null;
        p.Older = null;
        _free.Push(p);
    }

    private sealed class Pair
    {
        public Fixture A = null!;
        public Fixture B = null!;
        public bool Touching;
        public Pair? Newer;
        public Pair? Older;
    }
}
