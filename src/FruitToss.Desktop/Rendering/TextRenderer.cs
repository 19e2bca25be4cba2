using System.Text;
using FontStashSharp;
using FruitToss.Engine.UI;
using Matrix3x2 = System.Numerics.Matrix3x2;
using Vector2 = System.Numerics.Vector2;
using XnaColor = Microsoft.Xna.Framework.Color;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;

namespace FruitToss.Desktop.Rendering;

/// <summary>
/// Draws text labels: glyphs rasterised at the size they appear on screen (so they stay crisp
/// under the canvas scale), wrapped at the rectangle's width, shrunk by best fit, aligned by the
/// label's anchor, coloured by &lt;color&gt; runs, with an optional outline and drop shadow.
/// </summary>
public sealed class TextRenderer
{
    private readonly FontLibrary _fonts;
    /// <summary>Layouts by everything they depend on, shared by every label: a layout is a pure function of its key.</summary>
    private readonly TextLayoutCache _layouts = new();
    /// <summary>Where a range of a text is copied to be measured.</summary>
    private readonly StringBuilder _scratch = new(64);

    public TextRenderer(FontLibrary fonts)
    {
        _fonts = fonts;
    }

    /// <summary>Draws a label whose local space maps to view pixels by <paramref name="localToView"/>.</summary>
    public void Draw(QuadBatch batch, Text text, Matrix3x2 localToView, XnaColor tint, float groupAlpha, Shadow? shadow)
    {
        var system = _fonts.Get(text.Font);
        float pixelScale = new Vector2(localToView.M21, localToView.M22).Length();
        if (system == null || pixelScale <= 1e-4f || string.IsNullOrEmpty(text.Value))
        {
            return;
        }
        var block = Layout(system, text, pixelScale);
        if (block.PixelSize < 1)
        {
            return;
        }
        var font = system.GetFont(block.PixelSize);
        var rect = text.Rect.Rect;

        // Text space: view-sized pixels, x right and y down from the rectangle's top-left corner.
        var textToLocal = Matrix3x2.CreateScale(1f / pixelScale, -1f / pixelScale) * Matrix3x2.CreateTranslation(rect.X, rect.Y + rect.W);
        var transform = textToLocal * localToView;
        if (MathF.Abs(transform.M12) < 1e-4f && MathF.Abs(transform.M21) < 1e-4f)
        {
            // Unrotated: start on whole pixels so glyphs are not smeared over two.
            transform.M31 = MathF.Round(transform.M31);
            transform.M32 = MathF.Round(transform.M32);
        }
        batch.Transform = transform;

        float lineHeight = block.FontSize * text.LineSpacing * pixelScale;
        float blockHeight = lineHeight * block.Lines.Count;
        float boxW = rect.Z * pixelScale, boxH = rect.W * pixelScale;
        float top = Vertical(text.Alignment) switch
        {
            0 => 0,
            1 => (boxH - blockHeight) / 2f,
            _ => boxH - blockHeight,
        };
        float glyphOffset = (lineHeight - font.LineHeight) / 2f;

        if (shadow is { IsActiveAndEnabled: true })
        {
            var d = shadow.EffectDistance * pixelScale;
            var c = ColorConvert.Premultiplied(shadow.EffectColor, text.Color.A * groupAlpha);
            DrawLines(batch, font, block, text, new Vector2(d.X, -d.Y), top, lineHeight, glyphOffset, boxW, RunColors.Flat(c), 0);
        }
        if (text.OutlineWidth > 0)
        {
            // One pass of glyphs with the outline baked in, under the letters.
            int amount = _fonts.Outlines.AmountFor(text.OutlineWidth * pixelScale);
            var c = ColorConvert.Premultiplied(text.OutlineColor, groupAlpha * text.Color.A);
            // FontStashSharp puts a stroked glyph's widened box where the plain glyph's box starts.
            DrawLines(batch, font, block, text, new Vector2(-amount), top, lineHeight, glyphOffset, boxW, RunColors.Flat(c), amount);
        }
        DrawLines(batch, font, block, text, Vector2.Zero, top, lineHeight, glyphOffset, boxW, RunColors.Label(text.Color, tint, groupAlpha), 0);
    }

    private void DrawLines(QuadBatch batch, SpriteFontBase font, TextBlock block, Text text, Vector2 offset,
        float top, float lineHeight, float glyphOffset, float boxW, RunColors colors, int outline)
    {
        int h = Horizontal(text.Alignment);
        for (int i = 0; i < block.Lines.Count; i++)
        {
            var line = block.Lines[i];
            float width = block.LineWidths[i] * PixelsPerLocal(block);
            float x = h == 0 ? 0 : h == 1 ? (boxW - width) / 2f : boxW - width;
            float y = top + i * lineHeight + glyphOffset;
            var origin = new Vector2(MathF.Round(x), MathF.Round(y)) + offset;
            DrawRuns(batch, font, block, line, origin, colors, outline);
        }
    }

    /// <summary>Block sizes are local units; glyphs are view pixels: this is their ratio at layout time.</summary>
    private static float PixelsPerLocal(TextBlock block) => block.PixelSize / block.FontSize;

    private void DrawRuns(QuadBatch batch, SpriteFontBase font, TextBlock block, TextLayout.Line line, Vector2 origin,
        RunColors colors, int outline)
    {
        int lineEnd = line.Start + line.Length;
        int runStart = 0;
        var effect = outline > 0 ? FontSystemEffect.Stroked : FontSystemEffect.None;
        for (int r = 0; r < block.Runs.Count; r++)
        {
            var run = block.Runs[r];
            int runEnd = runStart + run.Text.Length;
            int from = Math.Max(runStart, line.Start), to = Math.Min(runEnd, lineEnd);
            if (from < to)
            {
                float x = from == line.Start ? 0 : block.Advance(font, line.Start, from, _scratch);
                var segment = new StringSegment(block.Plain, from, to - from);
                font.DrawText(batch, segment, new XnaVector2(origin.X + x, origin.Y), colors.For(run),
                    0f, default, null, 0f, 0f, 0f, TextStyle.None, effect, outline);
            }
            runStart = runEnd;
            if (runStart >= lineEnd)
            {
                break;
            }
        }
    }

    private TextBlock Layout(FontSystem system, Text text, float pixelScale)
    {
        var display = text.DisplayValue;
        var rect = text.Rect.Rect;
        var key = new LayoutKey(display, text.RichText, text.FontSize, text.MinFontSize, text.BestFit, text.Wrap, text.LineSpacing,
            text.Font?.FilePath, rect.Z, rect.W, ScaleKey(text, pixelScale));
        if (_layouts.TryGet(key, out var known))
        {
            return known;
        }
        // Only a text with a tag in it is cut into runs (and allocates): the rest is one run of itself.
        var runs = text.RichText && display.Contains('<') ? RichTextParser.Parse(display) : null;
        var plain = runs == null ? display : string.Concat(runs.Select(r => r.Text));
        if (!ReferenceEquals(TextElements.Drawable(plain), plain))
        {
            // Half of a pair alone is no character: it is drawn as the replacement character.
            runs ??= [new RichTextParser.Run(plain, null)];
            runs = runs.Select(r => r with { Text = TextElements.Drawable(r.Text) }).ToList();
            plain = string.Concat(runs.Select(r => r.Text));
        }
        var (first, second) = _layouts.Lend();
        // Laid out at the scale the key stands for, so a cached layout is the one any frame would make.
        var block = Fit(system, plain, text, rect.Z, rect.W, text.BestFit ? key.PixelScale : pixelScale, first, second);
        if (runs == null)
        {
            block.SetOneRun();
        }
        else
        {
            block.SetRuns(runs);
        }
        _layouts.Keep(key, block);
        return block;
    }

    /// <summary>
    /// The label's size, or with best fit the largest size down to the minimum whose lines fit the
    /// rectangle; laid out in one of the two blocks (the other holds tries), which is returned.
    /// </summary>
    private TextBlock Fit(FontSystem system, string plain, Text text, float width, float height, float pixelScale, TextBlock first, TextBlock second)
    {
        int max = Math.Max(1, text.FontSize);
        Build(first, system, plain, text, max, width, pixelScale);
        if (!text.BestFit || Fits(first, text, width, height))
        {
            return first;
        }
        int min = Math.Clamp(text.MinFontSize, 1, max);
        TextBlock? best = null;
        var candidate = first;
        int lo = min, hi = max - 1;
        while (lo <= hi)
        {
            int mid = (lo + hi) / 2;
            Build(candidate, system, plain, text, mid, width, pixelScale);
            if (Fits(candidate, text, width, height))
            {
                best = candidate;
                candidate = ReferenceEquals(candidate, first) ? second : first;
                lo = mid + 1;
            }
            else
            {
                hi = mid - 1;
            }
        }
        if (best != null)
        {
            return best;
        }
        // Nothing fits: the minimum size, overflowing as little as it can.
        Build(candidate, system, plain, text, min, width, pixelScale);
        return candidate;
    }

    private static bool Fits(TextBlock block, Text text, float width, float height)
    {
        float blockHeight = block.FontSize * text.LineSpacing * block.Lines.Count;
        if (blockHeight > height + 0.5f)
        {
            return false;
        }
        for (int i = 0; i < block.LineWidths.Count; i++)
        {
            if (block.LineWidths[i] > width + 0.5f)
            {
                return false;
            }
        }
        return true;
    }

    private void Build(TextBlock into, FontSystem system, string plain, Text text, int size, float width, float pixelScale)
    {
        int pixelSize = Math.Max(1, (int)MathF.Round(size * pixelScale));
        into.LayOut(plain, system.GetFont(pixelSize), size, pixelSize, text.Wrap ? width : float.PositiveInfinity, _scratch);
    }

    /// <summary>
    /// What of the scale the layout depends on: without best fit only the glyph size, so a label
    /// whose scale is tweened is laid out again only when its glyphs change size.
    /// </summary>
    private static float ScaleKey(Text text, float pixelScale) =>
        text.BestFit ? MathF.Round(pixelScale, 3) : -MathF.Round(Math.Max(1, text.FontSize) * pixelScale);

    private static int Horizontal(TextAnchor a) => (int)a % 3;

    private static int Vertical(TextAnchor a) => (int)a / 3;

}
