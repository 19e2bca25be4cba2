namespace FruitToss.Engine.UI;

/// <summary>How a <see cref="ContentSizeFitter"/> sizes one direction.</summary>
public enum FitMode
{
    /// <summary>The size is left as it is.</summary>
    Unconstrained,

    /// <summary>The size becomes the layout group's preferred size.</summary>
    PreferredSize,
}
