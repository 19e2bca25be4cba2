namespace FruitToss.Game.Data;

/// <summary>
/// Random picks need weights that can pick something: no weight is negative, and the fruits that
/// open each pick list (ordinary and boss) weigh more than nothing together. Otherwise every pick
/// falls back to fruit 1 until a heavier fruit joins.
/// </summary>
public sealed class FruitWeightRule : ITableRule
{
    public void Check(LoadedTables tables)
    {
        tables.RequireEach<Fruit>(nameof(Fruit.weight), f => f.weight >= 0,
            f => $"the weight {f.weight} is below 0; expected 0 or more.");
        var fruits = tables.Rows<Fruit>().Where(f => f.ID >= 1).ToList();
        CheckFirstLevel(tables, fruits.Where(f => !f.isBoss).ToList(), "fruits");
        CheckFirstLevel(tables, fruits.Where(f => f.isBoss).ToList(), "boss fruits");
    }

    private static void CheckFirstLevel(LoadedTables tables, List<Fruit> list, string what)
    {
        if (list.Count == 0)
        {
            return;
        }
        int firstLevel = list.Min(f => f.level);
        var opening = list.Where(f => f.level <= firstLevel).ToList();
        if (opening.Sum(f => f.weight) <= 0)
        {
            throw tables.Refuse(opening[0], nameof(Fruit.weight),
                $"the {what} of level {firstLevel} all weigh 0, so none could be picked; expected a weight above 0 for at least one of them.");
        }
    }
}
