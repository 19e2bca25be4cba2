namespace FruitToss.Game.Data;

/// <summary>The KnifeReload table, read from KnifeReload.csv.</summary>
public sealed class KnifeReload_Generated : TableRows<KnifeReload>
{
}
