/*
 * Turns a table of achievement groups into one medal picture per ID. DrawAll works out the tier,
 * star count and emblem from an ID's position in its group, and Badge paints the medal in layers
 * from back to front. Emblems are callbacks that take a canvas and an outline width, so interface
 * icons and badge-only drawings can be used alike.
 */
using FruitToss.AssetGen.Common;
using FruitToss.AssetGen.Sprites.Effects;
using FruitToss.AssetGen.Sprites.Ui.Icons;
using FruitToss.AssetGen.Style;
using SkiaSharp;

namespace FruitToss.AssetGen.Sprites.Ui.Achievements;

/// <summary>
/// One medal per achievement, Icons/Achievements/ach_ID (128 px): the group's emblem on the group's
/// colour, a metal rim whose tier (bronze, silver, gold, platinum) rises with the ID's place in its
/// group, a star per step on the rim and two ribbon tails.
/// </summary>
public static class AchievementBadges
{
    private const int Size = 128;
    private const float Outline = 5f;
    /// <summary>Emblems are drawn in a 128 px box with this outline, then scaled into the medal.</summary>
    private const float EmblemOutline = 8.5f;
    /// <summary>
    /// The 128 px emblem box shrinks to about 59 px, inside a disc 72 px wide, and the 8.5 outline
    /// ends up about 3.9 px thick.
    /// </summary>
    private const float EmblemScale = 0.46f;

    /// <summary>
    /// Ids must run from the lowest step to the highest, since position decides tier and stars.
    /// Emblems holds either one drawing shared by the group or one for each ID, in the same order.
    /// </summary>
    private sealed record Group(int[] Ids, SKColor Color, Action<SKCanvas, float>[] Emblems);

    private static readonly Group[] Groups =
    [
        new([1, 2, 3, 9], new(0x3E, 0xA8, 0x34), [UpgradeIcons.Value]),
        new([11, 12, 13, 19], new(0x2A, 0x5A, 0xB8), [UpgradeIcons.Reload]),
        new([21, 22, 23, 29], new(0xF0, 0x7A, 0x1A), [UpgradeIcons.Capacity]),
        new([31, 32, 33, 34, 35, 36, 37], new(0x1E, 0x8A, 0x7A), [AchievementEmblems.Kill]),
        new([41, 42, 43, 49], new(0x4A, 0x6A, 0x8A), [AchievementEmblems.CrossedKnives]),
        new([51, 52, 53, 54, 59], new(0xE0, 0x60, 0x8A), [FruitIcons.Basket]),
        new([61, 62, 63, 64], new(0xA8, 0x22, 0x4A), [AchievementEmblems.Critical]),
        new([71, 72, 73, 74], new(0x2A, 0x2E, 0x6A), [AchievementEmblems.Combo]),
        new([81, 82, 83, 84], new(0x22, 0x98, 0xD8), [SettingIcons.Tv]),
        // The one-off link achievements share a colour; each has its button's emblem.
        new([91, 92, 101, 102, 103], new(0x7A, 0x44, 0xD0), [SettingIcons.Share, SettingIcons.Rate, SocialIcons.Weibo, SocialIcons.Bilibili, SocialIcons.WeSing]),
    ];

    /// <summary>
    /// Ordered from lowest to highest; the last entry also earns the sparkle in Badge.
    /// </summary>
    private static readonly SKColor[] Tiers =
    [
        new(0xD9, 0x8A, 0x4A),
        new(0xC8, 0xD2, 0xDE),
        new(0xFF, 0xC8, 0x2E),
        new(0xB8, 0xF0, 0xFF),
    ];

    public static void DrawAll(OutputFolder output)
    {
        foreach (var group in Groups)
        {
            // More than one emblem marks a group of unrelated achievements. An emblem list shorter
            // than its Ids would then run out of range below.
            bool singles = group.Emblems.Length > 1;
            for (int i = 0; i < group.Ids.Length; i++)
            {
                var emblem = group.Emblems[singles ? i : 0];
                // Multiplying before the integer division spreads the tiers over the group: four
                // IDs give 0, 1, 2, 3, five give 0, 0, 1, 2, 3 and seven give 0, 0, 1, 1, 2, 2, 3.
                // A group needs at least four IDs for its last one to reach the top tier.
                // Unrelated achievements all take tier 2.
                int tier = singles ? 2 : i * Tiers.Length / group.Ids.Length;
                int stars = singles ? 1 : i + 1;
                SpriteOutput.Save(output, $"Icons/Achievements/ach_{group.Ids[i]}.png", Size, Size, c => Badge(c, group.Color, tier, stars, emblem));
            }
        }
    }

    private static void Badge(SKCanvas c, SKColor color, int tier, int stars, Action<SKCanvas, float> emblem)
    {
        const float cx = 64, cy = 56, r = 48, inner = 36;
        var metal = Tiers[tier];
        // The tails go first so that the medal covers their upper ends.
        Tails(c, color);
        using var rim = Ink.Circle(cx, cy, r);
        Ink.Outlined(c, rim, Gradients.Body(rim.Bounds, metal, 0.55f, 0.35f), Outline);
        using var groove = Ink.Stroke(ColorMath.WithAlpha(ColorMath.Darken(metal, 0.35f), 0.7f), 2f);
        c.DrawCircle(cx, cy, r - 4, groove);
        using var disc = Ink.Circle(cx, cy, inner);
        using (var paint = Ink.Fill(Gradients.Radial(new SKPoint(cx - 8, cy - 10), inner * 1.4f, [ColorMath.Lighten(color, 0.35f), color, ColorMath.Darken(color, 0.3f)], [0f, 0.5f, 1f])))
        {
            c.DrawPath(disc, paint);
        }
        Ink.Line(c, disc, 3f);
        c.Save();
        // Canvas transforms apply to the drawing in reverse order: the box centre (64, 64) moves
        // to the origin, is scaled there, then lands on the medal's centre.
        c.Translate(cx, cy);
        c.Scale(EmblemScale);
        c.Translate(-64, -64);
        emblem(c, EmblemOutline);
        c.Restore();
        RimStars(c, cx, cy, r - 5, stars);
        UiKit.MedalShine(c, cx, cy, r - 5.5f, 4.5f, 0.8f);
        if (tier == Tiers.Length - 1)
        {
            HitMarks.Sparkle(c, new SKPoint(cx + r * 0.72f, cy - r * 0.72f), 13, SKColors.White);
        }
    }

    /// <summary>Two ribbon ends hanging under the medal, notched at the bottom.</summary>
    private static void Tails(SKCanvas c, SKColor color)
    {
        for (int side = 0; side < 2; side++)
        {
            c.Save();
            if (side == 1)
            {
                // Mirrors about x = 64, so the same polygon serves both sides; its corner at x =
                // 34 lands at 94.
                c.Scale(-1, 1, 64, 0);
            }
            using var tail = Ink.Polygon(new(34, 82), new(60, 92), new(52, 122), new(42, 112), new(28, 116));
            Ink.Outlined(c, tail, Gradients.Vertical(tail.Bounds, ColorMath.Lighten(color, 0.15f), ColorMath.Darken(color, 0.3f)), Outline * 0.8f);
            using var stripe = Ink.Stroke(ColorMath.WithAlpha(SKColors.White, 0.5f), 3f);
            c.DrawLine(40, 90, 35, 110, stripe);
            c.Restore();
        }
    }

    /// <summary>Small stars along the bottom of the rim, centred, one per step of the group.</summary>
    private static void RimStars(SKCanvas c, float cx, float cy, float radius, int count)
    {
        const float spacing = 17f;
        for (int i = 0; i < count; i++)
        {
            // With y pointing down, 90 degrees is the bottom of the rim. Dividing by 2f keeps the
            // half steps that centre an even count: four stars sit at 64.5, 81.5, 98.5 and 115.5
            // degrees.
            float deg = 90 + (i - (count - 1) / 2f) * spacing;
            float a = deg * MathF.PI / 180f;
            using var star = UiKit.Star(cx + MathF.Cos(a) * radius, cy + MathF.Sin(a) * radius, 7f, 3.2f);
            Ink.Outlined(c, star, Gradients.Vertical(star.Bounds, SKColors.White, new SKColor(0xFF, 0xE8, 0x6A)), 2f);
        }
    }
}
