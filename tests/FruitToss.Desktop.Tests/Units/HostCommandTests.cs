/*
 * Runs HostCommand on argument lists and checks the options it hands to the host, or the refusal
 * it prints. Parse passes a host delegate that only records the options and returns 0, so no
 * window opens. Null options therefore mean the command ended before it reached the host.
 */
using FruitToss.Desktop.CommandLine;

namespace FruitToss.Desktop.Tests.Units;

public sealed class HostCommandTests
{
    private static (int Exit, HostOptions? Options, string Printed) Parse(params string[] args)
    {
        HostOptions? seen = null;
        var printed = new StringWriter();
        // Both writers are the same, so a test finds the text whichever stream the command chose.
        int exit = HostCommand.Run(args, o =>
        {
            seen = o;
            return 0;
        }, printed, printed);
        return (exit, seen, printed.ToString());
    }

    [Fact]
    public void Every_option_reaches_the_host()
    {
        // The capital X in the size shows that the separator's case does not matter.
        var (exit, o, printed) = Parse("--data-dir", "/tmp/x", "--seed", "42", "--frames", "7", "--screenshot", "s.png",
            "--window", "800X600", "--dev", "--autoplay", "--demo");

        Assert.True(exit == 0, printed);
        Assert.Equal("/tmp/x", o!.DataDir);
        Assert.Equal(42, o.Seed);
        Assert.Equal(7, o.Frames);
        Assert.Equal("s.png", o.Screenshot);
        Assert.Equal((800, 600), (o.WindowWidth, o.WindowHeight));
        Assert.True(o.Dev && o.Autoplay && o.Demo && o.IsHeadless);
        Assert.Null(o.InputScript);
    }

    [Fact]
    public void Without_options_it_is_a_normal_session_in_a_540_by_960_window()
    {
        var (exit, o, _) = Parse();

        Assert.Equal(0, exit);
        Assert.Equal((540, 960), (o!.WindowWidth, o.WindowHeight));
        Assert.False(o.IsHeadless || o.Dev || o.Autoplay || o.Demo);
        Assert.Null(o.Seed);
    }

    /// <summary>
    /// A leading minus must be read as part of the value, not as another option; the other two rows
    /// are the ends of the int range.
    /// </summary>
    [Theory]
    [InlineData("-5", -5)]
    [InlineData("2147483647", int.MaxValue)]
    [InlineData("-2147483648", int.MinValue)]
    public void A_seed_may_be_any_int(string text, int expected)
    {
        var (exit, o, printed) = Parse("--seed", text);

        Assert.True(exit == 0, printed);
        Assert.Equal(expected, o!.Seed);
    }

    /// <summary>
    /// No arguments give the defaults, house ads and 15 seconds. FAIL in capitals shows that case
    /// is ignored, and 0.25 is exact in binary, so the float compares equal.
    /// </summary>
    [Theory]
    [InlineData(new string[0], AdsMode.House, 15f)]
    [InlineData(new[] { "--ads", "none" }, AdsMode.None, 15f)]
    [InlineData(new[] { "--ads", "FAIL", "--ad-seconds", "0.25" }, AdsMode.Fail, 0.25f)]
    public void The_ads_and_the_clip_length_reach_the_host(string[] args, AdsMode mode, float seconds)
    {
        var (exit, o, printed) = Parse(args);

        Assert.True(exit == 0, printed);
        Assert.Equal((mode, seconds), (o!.Ads, o.AdSeconds));
    }

    /// <summary>
    /// 1e308 is a valid double but far above the largest float, about 3.4e38, so it is reported as
    /// out of range, as -Infinity is. NaN gets the "not a number" message instead.
    /// </summary>
    [Theory]
    [InlineData("--ads", "many", "--ads: 'many' is not a choice; it takes house, none or fail")]
    [InlineData("--ad-seconds", "0", "--ad-seconds: 0 is out of range")]
    [InlineData("--ad-seconds", "soon", "--ad-seconds: 'soon' is not a number")]
    [InlineData("--ad-seconds", "1e308", "--ad-seconds: 1e308 is out of range")]
    [InlineData("--ad-seconds", "-Infinity", "--ad-seconds: -Infinity is out of range")]
    [InlineData("--ad-seconds", "NaN", "--ad-seconds: 'NaN' is not a number")]
    public void Unusable_ad_options_are_refused_naming_the_option(string option, string value, string message)
    {
        var (exit, o, printed) = Parse(option, value);

        Assert.Equal(HostCommand.UsageError, exit);
        Assert.Null(o);
        Assert.Contains(message, printed, StringComparison.Ordinal);
    }
}
