namespace FruitToss.Game.Data;

/// <summary>
/// A new player has something to draw: the knives besides the starter knife weigh more than nothing
/// together, and their weights add up to a number the draw can hold.
/// </summary>
public sealed class KnifeDrawRule : ITableRule
{
    public void Check(LoadedTables tables)
    {
        var knives = tables.Rows<Knife>();
        if (knives.Count == 0)
        {
            return;
        }
        float total = 0;
        foreach (var knife in knives)
        {
            if (knife.ID == Knife.StarterID)
            {
                continue;
            }
            total += knife.weight;
            if (!float.IsFinite(total))
            {
                throw tables.Refuse(knife, nameof(Knife.weight),
                    "the weights of the knives to draw add up past the largest number a weight can hold; expected smaller weights.");
            }
        }
        if (total <= 0)
        {
            throw tables.RefuseTable<Knife>(nameof(Knife.weight),
                $"the weights of the knives to draw add up to 0: there is no knife besides knife {Knife.StarterID}, which every player owns; " +
                "expected at least one more knife for the shop to draw.");
        }
    }
}
