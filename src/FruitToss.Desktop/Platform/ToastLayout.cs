using FruitToss.Desktop.Rendering;

namespace FruitToss.Desktop.Platform;

/// <summary>A toast's text broken into lines with their widths, kept until the text or the size changes.</summary>
public sealed class ToastLayout
{
    private readonly List<string> _lines = new();
    private readonly List<float> _widths = new();
    private string? _message;
    private int _pixelSize;
    private float _maxWidth;

    public IReadOnlyList<string> Lines => _lines;
    public IReadOnlyList<float> LineWidths => _widths;

    /// <summary>The size the text is drawn at: the size asked for, or smaller so that its longest word fits a line.</summary>
    public int FittedPixelSize { get; private set; }

    /// <summary>The widest line.</summary>
    public float Width { get; private set; }

    public bool Fits(string message, int pixelSize, float maxWidth) =>
        ReferenceEquals(message, _message) && pixelSize == _pixelSize && maxWidth == _maxWidth;

    /// <param name="pixelSize">The size asked for, which <see cref="Fits"/> compares.</param>
    /// <param name="measure">Width of a text at <paramref name="fittedPixelSize"/>.</param>
    public void Build(string message, int pixelSize, float maxWidth, Func<string, float> measure, int fittedPixelSize = 0)
    {
        _message = message;
        _pixelSize = pixelSize;
        FittedPixelSize = fittedPixelSize > 0 ? fittedPixelSize : pixelSize;
        _maxWidth = maxWidth;
        _lines.Clear();
        _widths.Clear();
        Width = 0;
        foreach (var line in TextLayout.Wrap(message, measure, BalancedWidth(message, measure, maxWidth)))
        {
            var text = message.Substring(line.Start, line.Length);
            float width = measure(text);
            _lines.Add(text);
            _widths.Add(width);
            Width = MathF.Max(Width, width);
        }
    }

    /// <summary>
    /// The narrowest width that breaks <paramref name="message"/> into no more lines than
    /// <paramref name="maxWidth"/> does, so the lines come out about even and the last is not one
    /// word on its own ("Your reward is / in.").
    /// </summary>
    private static float BalancedWidth(string message, Func<string, float> measure, float maxWidth)
    {
        int lines = TextLayout.Wrap(message, measure, maxWidth).Count;
        if (lines < 2)
        {
            return maxWidth;
        }
        float narrow = measure(message) / lines, wide = maxWidth;
        for (int i = 0; i < 12 && wide - narrow > 1; i++)
        {
            float mid = (narrow + wide) / 2;
            if (TextLayout.Wrap(message, measure, mid).Count <= lines)
            {
                wide = mid;
            }
            else
            {
                narrow = mid;
            }
        }
        return wide;
    }
}
