namespace FruitToss.Game.Data;

/// <summary>The LevelCommon table, read from LevelCommon.csv.</summary>
public sealed class LevelCommon_Generated : TableRows<LevelCommon>
{
}
