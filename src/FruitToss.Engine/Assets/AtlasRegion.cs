namespace FruitToss.Engine.Assets;

/// <summary>Where a sprite sits on an atlas page: the page's resource path and file, and the rectangle in pixels from its top-left.</summary>
public sealed record AtlasRegion(string PagePath, string PageFile, int X, int Y, int Width, int Height);
