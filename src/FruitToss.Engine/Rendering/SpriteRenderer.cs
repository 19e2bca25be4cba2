namespace FruitToss.Engine.Rendering;

/// <summary>A sprite drawn in the world at its object's transform, sorted by layer, then order.</summary>
public sealed class SpriteRenderer : Component
{
    public Assets.Sprite? Sprite { get; set; }
    public Color Color { get; set; } = Color.White;
    public bool FlipX { get; set; }
    public bool FlipY { get; set; }
    public int SortingLayer { get; set; }
    public int SortingOrder { get; set; }
}
