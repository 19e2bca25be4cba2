using FruitToss.Engine;
using FruitToss.Engine.Assets;

namespace FruitToss.Game.Scene;

/// <summary>The two fonts of the game, for the font lists of localized texts.</summary>
public static class SceneFonts
{
    /// <summary>The Latin font, falling back to the Chinese one for glyphs it lacks.</summary>
    public static FontAsset? Latin(Runtime runtime)
    {
        var latin = runtime.Resources.Load<FontAsset>(SceneValues.LatinFont);
        var chinese = Chinese(runtime);
        if (latin != null && chinese != null && !latin.Fallbacks.Contains(chinese))
        {
            latin.Fallbacks.Add(chinese);
        }
        return latin;
    }

    public static FontAsset? Chinese(Runtime runtime) => runtime.Resources.Load<FontAsset>(SceneValues.ChineseFont);

    /// <summary>Indexed by language: 0 English, 1 Chinese.</summary>
    public static FontAsset?[] PerLanguage(Runtime runtime) => [Latin(runtime), Chinese(runtime)];
}
