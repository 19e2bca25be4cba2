using FontStashSharp;
using FruitToss.Engine.Assets;

namespace FruitToss.Desktop.Rendering;

/// <summary>What the host's own overlays draw with: the renderer's textures and fonts, and two plain shapes.</summary>
public sealed record OverlayKit(TextureCache Textures, FontSystem? Font, TextureRegion Disc, TextureRegion Bubble, int BubbleRadius, ResourceLibrary Resources)
{
    /// <summary>The texture of a sprite of the game's resources, or null when there is none.</summary>
    public TextureRegion? Texture(string path) => Resources.Load<Sprite>(path) is { } sprite ? Textures.Get(sprite) : null;
}
