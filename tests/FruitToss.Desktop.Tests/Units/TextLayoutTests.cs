using FruitToss.Desktop.Rendering;

namespace FruitToss.Desktop.Tests.Units;

public sealed class TextLayoutTests
{
    // Every character one unit wide, so a width is a character count.
    private static List<string> Wrap(string text, float width) =>
        TextLayout.Wrap(text, s => s.Length, width).Select(l => text.Substring(l.Start, l.Length)).ToList();

    [Theory]
    [InlineData("fruit toss game", 11, new[] { "fruit toss", "game" })]
    [InlineData("fruit toss game", 15, new[] { "fruit toss game" })]
    [InlineData("fruit  toss", 5, new[] { "fruit", "toss" })] // spaces at a break vanish
    [InlineData("watermelon", 4, new[] { "wate", "rmel", "on" })] // a word longer than the line
    [InlineData("a\n\nb", 10, new[] { "a", "", "b" })] // new lines always break, blank lines stay
    [InlineData("水果飞刀游戏", 4, new[] { "水果飞刀", "游戏" })] // Chinese breaks between any characters
    [InlineData("Hit 水果 now", 5, new[] { "Hit 水", "果 now" })]
    [InlineData("", 5, new[] { "" })]
    [InlineData("😀😀😀", 3, new[] { "😀", "😀", "😀" })] // a long word is cut between whole characters, never inside a pair
    [InlineData("ae\u0301e\u0301", 3, new[] { "ae\u0301", "e\u0301" })] // nor between a letter and its accent
    [InlineData("水\u0301果", 1, new[] { "水\u0301", "果" })]
    public void Lines_break_between_words_and_between_chinese_characters(string text, float width, string[] expected)
    {
        Assert.Equal(expected, Wrap(text, width));
    }

    [Fact]
    public void Without_a_width_only_new_lines_break()
    {
        Assert.Equal(new[] { "a long line of text ", "next" }.Select(s => s.TrimEnd()), Wrap("a long line of text \nnext", float.PositiveInfinity));
    }
}
