/*
 * Turns the nullable fields of an already deserialized template record into usable values, or
 * throws a TemplateLoadException naming the field. Each reader takes the raw value and its JSON
 * name, applies a fallback or refuses a missing one, then checks range, length or content.
 * List-based readers build on Strings, and pictures are loaded here through the resource library,
 * so a wrong path fails while the template is being read. An instance keeps only the file name,
 * the resources and a field prefix, so readers can be called in any order.
 */
using System.Globalization;
using System.Numerics;
using FruitToss.Engine;
using FruitToss.Engine.Assets;

namespace FruitToss.Game.Scene;

/// <summary>
/// Checks the fields of one template file's record as a reader takes them: present when needed,
/// in range, pictures that exist. Every problem names the file, the field and what was expected.
/// </summary>
internal sealed class TemplateFields
{
    /// <summary>
    /// Path of the enclosing object with its trailing dot, such as "collider.", or empty at the top
    /// level. Error adds it, so readers pass bare field names.
    /// </summary>
    private readonly string _prefix;

    public TemplateFields(string file, ResourceLibrary resources, string prefix = "")
    {
        File = file;
        Resources = resources;
        _prefix = prefix;
    }

    public string File { get; }
    public ResourceLibrary Resources { get; }

    public TemplateLoadException Error(string name, string problem) => new(File, _prefix + name, problem);

    /// <summary>The fields of a nested object ("collider"): their errors name "collider.radius".</summary>
    public TemplateFields Nested(string name) => new(File, Resources, _prefix + name + ".");

    /// <summary>A nested object that must be there.</summary>
    public T Required<T>(T? value, string name)
        where T : class => value ?? throw Error(name, "missing; expected an object like { ... }");

    public int Int(int? value, string name, int? fallback = null, int min = int.MinValue)
    {
        // A fallback passes through the minimum check below as well, so a fallback under min
        // throws like a written value would.
        int result = value ?? fallback ?? throw Error(name, "missing; expected a whole number");
        if (result < min)
        {
            throw Error(name, $"expected a whole number of at least {min}, found {result}");
        }
        return result;
    }

    public float Float(float? value, string name, float? fallback = null, float min = float.MinValue, float max = float.MaxValue) =>
        CheckedFloat(name, value ?? fallback ?? throw Error(name, "missing; expected a number"), min, max);

    public static bool Bool(bool? value, bool fallback) => value ?? fallback;

    /// <summary>
    /// A written blank text is refused even when a fallback exists; the fallback only stands in for
    /// an absent field and is returned unchecked.
    /// </summary>
    public string String(string? value, string name, string? fallback = null)
    {
        if (value == null)
        {
            return fallback ?? throw Error(name, "missing; expected a text");
        }
        return string.IsNullOrWhiteSpace(value) ? throw Error(name, $"expected a non-empty text, found \"{value}\"") : value;
    }

    /// <summary>A pair [a, b] of numbers, such as a range or an offset.</summary>
    public Vector2 Pair(float[]? value, string name, Vector2? fallback = null, bool ordered = false)
    {
        if (value == null)
        {
            return fallback ?? throw Error(name, "missing; expected two numbers like [1, 2]");
        }
        if (value.Length != 2)
        {
            throw Error(name, "expected two numbers like [1, 2], found a list");
        }
        var pair = new Vector2(CheckedFloat(name + "[0]", value[0]), CheckedFloat(name + "[1]", value[1]));
        // Equal ends pass, so [2, 2] is a valid fixed range, while [3, 2] is refused.
        if (ordered && pair.X > pair.Y)
        {
            throw Error(name, $"expected [min, max] with min not above max, found [{pair.X}, {pair.Y}]");
        }
        return pair;
    }

    public string[] Strings(string?[]? value, string name, bool required = false)
    {
        // Absent gives an empty array rather than null, so callers can loop without a test; with
        // required set, both an absent and an empty list throw.
        if (value == null)
        {
            return required ? throw Error(name, "missing; expected a list of texts") : [];
        }
        var result = new string[value.Length];
        for (int i = 0; i < value.Length; i++)
        {
            result[i] = string.IsNullOrWhiteSpace(value[i])
                ? throw Error($"{name}[{i}]", $"expected a non-empty text, found {(value[i] == null ? "null" : $"\"{value[i]}\"")}")
                : value[i]!;
        }
        if (required && result.Length == 0)
        {
            throw Error(name, "expected at least one entry, found an empty list");
        }
        return result;
    }

    public Sprite Sprite(string? value, string name) => LoadSprite(name, String(value, name));

    public Sprite? OptionalSprite(string? value, string name) => value == null ? null : Sprite(value, name);

    public Sprite[] Sprites(string?[]? value, string name, bool required = false)
    {
        var paths = Strings(value, name, required);
        var sprites = new Sprite[paths.Length];
        for (int i = 0; i < paths.Length; i++)
        {
            sprites[i] = LoadSprite($"{name}[{i}]", paths[i]);
        }
        return sprites;
    }

    /// <summary>Colours as "#RRGGBB" texts, evenly spread from 0 to 1.</summary>
    public Gradient Gradient(string?[]? value, string name)
    {
        var texts = Strings(value, name, required: true);
        var keys = new (float, Color)[texts.Length];
        for (int i = 0; i < texts.Length; i++)
        {
            var color = Color.Parse(texts[i]) ?? throw Error($"{name}[{i}]", $"expected a colour like \"#FF8800\", found \"{texts[i]}\"");
            // Spreads the keys by index: three colours land at 0, 0.5 and 1. The float cast avoids
            // integer division, and a single colour is put at 0 because 0 / 0 would give NaN.
            keys[i] = (texts.Length == 1 ? 0 : i / (float)(texts.Length - 1), color);
        }
        return new Gradient(keys);
    }

    /// <summary>Fields that belong to another kind of template are refused, as an unknown field would be.</summary>
    public void Absent(params (string Name, object? Value)[] fields)
    {
        foreach (var (name, value) in fields)
        {
            // Only null counts as absent: a field written as 0 or false is boxed as a non-null
            // object and is refused too.
            if (value != null)
            {
                throw Error(name, "not a field of this kind of template (misspelt?)");
            }
        }
    }

    private float CheckedFloat(string name, float value, float min = float.MinValue, float max = float.MaxValue)
    {
        // Must precede the range test, because NaN compares false with both bounds and would slip
        // through it.
        if (!float.IsFinite(value))
        {
            throw Error(name, $"expected a number, found {value.ToString(CultureInfo.InvariantCulture)}");
        }
        if (value < min || value > max)
        {
            // An upper limit left at its default is not worded, so min 0 alone reads "at least 0",
            // while 0 and 1 read "from 0 to 1".
            string range = max == float.MaxValue
                ? $"at least {min.ToString(CultureInfo.InvariantCulture)}"
                : $"from {min.ToString(CultureInfo.InvariantCulture)} to {max.ToString(CultureInfo.InvariantCulture)}";
            throw Error(name, $"expected a number {range}, found {value.ToString(CultureInfo.InvariantCulture)}");
        }
        return value;
    }

    private Sprite LoadSprite(string field, string path) =>
        Resources.Load<Sprite>(path) ?? throw Error(field, $"expected a picture at assets/Resources/{path}.png, found none");
}
