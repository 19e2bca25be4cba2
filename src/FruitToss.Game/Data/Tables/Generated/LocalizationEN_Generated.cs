namespace FruitToss.Game.Data;

/// <summary>The LocalizationEN table, read from LocalizationEN.csv.</summary>
public sealed class LocalizationEN_Generated : TableRows<LocalizationEN>
{
}
