using System.Numerics;
using FruitToss.Engine;
using FruitToss.Engine.Physics;
using FruitToss.Engine.Tests.Core;
using FruitToss.Testing;

namespace FruitToss.Engine.Tests.Physics;

/// <summary>
/// When a circle meets a box trigger at its edge. A box counts a 0.01 skin around it (the physics
/// library's polygon radius): a circle closer than that is inside; the check uses where the bodies
/// are at the start of a step and is delivered after it.
/// </summary>
public class TriggerEdgeTests
{
    private const float Radius = TriggerBodies.FruitRadius;
    private static readonly Vector2 HalfBox = TriggerBodies.KnifeHalfSize;

    [Theory]
    [InlineData("side", -0.05f, true)]
    [InlineData("side", 0.005f, true)]
    [InlineData("side", 0.02f, false)]
    [InlineData("top", -0.05f, true)]
    [InlineData("top", 0.005f, true)]
    [InlineData("top", 0.02f, false)]
    [InlineData("corner", -0.05f, true)]
    [InlineData("corner", 0.005f, true)]
    [InlineData("corner", 0.02f, false)]
    [InlineData("corner", 0.3f, false)]
    public void A_circle_placed_by_a_box_enters_it_when_within_the_skin(string side, float gap, bool enters)
    {
        var host = new TestHost();
        var (_, knifeProbe) = TriggerBodies.Knife(Vector2.Zero);
        var (_, fruitProbe) = TriggerBodies.Fruit(Beside(side, gap));
        OneStep(host);
        Assert.Equal(enters ? 1 : 0, fruitProbe.TriggerCount);
        Assert.Equal(enters ? 1 : 0, knifeProbe.TriggerCount);
    }

    [Theory]
    [InlineData("side", 0.005f, 1)] // still within the skin: the overlap never ended
    [InlineData("side", 0.02f, 2)]
    [InlineData("top", 0.02f, 2)]
    [InlineData("corner", 0.005f, 1)]
    [InlineData("corner", 0.02f, 2)]
    [InlineData("corner", 0.5f, 2)] // far enough for the pair to be dropped and found again
    public void A_circle_that_steps_out_enters_again_only_if_it_left_the_skin(string side, float outGap, int enters)
    {
        var host = new TestHost();
        TriggerBodies.Knife(Vector2.Zero);
        var (fruit, probe) = TriggerBodies.Fruit(Beside(side, -0.05f));
        OneStep(host);
        Assert.Equal(1, probe.TriggerCount);

        fruit.Position = Beside(side, outGap);
        OneStep(host);
        fruit.Position = Beside(side, -0.05f);
        OneStep(host);
        OneStep(host);
        Assert.Equal(enters, probe.TriggerCount);
    }

    [Theory]
    [InlineData(0.005f, 1)]
    [InlineData(0.105f, 2)]
    [InlineData(0.115f, 3)]
    [InlineData(0.25f, 4)]
    public void A_box_moving_up_to_a_circle_enters_on_the_step_that_starts_within_the_skin(float gap, int step)
    {
        var host = new TestHost();
        var (box, _) = TriggerBodies.Knife(Vector2.Zero);
        box.Velocity = new Vector2(0, 5); // 0.1 a step
        var (_, probe) = TriggerBodies.Fruit(Beside("top", gap));
        for (int i = 1; i < step; i++)
        {
            OneStep(host);
            Assert.Equal(0, probe.TriggerCount);
        }
        OneStep(host);
        Assert.Equal(1, probe.TriggerCount);
    }

    private static Vector2 Beside(string side, float gap) => side switch
    {
        "side" => new Vector2(HalfBox.X + Radius + gap, 0),
        "top" => new Vector2(0, HalfBox.Y + Radius + gap),
        _ => HalfBox + Vector2.Normalize(Vector2.One) * (Radius + gap),
    };

    private static void OneStep(TestHost host)
    {
        int before = host.Runtime.Physics.StepCount;
        host.RunUntil(() => host.Runtime.Physics.StepCount > before, 5);
    }
}
