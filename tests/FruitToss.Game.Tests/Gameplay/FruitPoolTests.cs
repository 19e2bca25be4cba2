using System.Numerics;
using FruitToss.Engine;
using FruitToss.Engine.Assets;
using FruitToss.Engine.Physics;
using FruitToss.Game.Data;
using FruitToss.Game.Gameplay;
using FruitToss.Game.Tests.Feedback;

namespace FruitToss.Game.Tests.Gameplay;

public sealed class FruitPoolTests
{
    private const int Apple = 1, Banana = 10;

    // What play changes on a fruit, read off one waiting to be launched.
    private static readonly (string Field, Func<FruitController, object?> Read)[] Fields =
    [
        ("id", f => f.Id),
        ("life", f => f.life),
        ("price", f => f.price),
        ("rotateSpeed", f => f.rotateSpeed),
        ("picture", f => f.fruitSR!.Sprite),
        ("picture scale", f => f.fruitSR!.Transform.LocalScale),
        ("above the top", f => f.IsOverHead),
        ("hitting knife", f => f.HittedKnife),
        ("family", f => f.SplitedFruitList.Count),
        ("velocity", f => f.Rb.Velocity),
        ("angular velocity", f => f.Rb.AngularVelocity),
    ];

    private static Template AppleTemplate =>
        ConfigManager.Instance.GetFruitControllerByFruit(ConfigManager.Instance.GetFruitByID(Apple)!)!;

    [Fact]
    public void AFruitBackFromThePoolIsLaunchedAsCleanAsANewOne()
    {
        var g = new GameplayHost();
        g.StartEmptyLevel(6);
        var used = g.Place(Apple, new Vector2(0, 1), floating: false);
        var asMade = used.fruitSR!.Sprite;
        // Hit by a knife off its centre (the next picture, a punch running), above the top, spinning
        // the other way, moving, pushed.
        used.OnTriggerEnter2D(g.Throw(0.4f).GetComponent<Collider2D>()!);
        used.Transform.Position = new Vector3(0, DataManager.overHeadY + 1, 0);
        g.Host.Step();
        used.rotateSpeed = -Math.Abs(used.rotateSpeed) * 2;
        used.Rb.Velocity = new Vector2(3, 4);
        used.Rb.AngularVelocity = 90;
        used.Rb.AddForce(new Vector2(500, 500));
        Assert.True(used.IsOverHead && used.HittedKnife != null && used.life == 1 && used.fruitSR.Sprite != asMade);

        used.Kill();
        g.Host.Step(3);
        var fresh = AppleTemplate.Instantiate(g.Fruits).GetComponent<FruitController>()!;
        var differing = Fields.Where(f => !Equals(f.Read(fresh), f.Read(used))).Select(f => f.Field).ToList();
        Assert.True(differing.Count == 0, "differs from a new fruit: " + string.Join(", ", differing));

        // Launched the same way, the two fly, spin and show the same.
        var again = g.Host.Runtime.Pool.Rent(AppleTemplate, g.Fruits).GetComponent<FruitController>()!;
        Assert.Same(used, again);
        var launch = new Vector2(0, 300);
        fresh.Init(Apple, new Vector2(-1, 0), launch, 10, null, null);
        again.Init(Apple, new Vector2(1, 0), launch, 10, null, null);
        Assert.Equal(Math.Abs(fresh.rotateSpeed), Math.Abs(again.rotateSpeed));
        Assert.Equal([again], again.SplitedFruitList);
        g.Host.Step(6);
        Assert.Equal(fresh.Rb.Velocity, again.Rb.Velocity);
        Assert.Equal(fresh.fruitSR!.Transform.LocalScale, again.fruitSR!.Transform.LocalScale);
        Assert.Equal(fresh.Transform.Position.Y, again.Transform.Position.Y, 5);
    }

    [Fact]
    public void APartBackFromThePoolStartsAFamilyOfItsOwnWhileItsOldFamilyIsInPlay()
    {
        var g = new GameplayHost();
        g.StartEmptyLevel(70);
        g.Place(Banana, new Vector2(0, 0)).Hit(new Vector3(0.4f, 0, 0), 240);
        g.Host.Step();
        var halves = g.Fruits.Children.Select(c => c.GameObject.GetComponent<FruitController>()!).ToList();
        var (gone, sibling) = (halves[0], halves[1]);
        var family = sibling.SplitedFruitList;
        Assert.Same(family, gone.SplitedFruitList);

        gone.Kill();
        g.Host.Step(3);
        var template = Resources.Load<Template>("Prefabs/Fruits/Parts/" + gone.Name)!;
        var again = g.Host.Runtime.Pool.Rent(template, g.Fruits).GetComponent<FruitController>()!;
        Assert.Same(gone, again);
        again.Init(Banana, new Vector2(1, 0), Vector2.Zero, 25, null, null);

        Assert.NotSame(family, again.SplitedFruitList);
        Assert.Equal([sibling], family);
        // The old family is counted when its last member dies, the new one on its own.
        sibling.Hit(sibling.Transform.Position, 240);
        Assert.Equal(1, g.Level.TotalKill);
        again.Hit(again.Transform.Position, 240);
        Assert.Equal(2, g.Level.TotalKill);
    }

    // The trackers below look at the fruits in their own updates; a fruit that drops out of the
    // arena leaves in its own update, after theirs, and is back in the pool by their next look.

    [Fact]
    public void TheTutorialTipOfAFruitThatDroppedGoesAndTheFruitBackInPlayGetsItsOwn()
    {
        var g = new GameplayHost();
        g.StartEmptyLevel(3);
        var fruit = Falling(g.Place(Apple, new Vector2(-0.5f, DataManager.bottomY + 1), floating: false));
        g.Host.Step();
        var firstTip = Assert.Single(g.Level.TutorialTips).Value;
        Assert.True(g.Host.RunUntil(() => fruit.Transform.Parent != g.Fruits, 30), "the fruit should drop out");

        g.Host.Step(2);
        Assert.Empty(g.Level.TutorialTips);
        Assert.True(firstTip.IsGone);

        // Back in play in the band, it is tipped as the new fruit it is.
        g.StartEmptyLevel(3);
        StepPhysics(g);
        Assert.Same(fruit, g.Place(Apple, new Vector2(-0.5f, 1)));
        g.Host.Step();
        var (use, tip) = Assert.Single(g.Level.TutorialTips);
        Assert.Equal(ObjectUse.Of(fruit), use);
        Assert.NotSame(firstTip, tip);
        Assert.Equal(fruit.Transform.Position, tip.Transform.Position);
    }

    [Fact]
    public void TheTopEdgeMarkerOfAFruitThatLeftIsNotTakenOverByTheFruitBackInPlay()
    {
        var scene = new FeedbackScene();
        scene.StartEmptyLevel(16);
        var fruit = scene.Place(Apple, new Vector2(1, DataManager.overHeadY + 1));
        scene.Host.Step();
        var marker = Assert.Single(scene.Effects.OverHeadMarkers).Value.Object;
        var markedAt = marker.Transform.Position;

        // Another fruit drops out: the level fails and clears the arena from that fruit's update.
        Falling(scene.Place(2, new Vector2(2, DataManager.bottomY + 1), floating: false));
        Assert.True(scene.Host.RunUntil(() => fruit.Transform.Parent != scene.Fruits, 30), "the fail should clear the arena");
        StepPhysics(scene);
        Assert.Same(fruit, scene.Place(Apple, new Vector2(-1, 0)));
        scene.Host.Step();

        // Below the edge the fruit has no marker; the old one is left to its second, where it was.
        Assert.Empty(scene.Effects.OverHeadMarkers);
        Assert.False(marker.IsDestroyed);
        Assert.Equal(markedAt, marker.Transform.Position);
        fruit.Transform.Position = new Vector3(-1, DataManager.overHeadY + 1, 0);
        scene.Host.Step();
        Assert.NotSame(marker, Assert.Single(scene.Effects.OverHeadMarkers).Value.Object);
        Assert.Equal(markedAt, marker.Transform.Position);
    }

    [Fact]
    public void TheBuiltInPlayerTakesItsReactionTimeForAFruitBackInPlay()
    {
        var g = new GameplayHost();
        g.Player.Enabled = true;
        g.StartEmptyLevel(25);
        // Seen, but gone below the arena before the player reacts.
        var fruit = Falling(g.Place(Apple, new Vector2(0, DataManager.bottomY + 1), floating: false));
        Assert.True(g.Host.RunUntil(() => fruit.Transform.Parent != g.Fruits, 10), "the fruit should drop out");
        Assert.Empty(g.Effects.Taps);
        StepPhysics(g);

        Assert.Same(fruit, g.Place(Apple, new Vector2(0, 3), floating: false));
        float reaction = g.Player.reactionTime * 60;
        Assert.InRange(FramesUntilAThrow(g), reaction, reaction + 3);
    }

    private static FruitController Falling(FruitController fruit)
    {
        fruit.Rb.Velocity = new Vector2(0, -15);
        return fruit;
    }

    /// <summary>Frames until the physics world steps, after which a fruit given back can be handed out again.</summary>
    private static void StepPhysics(SceneHost host)
    {
        int steps = host.Host.Runtime.Physics.StepCount;
        Assert.True(host.Host.RunUntil(() => host.Host.Runtime.Physics.StepCount > steps, 60));
    }

    private static int FramesUntilAThrow(GameplayHost g)
    {
        int taps = g.Effects.Taps.Count;
        for (int frame = 1; frame <= 120; frame++)
        {
            g.Host.Step();
            if (g.Effects.Taps.Count > taps)
            {
                return frame;
            }
        }
        throw new Xunit.Sdk.XunitException("no throw within 2 s");
    }
}
