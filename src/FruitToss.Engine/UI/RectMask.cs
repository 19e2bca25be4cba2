namespace FruitToss.Engine.UI;

/// <summary>
/// Clips its children to its rectangle, for drawing (the host sets a scissor rectangle; masks inside
/// masks clip to the overlap) and for the pointer (nothing inside catches it outside the rectangle).
/// A turned mask clips to the upright box around it.
/// </summary>
public sealed class RectMask : Component
{
}
