using FruitToss.Engine;
using FruitToss.Engine.Assets;

namespace FruitToss.Game.Scene;

/// <summary>The pictures the effect templates are drawn with; a missing one stops start-up with its path.</summary>
internal static class EffectSprites
{
    public static Sprite Require(Runtime runtime, string path) =>
        runtime.Resources.Load<Sprite>(path)
        ?? throw new TemplateLoadException($"assets/Resources/{path}.png", null, "missing; an effect template is drawn with this picture");
}
