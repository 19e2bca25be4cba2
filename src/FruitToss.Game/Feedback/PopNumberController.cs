using FruitToss.Engine;
using FruitToss.Engine.UI;

namespace FruitToss.Game.Feedback;

/// <summary>A "+value" label; its template's animation lifts and fades it.</summary>
public sealed class PopNumberController : Component
{
    public Text? valueTxt;

    public void Init(string value, Color color)
    {
        if (valueTxt == null)
        {
            return;
        }
        valueTxt.Value = "+" + value;
        valueTxt.Color = color;
    }
}
