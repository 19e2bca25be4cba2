namespace FruitToss.Game.Data;

/// <summary>The LocalizationCN table, read from LocalizationCN.csv.</summary>
public sealed class LocalizationCN_Generated : TableRows<LocalizationCN>
{
}
