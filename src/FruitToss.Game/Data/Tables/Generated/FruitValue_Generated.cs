namespace FruitToss.Game.Data;

/// <summary>The FruitValue table, read from FruitValue.csv.</summary>
public sealed class FruitValue_Generated : TableRows<FruitValue>
{
}
