using FruitToss.Engine;
using FruitToss.Engine.Assets;
using FruitToss.Engine.Rendering;

namespace FruitToss.Game.Feedback;

/// <summary>
/// A combo count drawn with digit pictures, one position per digit from the left; positions past
/// the number's digits are hidden, and a number longer than the positions shows its leading digits.
/// </summary>
public sealed class ComboController : Component
{
    public SpriteRenderer[] numberSRs = [];

    /// <summary>The digits 0 to 9, by index.</summary>
    public Sprite[] numberSprs = [];

    public void Init(int value)
    {
        var digits = Math.Abs(value).ToString(System.Globalization.CultureInfo.InvariantCulture);
        for (int i = 0; i < numberSRs.Length; i++)
        {
            var position = numberSRs[i];
            if (position == null)
            {
                continue;
            }
            bool shown = i < digits.Length;
            position.GameObject.SetActive(shown);
            if (shown)
            {
                int digit = digits[i] - '0';
                position.Sprite = digit < numberSprs.Length ? numberSprs[digit] : null;
            }
        }
    }
}
