namespace FruitToss.Game.Data;

/// <summary>
/// One check of what the tables mean, run once every table has been read: a value the game cannot
/// play with (a negative price, a level with nothing in it) stops start-up like a broken cell.
/// </summary>
public interface ITableRule
{
    /// <summary>Throws a <see cref="TableLoadException"/> naming the first row that breaks the rule.</summary>
    void Check(LoadedTables tables);
}
