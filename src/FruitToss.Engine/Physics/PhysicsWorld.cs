/*
 * Runs rigid bodies and colliders through an Aether world and carries the results back to the
 * game's objects. Components queue themselves through QueueAdd and QueueRemove, and Flush applies
 * both queues. Advance splits frame time into calls to Step, which flushes, adds gravity and
 * forces to velocities, steps the world, copies poses to transforms and then calls the trigger
 * handlers. TriggerPairs fills the shared contact list while the world steps, and BodyShelf takes
 * bodies out and hands spare ones back for new joins.
 */
using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace FruitToss.Engine.Physics;

/// <summary>
/// The physics of a runtime over an Aether world. Fixed steps of 0.02 s of game time come from an
/// accumulator; bodies join and leave only between steps; trigger contacts that began in a step are
/// delivered after it, to the components of both objects.
/// </summary>
public sealed class PhysicsWorld
{
    /// <summary>
    /// At 0.02 s a step, one frame simulates at most 0.08 s.
    /// </summary>
    public const int MaxStepsPerFrame = 4;

    private static readonly Action<Component, Collider2D> CallOnTriggerEnter2D = static (c, other) => c.OnTriggerEnter2D(other);

    private readonly Runtime _runtime;
    /// <summary>
    /// The world's own gravity stays zero because Rigidbody2D.PreStep adds Gravity times
    /// GravityScale to each dynamic body's velocity; a value here would bypass that scale.
    /// </summary>
    private readonly World _world = new(AVector2.Zero);
    /// <summary>
    /// A component sits in at most one of the two sets, since queuing it in one takes it out of the
    /// other.
    /// </summary>
    private readonly HashSet<Component> _pendingAdd = new();
    private readonly HashSet<Component> _pendingRemove = new();
    private readonly List<Rigidbody2D> _bodies = new();
    /// <summary>
    /// Shared with the TriggerPairs, which appends to it during the world step; DeliverContacts
    /// empties it.
    /// </summary>
    private readonly List<TriggerContact> _contacts = new();
    private readonly TriggerPairs _triggers;
    private readonly BodyShelf _shelf;
    private readonly bool[,] _ignored = new bool[32, 32];
    private readonly List<Collider2D> _colliderScratch = new();
    private readonly List<Component> _addScratch = new();
    private float _accumulator;

    internal PhysicsWorld(Runtime runtime)
    {
        _runtime = runtime;
        _triggers = new TriggerPairs(_world.ContactManager.BroadPhase, _contacts);
        // The filter diverts pairs with a sensor into TriggerPairs, and adding the same object as
        // a controller gets those pairs tested in each world step. Both registrations are needed
        // for triggers to report.
        _world.ContactManager.ContactFilter = _triggers.Filter;
        _world.Add(_triggers);
        _shelf = new BodyShelf(_world, _triggers);
    }

    public Vector2 Gravity { get; set; } = new(0, -9.81f);

    /// <summary>
    /// Counts the static bodies that colliders made for themselves too, but not components still
    /// waiting in the queue.
    /// </summary>
    public int BodyCount => _world.BodyList.Count;

    /// <summary>Whether any body that can move is awake (a resting or static one draws the same next frame).</summary>
    public bool AnyMoving
    {
        get
        {
            foreach (var body in _world.BodyList)
            {
                if (body.BodyType != BodyType.Static && body.Awake && body.Enabled)
                {
                    return true;
                }
            }
            return false;
        }
    }

    public int StepCount { get; private set; }

    internal bool IsWritingBack { get; private set; }

    /// <summary>Whether objects of the two layers collide (and meet as triggers). All pairs do by default.</summary>
    public void IgnoreLayerCollision(int a, int b, bool ignore = true)
    {
        // Both orders are written so that a lookup gives the same answer either way round. Attach
        // reads this table when it builds a fixture's mask, so a change reaches a collider at its
        // next attach.
        _ignored[a, b] = ignore;
        _ignored[b, a] = ignore;
    }

    public bool GetIgnoreLayerCollision(int a, int b) => _ignored[a, b];

    internal void QueueAdd(Component c)
    {
        // The last call wins. A component disabled and enabled again before a flush is left only
        // in the add set, and AddBody or AddCollider then returns early because it never left the
        // world.
        _pendingRemove.Remove(c);
        _pendingAdd.Add(c);
    }

    internal void QueueRemove(Component c)
    {
        _pendingAdd.Remove(c);
        _pendingRemove.Add(c);
    }

    /// <summary>Frame step 2: as many fixed steps as the scaled frame time allows.</summary>
    internal void Advance(float deltaTime)
    {
        // A 0.05 s frame runs two steps and carries about 0.01 s over to the next frame.
        _accumulator += deltaTime;
        int steps = 0;
        // The small tolerance lets a sum that rounding left just under a step still count as one.
        // It can take the accumulator slightly below zero, which is cleared at the end.
        while (_accumulator >= Clock.FixedDeltaTime - 1e-6f && steps < MaxStepsPerFrame)
        {
            _accumulator -= Clock.FixedDeltaTime;
            Step(Clock.FixedDeltaTime);
            steps++;
        }
        // At the cap the remaining time is dropped, so a 0.1 s frame runs four steps and loses
        // 0.02 s instead of leaving a backlog.
        if (steps == MaxStepsPerFrame)
        {
            _accumulator = 0;
        }
        if (_accumulator < 0)
        {
            _accumulator = 0;
        }
    }

    private void Step(float dt)
    {
        Flush();
        foreach (var rb in _bodies)
        {
            rb.PreStep(Gravity, dt);
        }
        _world.Step(dt);
        StepCount++;
        // Transforms are updated before contacts go out, so trigger handlers see the positions
        // this step produced.
        WriteBack();
        DeliverContacts();
    }

    private void WriteBack()
    {
        // While this is set, Rigidbody2D.SyncFromTransform returns at once, so the poses written
        // below are not pushed back into the bodies they came from.
        IsWritingBack = true;
        foreach (var rb in _bodies)
        {
            if (rb.Body == null || rb.BodyType == RigidbodyType.Static)
            {
                continue;
            }
            var p = rb.Body.Position;
            var t = rb.Transform;
            t.Position = new Vector3(p.X, p.Y, t.Position.Z);
            t.Rotation = rb.Body.Rotation * 180f / MathF.PI;
        }
        IsWritingBack = false;
    }

    private void DeliverContacts()
    {
        for (int i = 0; i < _contacts.Count; i++)
        {
            var (a, b) = _contacts[i];
            Deliver(a, b);
            Deliver(b, a);
        }
        _contacts.Clear();
    }

    private static void Deliver(Collider2D self, Collider2D other)
    {
        var obj = self.GameObject;
        // Checked for each direction separately: if the first delivery leaves either object
        // destroyed, the second is skipped.
        if (obj.IsDestroyed || other.GameObject.IsDestroyed)
        {
            return;
        }
        foreach (var c in obj.Components)
        {
            if (c.IsActiveAndEnabled)
            {
                Safe.Run(c, other, CallOnTriggerEnter2D, "OnTriggerEnter2D");
            }
        }
    }

    /// <summary>Applies the queued joins and leaves; never called while the world steps.</summary>
    internal void Flush()
    {
        // Leaves go first, so bodies of destroyed objects are on the shelf for the joins below to
        // reuse.
        if (_pendingRemove.Count > 0)
        {
            foreach (var c in _pendingRemove)
            {
                Remove(c);
            }
            _pendingRemove.Clear();
        }
        if (_pendingAdd.Count > 0)
        {
            _addScratch.Clear();
            // Working from a copy means that anything queued during the loops waits for the next
            // flush and does not alter the set being walked.
            _addScratch.AddRange(_pendingAdd);
            _pendingAdd.Clear();
            // Bodies are made before loose colliders. AddBody attaches the colliders under it, and
            // the second pass skips those already in the world.
            foreach (var c in _addScratch)
            {
                if (c is Rigidbody2D rb)
                {
                    AddBody(rb);
                }
            }
            foreach (var c in _addScratch)
            {
                if (c is Collider2D collider)
                {
                    AddCollider(collider);
                }
            }
            _addScratch.Clear();
        }
    }

    private void AddBody(Rigidbody2D rb)
    {
        if (rb.Body != null || !rb.IsActiveAndEnabled)
        {
            return;
        }
        var p = rb.Transform.Position;
        // A kept or spare body was left as a new one starts, so it joins as a new one would.
        var body = rb.KeptBody ?? _shelf.NewBody();
        rb.KeptBody = null;
        // The pose must be set before Attach, which works out each collider's outline relative to
        // this body.
        body.Position = new AVector2(p.X, p.Y);
        body.Rotation = rb.Transform.Rotation * MathF.PI / 180f;
        body.SleepingAllowed = false;
        body.IgnoreGravity = true;
        body.Tag = rb;
        _world.Add(body);
        _colliderScratch.Clear();
        CollectColliders(rb.GameObject, rb, _colliderScratch);
        foreach (var collider in _colliderScratch)
        {
            Attach(collider, body);
        }
        // Comes after the colliders are attached, because ApplyMass computes inertia from the
        // fixtures and then scales it to the chosen mass.
        rb.OnBodyCreated(body);
        _bodies.Add(rb);
    }

    private static void CollectColliders(GameObject obj, Rigidbody2D rb, List<Collider2D> results)
    {
        if (!obj.ActiveInHierarchy)
        {
            return;
        }
        foreach (var c in obj.Components)
        {
            if (c is Collider2D collider && collider.IsActiveAndEnabled)
            {
                results.Add(collider);
            }
        }
        foreach (var child in obj.Transform.Children)
        {
            // A child with its own rigid body ends the descent, as its colliders belong to that
            // body; this agrees with AttachedRigidbody, which picks the nearest one upwards.
            if (child.GameObject.GetComponent<Rigidbody2D>() == null)
            {
                CollectColliders(child.GameObject, rb, results);
            }
        }
    }

    private void AddCollider(Collider2D collider)
    {
        if (collider.IsInWorld || !collider.IsActiveAndEnabled)
        {
            return;
        }
        var rb = collider.AttachedRigidbody;
        if (rb != null)
        {
            if (rb.Body != null)
            {
                Attach(collider, rb.Body);
            }
            // Otherwise it joins when its body is made.
            return;
        }
        var p = collider.Transform.Position;
        var own = collider.OwnBody ?? _shelf.NewBody();
        own.BodyType = BodyType.Static;
        own.Position = new AVector2(p.X, p.Y);
        own.Rotation = collider.Transform.Rotation * MathF.PI / 180f;
        own.Tag = collider;
        _world.Add(own);
        collider.OwnBody = own;
        Attach(collider, own);
    }

    private void Attach(Collider2D collider, Body body)
    {
        var frame = new BodyFrame(collider.Transform, body);
        int count = collider.PointCount;
        // Outlines of up to eight points use the stack, larger ones an array. Only the first n
        // points, as returned by Outline, go on to FixtureFor.
        Span<Vector2> points = count <= Collider2D.MaxStackPoints ? stackalloc Vector2[Collider2D.MaxStackPoints] : new Vector2[count];
        int n = collider.Outline(frame, points, out float radius);
        var fixture = collider.FixtureFor(points[..n], radius);
        body.Add(fixture);
        // A kept fixture may carry values from its last stay, so these are set again on every
        // attach. The tag must be the collider, since TriggerPairs casts it back to find the shape
        // proxy.
        fixture.IsSensor = collider.IsTrigger;
        fixture.Friction = collider.Friction;
        fixture.Restitution = collider.Bounciness;
        fixture.Tag = collider;
        // Wraps the layer into 0 to 31, so 33 becomes 1. For layer 2 ignoring only layer 5, the
        // category is 4 and the mask has every bit but 32.
        int layer = collider.GameObject.Layer & 31;
        fixture.CollisionCategories = (Category)(1 << layer);
        int mask = 0;
        for (int other = 0; other < 32; other++)
        {
            if (!_ignored[layer, other])
            {
                mask |= 1 << other;
            }
        }
        fixture.CollidesWith = (Category)mask;
        collider.Fixture = fixture;
    }

    private void Remove(Component c)
    {
        switch (c)
        {
            case Rigidbody2D rb when rb.Body != null:
                var body = rb.Body;
                // Saves the velocities before TakeOut makes the body static and still, so a
                // switched-off object resumes with them when it joins again.
                rb.OnBodyRemoved();
                _bodies.Remove(rb);
                // A destroyed object's body becomes a spare for anyone; a disabled object's body
                // stays reserved for its return.
                bool gone = rb.GameObject.IsDestroyed;
                _shelf.TakeOut(body, spare: gone);
                rb.KeptBody = gone ? null : body;
                break;
            // A collider whose rigid body left earlier in the same flush has already lost its
            // fixture's body, so it does not match here and needs nothing more.
            case Collider2D collider when collider.IsInWorld:
                var fixture = collider.Fixture!;
                if (fixture.Body == collider.OwnBody)
                {
                    bool ownGone = collider.GameObject.IsDestroyed;
                    _shelf.TakeOut(fixture.Body, spare: ownGone);
                    collider.OwnBody = ownGone ? null : collider.OwnBody;
                }
                else
                {
                    // The body belongs to a Rigidbody2D and stays in the world, so only this
                    // collider's fixture comes off.
                    _shelf.Detach(fixture);
                }
                break;
        }
    }

    /// <summary>Before a body in the world changes kind: Aether drops its contacts then, so its trigger pairs go too.</summary>
    internal void OnBodyTypeChanging(Body body)
    {
        // Forget only unlinks trigger pairs and leaves the body's fixture list unchanged, so the
        // list can be walked directly.
        foreach (var fixture in body.FixtureList)
        {
            _triggers.Forget(fixture);
        }
    }
}
