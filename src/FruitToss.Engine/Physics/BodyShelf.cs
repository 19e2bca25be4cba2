using nkast.Aether.Physics2D.Dynamics;

namespace FruitToss.Engine.Physics;

/// <summary>
/// Takes bodies out of the world and leaves each as a new body starts: its fixtures come off (each
/// collider keeps its own for its return), it is static, still, with Aether's defaults. So a body
/// kept for a switched-off object, or one left by a destroyed object and handed to the next new
/// one, joins and moves exactly as a new body would, without building one.
/// </summary>
internal sealed class BodyShelf
{
    private readonly World _world;
    private readonly TriggerPairs _triggers;
    private readonly Stack<Body> _spare = new();

    public BodyShelf(World world, TriggerPairs triggers)
    {
        _world = world;
        _triggers = triggers;
    }

    /// <summary>A body as <c>new Body()</c> makes one: a spare one when there is one.</summary>
    public Body NewBody() => _spare.Count > 0 ? _spare.Pop() : new Body();

    /// <summary>Out of the world; <paramref name="spare"/> when nothing keeps it, so the next new body is this one.</summary>
    public void TakeOut(Body body, bool spare)
    {
        var fixtures = body.FixtureList;
        while (fixtures.Count > 0)
        {
            Detach(fixtures[0]);
        }
        body.FixedRotation = false;
        body.BodyType = BodyType.Static;
        body.SleepingAllowed = true;
        body.IgnoreGravity = false;
        body.Tag = null;
        _world.Remove(body);
        if (spare)
        {
            _spare.Push(body);
        }
    }

    /// <summary>A fixture off its body; its trigger pairs go with it, as Aether's contacts would.</summary>
    public void Detach(Fixture fixture)
    {
        _triggers.Forget(fixture);
        fixture.Body.Remove(fixture);
    }
}
