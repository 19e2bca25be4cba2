namespace FruitToss.Desktop.CommandLine;

/// <summary>Which advertising network the game gets (--ads).</summary>
public enum AdsMode
{
    /// <summary>House ads: the game's own promotion, drawn in the window.</summary>
    House,

    /// <summary>No network: the scene has no ad adapter, and no ad is ever offered.</summary>
    None,

    /// <summary>Every load fails with an error line.</summary>
    Fail,
}
