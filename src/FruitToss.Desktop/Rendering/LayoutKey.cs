namespace FruitToss.Desktop.Rendering;

/// <summary>Everything a label's layout depends on: two labels with equal keys get the same lines.</summary>
public readonly record struct LayoutKey(string Text, bool Rich, int Size, int Min, bool BestFit, bool Wrap, float LineSpacing,
    string? Font, float Width, float Height, float PixelScale);
