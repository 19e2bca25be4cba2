/*
 * Holds a label's look as an immutable value, so a shared base style can be varied per label by
 * copying it with another size or alignment.
 */
using FruitToss.Engine;
using FruitToss.Engine.UI;

namespace FruitToss.Game.Scene.Screens;

/// <summary>How a label looks: size, colour, alignment, outline, shadow.</summary>
internal readonly record struct TextStyle(
    int Size,
    Color Color,
    TextAnchor Alignment = TextAnchor.MiddleCenter,
    float Outline = 0,
    bool Shadow = false,
    bool Wrap = true,
    Color? OutlineColor = null)
{
    public TextStyle With(int size) => this with { Size = size };

    public TextStyle Aligned(TextAnchor alignment) => this with { Alignment = alignment };
}
