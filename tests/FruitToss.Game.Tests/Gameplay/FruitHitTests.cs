/*
 * Takes single fruits through hits, kills, splits and losses, and checks the level's counters, the
 * saved totals, the effects and the sounds that follow. Each test builds its own host, opens an
 * empty level and places the fruits it needs. Some call Hit directly, which leaves the knife out
 * of it; others go through the trigger handler or a thrown knife, where the remembered knife and
 * the height limit count too. Fruit objects can be used again after they leave, so tests that ask
 * whether a fruit is gone take its ObjectUse before the blow.
 */
using System.Numerics;
using FruitToss.Engine;
using FruitToss.Engine.Assets;
using FruitToss.Engine.Physics;
using FruitToss.Game.Data;
using FruitToss.Game.Gameplay;

namespace FruitToss.Game.Tests.Gameplay;

public sealed class FruitHitTests
{
    private const int Apple = 1, Banana = 10, Watermelon = 11;

    /// <summary>
    /// Hands the knife's collider straight to the fruit's trigger handler, so a contact can be made
    /// without the two meeting in the physics world.
    /// </summary>
    private static void Contact(FruitController fruit, KnifeController knife) =>
        fruit.OnTriggerEnter2D(knife.GetComponent<Collider2D>()!);

    [Theory]
    // life, hit x relative to the fruit (the apple's band is ±0.12), critical?
    [InlineData(2, 0f, true)]
    [InlineData(2, 0.12f, true)]
    [InlineData(2, -0.12f, true)]
    [InlineData(2, 0.13f, false)]
    [InlineData(1, 0f, false)]
    public void ACriticalHitIsACentralHitOnAFruitWithTwoLivesOrMore(int life, float dx, bool critical)
    {
        var g = new GameplayHost();
        g.StartEmptyLevel(6);
        var fruit = g.Place(Apple, new Vector2(0, 1));
        fruit.life = life;

        // The hit point is a world position; with the fruit at x = 0, dx is also its distance from
        // the centre.
        fruit.Hit(new Vector3(dx, 1, 0), 240);

        Assert.Equal(critical ? 1 : 0, g.Level.TotalCritical);
        Assert.Equal(critical ? 1 : 0, g.Level.diamond);
        Assert.Equal(critical ? 1 : 0, g.Effects.Criticals.Count);
        Assert.Equal(critical ? 1 : 0, SaveManager.GetTotalCriticals());
        // A critical takes two lives, a normal hit one: from 2 lives, dx 0.12 leaves 0 and dx 0.13
        // leaves 1. A single life hit dead centre also goes to 0, but as a normal hit that pays no
        // diamond.
        Assert.Equal(life - (critical ? 2 : 1), fruit.life);
        // A few frames are run first, so that in the non-critical cases too a late sound would
        // have had time to show up.
        g.Host.Step(4);
        Assert.Equal(critical, g.Host.Fakes.Audio.Paths.Contains("Sounds/game_hit_critical"));
    }

    [Theory]
    [InlineData(Watermelon, 12, 0.5f, true)] // a boss hit near the top: knocked up, it must not leave the view
    [InlineData(Watermelon, 12, 0.1f, true)]
    [InlineData(Watermelon, 1, 0.3f, true)] // a boss split at the top: its halves stay in view too
    [InlineData(Apple, 2, 0.5f, false)] // an ordinary fruit keeps its whole knock-up, out of view and back
    public void AHitNeverSendsABossOrItsPartsOutOverTheTopOfTheScreen(int fruitId, int lives, float belowTop, bool kept)
    {
        var g = new GameplayHost();
        g.StartEmptyLevel(6);
        // The greatest height a boss's centre may reach; the cases start belowTop under it, which
        // leaves less room than a full knock-up needs.
        float top = DataManager.overHeadY - DataManager.OverHeadMargin - FruitController.KnockUpHeadroom;
        var fruit = g.Place(fruitId, new Vector2(0, top - belowTop), floating: false);
        fruit.life = lives;

        // For the apple 0.4 lies outside the critical band, so it loses one of its two lives and
        // survives to fly.
        fruit.Hit(new Vector3(0.4f, top - belowTop, 0), 240);
        float highest = float.MinValue;
        for (int frame = 0; frame < 120; frame++)
        {
            g.Host.Step();
            // The children are read anew each frame, because a split replaces the fruit with its
            // halves and those must be measured as well.
            foreach (var f in g.Fruits.Children.Select(c => c.GameObject.GetComponent<FruitController>()!))
            {
                highest = Math.Max(highest, f.Transform.Position.Y);
            }
        }

        // The comparison binds before the equality, so this reads kept == (highest <= top + 0.05).
        // The apple's case therefore passes only if it really rises above the limit.
        Assert.True(kept == highest <= top + 0.05f, $"rose to {highest}; the highest a boss may go is {top}");
    }

    [Fact]
    public void ACriticalKillPaysTheFruitsGoldAndADiamondAndCountsTheKill()
    {
        var g = new GameplayHost();
        g.StartEmptyLevel(6);
        var fruit = g.Place(Apple, new Vector2(0, 1));
        var apple = ObjectUse.Of(fruit);

        // The apple keeps its configured two lives here, so one central hit takes both and is
        // critical and deadly at once.
        fruit.Hit(new Vector3(0, 1, 0), 240);

        Assert.True(apple.HasLeft);
        // The gold is the fruit's own price; the diamond comes from the critical hit, not from the
        // kill.
        Assert.Equal(10, g.Level.gold);
        Assert.Equal(1, g.Level.diamond);
        Assert.Equal(1, g.Level.TotalKill);
        Assert.Equal(1, SaveManager.GetCollection(Apple));
        Assert.Equal(1, SaveManager.GetCollectionKilledAmount(Apple));
        Assert.Contains(g.Host.Fakes.Log.Infos, l => l == "解锁了水果:1");

        // It has left the arena for good and paid once.
        g.Host.Step(3);
        Assert.DoesNotContain(fruit.Transform, g.Fruits.Children);
        Assert.True(apple.HasLeft);
        Assert.Equal(10, g.Level.gold);
        Assert.Equal(1, g.Level.TotalKill);
    }

    [Fact]
    public void EachNormalHitShowsTheNextDamagePictureUntilTheLastKills()
    {
        var g = new GameplayHost();
        g.StartEmptyLevel(6);
        var fruit = g.Place(Apple, new Vector2(0, 1));
        var apple = ObjectUse.Of(fruit);
        var pictures = new[] { "Sprites/Fruits/Apple_0", "Sprites/Fruits/Apple_1", "Sprites/Fruits/Orange_1" }
            .Select(p => Resources.Load<Sprite>(p)!).ToArray();
        // Three lives go with three pictures: 3 to 2 shows picture 1, 2 to 1 shows picture 2, and
        // 1 to 0 kills. Hitting 0.4 off centre keeps a critical from skipping a step.
        fruit.life = 3;
        fruit.fruitSprs = pictures;

        fruit.Hit(new Vector3(0.4f, 1, 0), 240);
        Assert.Same(pictures[1], fruit.fruitSR!.Sprite);
        fruit.Hit(new Vector3(0.4f, 1, 0), 240);
        Assert.Same(pictures[2], fruit.fruitSR.Sprite);
        Assert.False(apple.HasLeft);
        fruit.Hit(new Vector3(0.4f, 1, 0), 240);

        Assert.True(apple.HasLeft);
        Assert.Equal(1, g.Level.TotalKill);
    }

    [Fact]
    public void ASplitFamilyIsCountedOnceWhenItsLastPartDiesAndThePartsCarryTheGold()
    {
        var g = new GameplayHost();
        g.StartEmptyLevel(70);
        // The banana has two lives, two halves and no damage pictures: its first hit splits it.
        var banana = g.Place(Banana, new Vector2(0, 0));

        banana.Hit(new Vector3(0.4f, 0, 0), 240);
        g.Host.Step();

        var halves = g.Fruits.Children.Select(c => c.GameObject.GetComponent<FruitController>()!).Where(f => !f.GameObject.IsDestroyed).ToList();
        Assert.Equal(2, halves.Count);
        // The split itself pays nothing; the price travels with the halves, 25 each, and adds up
        // to 50 once both are dead.
        Assert.All(halves, h => Assert.Equal(25, h.price));
        Assert.All(halves, h => Assert.Equal(Banana, h.Id));
        // The halves share one list, which is how the last death is recognised: the first leaves a
        // member behind and counts no kill, the second leaves none and counts one.
        Assert.Same(halves[0].SplitedFruitList, halves[1].SplitedFruitList);
        Assert.Equal(0, g.Level.gold);

        halves[0].Hit(halves[0].Transform.Position, 240);
        Assert.Equal(25, g.Level.gold);
        Assert.Equal(0, g.Level.TotalKill);
        halves[1].Hit(halves[1].Transform.Position, 240);

        Assert.Equal(50, g.Level.gold);
        Assert.Equal(1, g.Level.TotalKill);
        Assert.Equal(1, SaveManager.GetTotalKills());
    }

    [Fact]
    public void TheKnifeThatSplitAFruitPassesItsPartsAndAnotherKnifeHitsThem()
    {
        var g = new GameplayHost();
        g.StartEmptyLevel(70);
        var banana = ObjectUse.Of(g.Place(Banana, new Vector2(0, 0)));
        var first = g.Throw(0.3f);

        // The knife has to reach the banana in the physics world here, so the split comes from a
        // real contact and the knife is known to the parts.
        Assert.True(g.Host.RunUntil(() => banana.HasLeft, 60), "the knife should split the banana");
        g.Host.Step(3);

        var halves = g.Fruits.Children.Select(c => c.GameObject.GetComponent<FruitController>()!).ToList();
        Assert.Equal(2, halves.Count);
        Assert.All(halves, h => Assert.Equal(1, h.life));
        // The parts take over the knife that split their parent. That memory makes the next
        // contact with it do nothing, though a half has only one life to lose.
        Assert.All(halves, h => Assert.Same(first, h.HittedKnife));
        Assert.Equal(1, g.Level.ComboCount);

        var half = ObjectUse.Of(halves[0]);
        Contact(halves[0], first);
        Assert.Equal(1, halves[0].life);
        // This knife is not the remembered one, so its contact counts: it kills the half and is no
        // longer a miss.
        var second = g.Throw(5f);
        Contact(halves[0], second);
        Assert.True(half.HasLeft);
        Assert.False(second.IsMiss);
    }

    [Theory]
    [InlineData(6.5f, false)]
    [InlineData(6.0f, false)]
    [InlineData(5.9f, true)]
    public void AFruitAboveTheTopIgnoresKnives(float y, bool hit)
    {
        var g = new GameplayHost();
        g.StartEmptyLevel(6);
        var fruit = g.Place(Apple, new Vector2(0, y));
        // Five lives keep the fruit alive through the contact, so the loss can be read from it: 4
        // after a hit, 5 when the knife is ignored.
        fruit.life = 5;
        var knife = g.Throw(0.4f);

        Contact(fruit, knife);

        Assert.Equal(hit ? 4 : 5, fruit.life);
        // A knife counts as a miss until a fruit accepts it, so one that is ignored above the top
        // still ends as a miss.
        Assert.Equal(hit, !knife.IsMiss);
    }

    [Fact]
    public void ALostFruitOnANormalLevelFailsItAndMarksWhereItFell()
    {
        var g = new GameplayHost();
        g.StartEmptyLevel(16);
        g.Place(Apple, new Vector2(1.5f, -5.9f), floating: false);

        // The status is 0 while the level runs; the fruit falling out below ends it with 2, a
        // fail.
        g.Host.RunUntil(() => g.Level.Status != 0, 60);

        Assert.Equal(2, g.Level.Status);
        Assert.Single(g.Effects.DeadTipsAt);
        // The tip is given the x at which the fruit fell, compared to one decimal place.
        Assert.Equal(1.5f, g.Effects.DeadTipsAt[0], 1);
    }
}
