namespace FruitToss.Game.Data;

/// <summary>The KnifeAmount table, read from KnifeAmount.csv.</summary>
public sealed class KnifeAmount_Generated : TableRows<KnifeAmount>
{
}
