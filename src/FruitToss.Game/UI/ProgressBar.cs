using System.Collections;
using System.Globalization;
using FruitToss.Engine;
using FruitToss.Engine.UI;

namespace FruitToss.Game.UI;

/// <summary>
/// The share bar of the list screens (knife shop, achievements, collection): it grows from empty to
/// its share in half a second, its label counting along in percent.
/// </summary>
public static class ProgressBar
{
    public const float FillTime = 0.5f;

    /// <summary>
    /// The routine that fills <paramref name="fill"/> up to <paramref name="share"/> (0…1) over
    /// <see cref="FillTime"/> of game time, writing the percentage into <paramref name="label"/> every frame.
    /// </summary>
    public static IEnumerator IFill(Image? fill, Text? label, float share)
    {
        float i = 0;
        while (true)
        {
            Show(fill, label, share * Math.Clamp(2 * i, 0f, 1f));
            yield return null;
            i += Time.DeltaTime;
            if (i >= FillTime)
            {
                break;
            }
        }
        Show(fill, label, share);
    }

    /// <summary>
    /// The share in per mille, taken up to the next whole number and shown to one decimal at most:
    /// a third is "33.4%", a quarter "25%". Worked in single precision, so 0.3 gives 30% and not 30.1%.
    /// Short of the whole, it never reads 100%: 9,995 of 10,000 is "99.9%", so the figure agrees with
    /// a reward button that is not lit yet.
    /// </summary>
    public static string Percent(float share)
    {
        float perMille = MathF.Ceiling(share * 1000f);
        if (share < 1f && perMille >= 1000f)
        {
            perMille = 999f;
        }
        if (perMille is >= 0 and <= 1000)
        {
            // The bars print these every frame while they fill: each text is made once.
            int index = (int)perMille;
            return PercentTexts[index] ??= Format(perMille);
        }
        return Format(perMille);
    }

    private static readonly string?[] PercentTexts = new string?[1001];

    private static string Format(float perMille) => string.Format(CultureInfo.InvariantCulture, "{0}%", perMille / 10f);

    private static void Show(Image? fill, Text? label, float share)
    {
        if (fill != null)
        {
            fill.FillAmount = share;
        }
        if (label != null)
        {
            label.Value = Percent(share);
        }
    }
}
