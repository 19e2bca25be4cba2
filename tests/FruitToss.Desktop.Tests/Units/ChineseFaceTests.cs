/*
 * Collects the distinct characters beyond ASCII from the CSV tables and looks each up in both
 * shipped fonts, failing with a list of those found in neither.
 */
using System.Text;
using FruitToss.Engine.Assets;
using FruitToss.Game.Data;
using StbTrueTypeSharp;

namespace FruitToss.Desktop.Tests.Units;

/// <summary>The Chinese face ships cut to the tables' characters, so a new text must not outrun it.</summary>
public sealed class ChineseFaceTests
{
    [Fact]
    public void Every_character_of_the_tables_is_in_the_latin_face_or_in_the_chinese_one()
    {
        var fonts = Path.Combine(ResourceLibrary.DefaultRoot(), "Fonts");
        var latin = StbTrueType.CreateFont(File.ReadAllBytes(Path.Combine(fonts, "Lato-Black.ttf")), 0);
        var chinese = StbTrueType.CreateFont(File.ReadAllBytes(Path.Combine(fonts, "NotoSansSC-Bold-Subset.ttf")), 0);

        // Runes join surrogate pairs, so a character outside the 16-bit range is looked up as one
        // code point. Glyph index 0 means the font lacks the character, and it counts as missing
        // only when both fonts return 0.
        var missing = Directory.GetFiles(ConfigManager.TablesFolder, "*.csv")
            .SelectMany(file => File.ReadAllText(file).EnumerateRunes())
            .Where(r => r.Value > 0x7F)
            .Distinct()
            .Where(r => StbTrueType.stbtt_FindGlyphIndex(latin, r.Value) == 0 && StbTrueType.stbtt_FindGlyphIndex(chinese, r.Value) == 0)
            .ToList();

        Assert.True(missing.Count == 0,
            $"not in the shipped faces: {string.Concat(missing)}; cut the Chinese face again with dotnet run --project tools/FruitToss.AssetGen -- --only fonts");
    }
}
