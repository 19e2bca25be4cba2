namespace FruitToss.Game.Data;

/// <summary>A fruit pays 0 gold or more: a negative price would drain the balance with every kill.</summary>
public sealed class FruitPriceRule : ITableRule
{
    public void Check(LoadedTables tables) =>
        tables.RequireEach<Fruit>(nameof(Fruit.price), f => f.price >= 0,
            f => $"the price {f.price} is below 0; expected 0 or more gold.");
}
