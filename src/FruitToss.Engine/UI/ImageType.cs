namespace FruitToss.Engine.UI;

public enum ImageType
{
    Simple,

    /// <summary>Nine-sliced by the sprite's borders.</summary>
    Sliced,

    /// <summary>Shows only <see cref="Image.FillAmount"/> of the picture.</summary>
    Filled,
}

public enum FillMethod
{
    Horizontal,
    Vertical,

    /// <summary>A pie wedge from the top, clockwise.</summary>
    Radial360,
}
