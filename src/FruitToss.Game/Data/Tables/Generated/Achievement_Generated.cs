namespace FruitToss.Game.Data;

/// <summary>The Achievement table, read from Achievement.csv.</summary>
public sealed class Achievement_Generated : TableRows<Achievement>
{
}
