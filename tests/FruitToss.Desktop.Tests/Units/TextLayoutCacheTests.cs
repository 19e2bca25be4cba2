using System.Text;
using FontStashSharp;
using FruitToss.Desktop.Rendering;
using FruitToss.Engine.Assets;

namespace FruitToss.Desktop.Tests.Units;

/// <summary>Layouts kept in recycled blocks are the layouts a fresh block, and cut-out strings, give.</summary>
public sealed class TextLayoutCacheTests : IDisposable
{
    private readonly FontSystem _fonts = new();
    private readonly StringBuilder _scratch = new();

    public TextLayoutCacheTests()
    {
        var root = ResourceLibrary.DefaultRoot();
        _fonts.AddFont(File.ReadAllBytes(Path.Combine(root, "Fonts", "Lato-Black.ttf")));
        _fonts.AddFont(File.ReadAllBytes(Path.Combine(root, "Fonts", "DroidSansFallbackFull.ttf")));
    }

    public void Dispose() => _fonts.Dispose();

    [Theory]
    [InlineData("Gold 12345", 30, 45, 1000f)]
    [InlineData("Tap to start, then slide to throw your knives at the fruit", 24, 30, 180f)]
    [InlineData("水果飞刀游戏，滑动投掷飞刀", 28, 28, 120f)]
    [InlineData("watermelon\n\n+12", 40, 63, 90f)]
    [InlineData("no width: only\nnew lines break", 20, 26, float.PositiveInfinity)]
    public void A_recycled_block_holds_what_cut_out_strings_measure(string text, int size, int pixelSize, float width)
    {
        var font = _fonts.GetFont(pixelSize);
        float toLocal = size / (float)pixelSize;
        float Measure(string s) => s.Length == 0 ? 0 : font.MeasureString(s).X * toLocal;
        var expectedLines = TextLayout.Wrap(text, Measure, width);
        var expectedWidths = expectedLines.Select(l => Measure(text.Substring(l.Start, l.Length))).ToList();

        var used = new TextBlock();
        used.LayOut("一段很长的文字，有好几行。\nA long text that fills many more lines than the next one does.", _fonts.GetFont(17), 13, 17, 50f, _scratch);
        used.SetOneRun();
        var fresh = new TextBlock();
        foreach (var block in new[] { fresh, used })
        {
            block.LayOut(text, font, size, pixelSize, width, _scratch);
            block.SetOneRun();
            Assert.Equal(expectedLines, block.Lines);
            Assert.Equal(expectedWidths, block.LineWidths);
            Assert.Equal((float)size, block.FontSize);
            Assert.Equal(pixelSize, block.PixelSize);
            Assert.Equal(text, Assert.Single(block.Runs).Text);
            Assert.Equal(font.MeasureString(text[..3]).X, block.Advance(font, 0, 3, _scratch));
        }
    }

    [Fact]
    public void When_full_the_block_not_asked_for_since_the_hand_passed_is_given_up()
    {
        var cache = new TextLayoutCache(capacity: 3);
        for (int i = 0; i < 3; i++)
        {
            KeepNew(cache, Key(i));
        }
        // Every block was asked for as it was made: the hand passes each once, then gives up the oldest.
        KeepNew(cache, Key(3));
        Assert.False(cache.TryGet(Key(0), out _));
        // Text 1 is asked for again, text 2 is not: the hand skips 1 and gives up 2.
        Assert.True(cache.TryGet(Key(1), out _));
        KeepNew(cache, Key(4));
        Assert.False(cache.TryGet(Key(2), out _));
        foreach (int kept in new[] { 1, 3, 4 })
        {
            Assert.True(cache.TryGet(Key(kept), out var block));
            Assert.Equal($"text {kept}", block.Plain);
        }
        Assert.Equal(3, cache.Count);
    }

    [Fact]
    public void The_spare_can_be_kept_and_the_given_up_block_becomes_the_spare()
    {
        var cache = new TextLayoutCache(capacity: 1);
        var (first, second) = cache.Lend();
        second.LayOut("spare", _fonts.GetFont(20), 20, 20, 100f, _scratch);
        cache.Keep(Key(1), second);
        Assert.True(cache.TryGet(Key(1), out var kept));
        Assert.Same(second, kept);
        var (next, spare) = cache.Lend();
        Assert.Same(second, next);
        Assert.Same(first, spare);
        Assert.Throws<ArgumentException>(() => cache.Keep(Key(2), new TextBlock()));
    }

    [Fact]
    public void Laying_out_in_a_full_cache_allocates_nothing()
    {
        var cache = new TextLayoutCache(capacity: 8);
        var font = _fonts.GetFont(40);
        var keys = Enumerable.Range(0, 64).Select(i => Key(i) with { Text = $"Gold {1000 + i * 37}" }).ToArray();
        void LayOut(int i)
        {
            var (first, _) = cache.Lend();
            first.LayOut(keys[i].Text, font, 30, 40, 200f, _scratch);
            first.SetOneRun();
            cache.Keep(keys[i], first);
        }
        // The first pass fills the cache and the font's own glyph and kerning tables; in the
        // second every value was given up long ago and is laid out again in a recycled block.
        for (int i = 0; i < keys.Length; i++)
        {
            LayOut(i);
        }
        // The runtime may do a one-off piece of work of its own in any pass on a loaded machine (a
        // collection, a method compiled again): a layout that allocates shows in every pass.
        long fewest = long.MaxValue;
        for (int pass = 0; pass < 3; pass++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < keys.Length; i++)
            {
                Assert.False(cache.TryGet(keys[i], out _));
                LayOut(i);
            }
            fewest = Math.Min(fewest, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        Assert.Equal(0, fewest);
    }

    private void KeepNew(TextLayoutCache cache, LayoutKey key)
    {
        var (first, _) = cache.Lend();
        first.LayOut(key.Text, _fonts.GetFont(20), 20, 20, 100f, _scratch);
        cache.Keep(key, first);
    }

    private static LayoutKey Key(int i) => new($"text {i}", true, 20, 10, false, true, 1f, null, 100f, 30f, -20f);
}
