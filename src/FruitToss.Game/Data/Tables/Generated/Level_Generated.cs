namespace FruitToss.Game.Data;

/// <summary>The Level table, read from Level.csv.</summary>
public sealed class Level_Generated : TableRows<Level>
{
}
