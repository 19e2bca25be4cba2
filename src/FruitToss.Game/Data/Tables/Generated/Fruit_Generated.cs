namespace FruitToss.Game.Data;

/// <summary>The Fruit table, read from Fruit.csv.</summary>
public sealed class Fruit_Generated : TableRows<Fruit>
{
}
