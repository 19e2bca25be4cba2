using FruitToss.Engine;

namespace FruitToss.Desktop.Demo;

/// <summary>Turns its object at a steady rate (degrees a second, counter-clockwise).</summary>
public sealed class DemoSpinner : Component
{
    public float DegreesPerSecond { get; set; } = 45f;

    public override void Update() => Transform.LocalRotation += DegreesPerSecond * Time.DeltaTime;
}
