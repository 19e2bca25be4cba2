using FruitToss.Engine;
using FruitToss.Game.Data;

namespace FruitToss.Game.Progression;

/// <summary>
/// The knife shop's draw: a pick by weight among the knives still locked, in table order. A knife's
/// chance is its weight over the weights of all locked knives; rarity does not change the odds, and a
/// knife once drawn stays unlocked, so none comes up twice.
/// </summary>
public static class KnifeDraw
{
    /// <summary>Whether any knife of the table is still locked: something is left to draw.</summary>
    public static bool AnyLocked()
    {
        foreach (int id in AchievementManager.Index().KnifeIds)
        {
            if (!SaveManager.IsKnifeUnlocked(id))
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>Fills <paramref name="locked"/> with the locked knives in table order and returns their summed weight.</summary>
    public static float CollectLocked(List<Knife> locked)
    {
        locked.Clear();
        float total = 0;
        foreach (var knife in ConfigManager.Instance.knifeDic.Values)
        {
            if (!SaveManager.IsKnifeUnlocked(knife.ID))
            {
                locked.Add(knife);
                total += knife.weight;
            }
        }
        return total;
    }

    /// <summary>
    /// Walks the list taking off each weight until <paramref name="r"/> falls under one (strictly);
    /// past the end (<paramref name="r"/> equal to the total, or float rounding) the last knife is it.
    /// Null only for an empty list.
    /// </summary>
    public static Knife? Pick(IReadOnlyList<Knife> eligible, float r)
    {
        for (int i = 0; i < eligible.Count; i++)
        {
            if (r < eligible[i].weight)
            {
                return eligible[i];
            }
            r -= eligible[i].weight;
        }
        return eligible.Count > 0 ? eligible[^1] : null;
    }

    /// <summary>
    /// Draws a locked knife with the game's random source and unlocks it at once (which runs the
    /// achievement check). <paramref name="scratch"/> is reused for the list. Null when nothing is locked.
    /// </summary>
    public static Knife? Draw(List<Knife> scratch)
    {
        float total = CollectLocked(scratch);
        if (scratch.Count == 0)
        {
            return null;
        }
        var knife = Pick(scratch, Rand.Range(0f, total))!;
        SaveManager.UnlockKnife(knife.ID);
        return knife;
    }
}
