using FruitToss.Engine.UI;

namespace FruitToss.Engine.Tests.UI;

public class TextElementsTests
{
    public static TheoryData<string, string> Texts => new()
    {
        // text, as the fonts are given it
        { "a\uD83Db", "a\uFFFDb" }, // the first half of a pair alone
        { "a\uDE00", "a\uFFFD" }, // the second half alone
        { "\uDE00\uD83D", "\uFFFD\uFFFD" }, // both halves, the wrong way round
        { "\uD83D\uD83D\uDE00", "\uFFFD\uD83D\uDE00" }, // a half before a whole pair
        { "😀e\u0301中", "😀e\u0301中" },
    };

    [Theory]
    [MemberData(nameof(Texts))]
    public void Half_of_a_pair_alone_is_given_to_the_fonts_as_the_replacement_character(string text, string drawable)
    {
        Assert.Equal(drawable, TextElements.Drawable(text));
    }

    [Fact]
    public void A_text_without_a_lone_half_is_handed_on_as_it_is()
    {
        const string text = "Level 12 水果 😀";
        Assert.Same(text, TextElements.Drawable(text));
    }
}
