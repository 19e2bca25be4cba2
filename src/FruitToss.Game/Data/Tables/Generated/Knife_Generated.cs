namespace FruitToss.Game.Data;

/// <summary>The Knife table, read from Knife.csv.</summary>
public sealed class Knife_Generated : TableRows<Knife>
{
}
