namespace FruitToss.Engine.UI;

/// <summary>The corner of a grid where the first cell goes; rows fill away from it.</summary>
public enum GridCorner
{
    UpperLeft,
    UpperRight,
    LowerLeft,
    LowerRight,
}
