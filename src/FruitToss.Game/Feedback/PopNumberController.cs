using FruitToss.Engine;
using FruitToss.Engine.UI;

namespace FruitToss.Game.Feedback;

/// <summary>A "+value" label; its template's animation lifts and fades it.</summary>
public sealed class PopNumberController : Component
{
    /// <summary>Labels made so far, by value: the same few values pop up on every hit.</summary>
    private static readonly Dictionary<string, string> Labels = new(StringComparer.Ordinal);

    /// <summary>Beyond this many different values the labels are made afresh.</summary>
    private const int LabelsKept = 64;

    public Text? valueTxt;

    public void Init(string value, Color color)
    {
        if (valueTxt == null)
        {
            return;
        }
        valueTxt.Value = Label(value);
        valueTxt.Color = color;
    }

    private static string Label(string value)
    {
        if (!Labels.TryGetValue(value, out var label))
        {
            if (Labels.Count >= LabelsKept)
            {
                Labels.Clear();
            }
            label = "+" + value;
            Labels[value] = label;
        }
        return label;
    }
}
