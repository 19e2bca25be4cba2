using FruitToss.Engine;
using FruitToss.Engine.UI;

namespace FruitToss.Desktop.Demo;

/// <summary>Cycles a fill amount, and a canvas group's alpha, so both show their in-between states.</summary>
public sealed class DemoPulse : Component
{
    public Image? Fill { get; set; }
    public CanvasGroup? Group { get; set; }
    public float Period { get; set; } = 3f;

    public override void Update()
    {
        float phase = Time.Now % Period / Period;
        if (Fill != null)
        {
            Fill.FillAmount = phase;
        }
        if (Group != null)
        {
            Group.Alpha = 0.35f + 0.65f * (0.5f + 0.5f * MathF.Cos(phase * 2 * MathF.PI));
        }
    }
}
