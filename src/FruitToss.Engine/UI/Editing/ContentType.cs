namespace FruitToss.Engine.UI;

/// <summary>What an input field accepts.</summary>
public enum ContentType
{
    /// <summary>Any printable character.</summary>
    Standard,

    /// <summary>A whole number: digits, with an optional minus in front.</summary>
    Integer,
}
