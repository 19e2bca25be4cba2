namespace FruitToss.Game.Data;

/// <summary>A cell whose text is not of its column's kind; the message says what was expected.</summary>
public sealed class CellFormatException : FormatException
{
    public CellFormatException(Type type)
        : base(CellParser.Expected(type))
    {
    }
}
