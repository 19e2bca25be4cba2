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
        // The digits are read off the number itself: a combo shows up on every hit, so no text is made for it.
        long number = Math.Abs((long)value);
        int length = DigitCount(number);
        for (int i = 0; i < numberSRs.Length; i++)
        {
            var position = numberSRs[i];
            if (position == null)
            {
                continue;
            }
            bool shown = i < length;
            position.GameObject.SetActive(shown);
            if (shown)
            {
                int digit = DigitAt(number, length, i);
                position.Sprite = digit < numberSprs.Length ? numberSprs[digit] : null;
            }
        }
    }

    private static int DigitCount(long number)
    {
        int count = 1;
        while (number >= 10)
        {
            number /= 10;
            count++;
        }
        return count;
    }

    /// <summary>The digit at <paramref name="index"/> from the left of a number <paramref name="length"/> digits long.</summary>
    private static int DigitAt(long number, int length, int index)
    {
        for (int i = length - 1; i > index; i--)
        {
            number /= 10;
        }
        return (int)(number % 10);
    }
}
