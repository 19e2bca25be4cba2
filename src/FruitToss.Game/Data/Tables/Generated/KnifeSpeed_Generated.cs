namespace FruitToss.Game.Data;

/// <summary>The KnifeSpeed table, read from KnifeSpeed.csv.</summary>
public sealed class KnifeSpeed_Generated : TableRows<KnifeSpeed>
{
}
