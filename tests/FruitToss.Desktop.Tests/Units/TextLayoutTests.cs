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
