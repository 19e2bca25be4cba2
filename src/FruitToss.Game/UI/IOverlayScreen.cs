namespace FruitToss.Game.UI;

/// <summary>
/// A screen shown over the main screen by activating its object (knife shop, achievements,
/// collection, settings). The back key closes these before it counts towards quitting.
/// </summary>
public interface IOverlayScreen
{
    /// <summary>Whether the screen's object is active.</summary>
    bool IsOpen { get; }

    /// <summary>True while a back press must leave the screen open (the knife shop while it shows a draw result).</summary>
    bool HoldsOnBack => false;

    void Close();
}
