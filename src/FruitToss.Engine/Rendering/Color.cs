/*
 * Holds a colour as four floats and provides the blending, tinting and text parsing done on it.
 * Parse tries the name table first and then hex digits, which it widens to one 32-bit RGBA number
 * before splitting that into channels. Channels are not clamped on construction, so keeping them
 * within 0 to 1 is up to the caller.
 */
using System.Globalization;

namespace FruitToss.Engine;

/// <summary>A colour with straight (not premultiplied) alpha, each channel 0 to 1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1f)
{
    /// <summary>
    /// These constants must stay above Named: static fields initialise in textual order, so a table
    /// built earlier would copy all-zero colours.
    /// </summary>
    public static readonly Color White = new(1, 1, 1);
    public static readonly Color Black = new(0, 0, 0);
    public static readonly Color Clear = new(0, 0, 0, 0);
    public static readonly Color Yellow = new(1, 0.92f, 0.016f);
    public static readonly Color Cyan = new(0, 1, 1);
    public static readonly Color Red = new(1, 0, 0);
    /// <summary>
    /// Full green, which rich text calls "lime"; the name "green" parses to a darker (0, 0.5, 0).
    /// </summary>
    public static readonly Color Green = new(0, 1, 0);
    public static readonly Color Gray = new(0.5f, 0.5f, 0.5f);

    /// <summary>The colour names rich text may use, as in the usual rich-text tag set.</summary>
    private static readonly Dictionary<string, Color> Named = new()
    {
        ["aqua"] = Cyan,
        ["black"] = Black,
        ["blue"] = new(0, 0, 1),
        ["brown"] = new(0.65f, 0.16f, 0.16f),
        ["cyan"] = Cyan,
        ["darkblue"] = new(0, 0, 0.63f),
        ["fuchsia"] = new(1, 0, 1),
        ["green"] = new(0, 0.5f, 0),
        ["grey"] = Gray,
        ["gray"] = Gray,
        ["lightblue"] = new(0.68f, 0.85f, 0.9f),
        ["lime"] = Green,
        ["magenta"] = new(1, 0, 1),
        ["maroon"] = new(0.5f, 0, 0),
        ["navy"] = new(0, 0, 0.5f),
        ["olive"] = new(0.5f, 0.5f, 0),
        ["orange"] = new(1, 0.65f, 0),
        ["purple"] = new(0.5f, 0, 0.5f),
        ["red"] = Red,
        ["silver"] = new(0.75f, 0.75f, 0.75f),
        ["teal"] = new(0, 0.5f, 0.5f),
        ["white"] = White,
        ["yellow"] = Yellow,
    };

    public Color WithAlpha(float a) => this with { A = a };

    /// <summary>
    /// Blends each channel, alpha included; t is clamped, so values outside 0 to 1 give an end
    /// colour and never overshoot.
    /// </summary>
    public static Color Lerp(Color a, Color b, float t)
    {
        t = Math.Clamp(t, 0, 1);
        return new Color(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);
    }

    /// <summary>
    /// Tints channel by channel: White leaves the other colour unchanged, and two alphas of 0.5
    /// give 0.25.
    /// </summary>
    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    /// <summary>Parses "#RGB", "#RRGGBB", "#RRGGBBAA" or a few colour names; null when it is neither.</summary>
    public static Color? Parse(string text)
    {
        // Tag values may arrive quoted, so outer spaces go first and then the quotes around the
        // value.
        text = text.Trim().Trim('"');
        if (Named.TryGetValue(text.ToLowerInvariant(), out var named))
        {
            return named;
        }
        if (!text.StartsWith('#'))
        {
            return null;
        }
        var hex = text[1..];
        if (hex.Length == 3)
        {
            // Doubles each digit of the short form, so "F80" becomes "FF8800".
            hex = string.Concat(hex.Select(c => new string(c, 2)));
        }
        if ((hex.Length != 6 && hex.Length != 8) || !uint.TryParse(hex, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var v))
        {
            return null;
        }
        if (hex.Length == 6)
        {
            // Six digits carry no alpha, so the colour moves up a byte and gets an opaque one:
            // FF8800 becomes FF8800FF.
            v = (v << 8) | 0xFF;
        }
        // Red sits in the highest byte and alpha in the lowest; a byte of 0x88 is 136, giving
        // about 0.533.
        return new Color(((v >> 24) & 0xFF) / 255f, ((v >> 16) & 0xFF) / 255f, ((v >> 8) & 0xFF) / 255f, (v & 0xFF) / 255f);
    }
}
