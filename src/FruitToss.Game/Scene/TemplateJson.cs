/*
 * Wraps one JSON object of a template file and hands out its fields as checked values. Parse or
 * the constructor takes the object; the typed readers then look names up through TryGet, which
 * also records each name in a set shared with EnsureAllRead. That call belongs last, once the
 * caller has asked for all the fields it knows, because a name not yet asked for is reported as
 * unknown. Nested objects come back as separate readers with their own set, so each needs its own
 * EnsureAllRead.
 */
using System.Globalization;
using System.Numerics;
using System.Text.Json;
using FruitToss.Engine;
using FruitToss.Engine.Assets;

namespace FruitToss.Game.Scene;

/// <summary>
/// Reads the fields of one template file's JSON object, checking each as it goes, so that every
/// problem is reported with the file, the field and what was expected. Unknown fields are errors too
/// (a misspelt field would otherwise be ignored silently).
/// </summary>
internal sealed class TemplateJson
{
    private readonly JsonElement _root;
    /// <summary>
    /// Names asked for so far, whether or not the file holds them; TryGet fills it and
    /// EnsureAllRead compares the object's properties with it, case-sensitively.
    /// </summary>
    private readonly HashSet<string> _read = new(StringComparer.Ordinal);
    private readonly string _prefix;

    public TemplateJson(string file, JsonElement root, ResourceLibrary resources, string prefix = "")
    {
        File = file;
        _root = root;
        Resources = resources;
        _prefix = prefix;
        // Property lookup on an element that is not an object throws InvalidOperationException, so
        // the kind is settled here. For a nested reader the prefix "collider." is trimmed to name
        // the field "collider"; a whole file has no field to name.
        if (root.ValueKind != JsonValueKind.Object)
        {
            throw new TemplateLoadException(file, prefix.Length > 0 ? prefix.TrimEnd('.') : null, $"expected a JSON object, found {Describe(root)}");
        }
    }

    public string File { get; }
    public ResourceLibrary Resources { get; }

    /// <summary>Parses a whole file; broken JSON is reported with its line.</summary>
    public static TemplateJson Parse(string file, string text, ResourceLibrary resources)
    {
        try
        {
            using var document = JsonDocument.Parse(text, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
            // The clone outlives the document, which is disposed on return; elements still tied to
            // it could no longer be read.
            return new TemplateJson(file, document.RootElement.Clone(), resources);
        }
        catch (JsonException e)
        {
            throw new TemplateLoadException(file, null, $"not valid JSON at line {(e.LineNumber ?? 0) + 1}: {e.Message}");
        }
    }

    /// <summary>
    /// Tests only that the property is there: an explicit null counts as present, and the name is
    /// not recorded as read.
    /// </summary>
    public bool Has(string name) => _root.TryGetProperty(name, out _);

    public TemplateLoadException Error(string name, string problem) => new(File, _prefix + name, problem);

    public int Int(string name, int? fallback = null, int min = int.MinValue)
    {
        if (!TryGet(name, out var value))
        {
            // The fallback is returned as given; min applies only to a number written in the file.
            return fallback ?? throw Error(name, "missing; expected a whole number");
        }
        // The kind comes first because TryGetInt32 throws on anything but a number. It returns
        // false for 1.5 or 3000000000, which are then refused as not whole 32-bit numbers.
        if (value.ValueKind != JsonValueKind.Number || !value.TryGetInt32(out int result))
        {
            throw Error(name, $"expected a whole number, found {Describe(value)}");
        }
        if (result < min)
        {
            throw Error(name, $"expected a whole number of at least {min}, found {result}");
        }
        return result;
    }

    public float Float(string name, float? fallback = null, float min = float.MinValue, float max = float.MaxValue)
    {
        if (!TryGet(name, out var value))
        {
            return fallback ?? throw Error(name, "missing; expected a number");
        }
        return CheckedFloat(name, value, min, max);
    }

    public bool Bool(string name, bool fallback)
    {
        if (!TryGet(name, out var value))
        {
            return fallback;
        }
        return value.ValueKind switch
        {
            JsonValueKind.True => true,
            JsonValueKind.False => false,
            _ => throw Error(name, $"expected true or false, found {Describe(value)}"),
        };
    }

    public string String(string name, string? fallback = null)
    {
        if (!TryGet(name, out var value))
        {
            return fallback ?? throw Error(name, "missing; expected a text");
        }
        if (value.ValueKind != JsonValueKind.String || string.IsNullOrWhiteSpace(value.GetString()))
        {
            throw Error(name, $"expected a non-empty text, found {Describe(value)}");
        }
        return value.GetString()!;
    }

    /// <summary>A pair [a, b] of numbers, such as a range or an offset.</summary>
    public Vector2 Pair(string name, Vector2? fallback = null, bool ordered = false)
    {
        if (!TryGet(name, out var value))
        {
            return fallback ?? throw Error(name, "missing; expected two numbers like [1, 2]");
        }
        if (value.ValueKind != JsonValueKind.Array || value.GetArrayLength() != 2)
        {
            throw Error(name, $"expected two numbers like [1, 2], found {Describe(value)}");
        }
        var pair = new Vector2(CheckedFloat(name + "[0]", value[0]), CheckedFloat(name + "[1]", value[1]));
        // Runs only on a written pair, so a fallback is not checked for order; equal ends such as
        // [2, 2] pass.
        if (ordered && pair.X > pair.Y)
        {
            throw Error(name, $"expected [min, max] with min not above max, found [{pair.X}, {pair.Y}]");
        }
        return pair;
    }

    public string[] Strings(string name, bool required = false)
    {
        if (!TryGet(name, out var value))
        {
            return required ? throw Error(name, "missing; expected a list of texts") : [];
        }
        if (value.ValueKind != JsonValueKind.Array)
        {
            throw Error(name, $"expected a list of texts, found {Describe(value)}");
        }
        var result = new string[value.GetArrayLength()];
        for (int i = 0; i < result.Length; i++)
        {
            var item = value[i];
            if (item.ValueKind != JsonValueKind.String || string.IsNullOrWhiteSpace(item.GetString()))
            {
                throw Error($"{name}[{i}]", $"expected a non-empty text, found {Describe(item)}");
            }
            result[i] = item.GetString()!;
        }
        if (required && result.Length == 0)
        {
            throw Error(name, "expected at least one entry, found an empty list");
        }
        return result;
    }

    public Sprite Sprite(string name) => LoadSprite(name, String(name));

    public Sprite? OptionalSprite(string name) => Has(name) ? Sprite(name) : null;

    public Sprite[] Sprites(string name, bool required = false)
    {
        var paths = Strings(name, required);
        var sprites = new Sprite[paths.Length];
        for (int i = 0; i < paths.Length; i++)
        {
            // The entry's index goes into the field name, so a missing second picture is reported
            // as "fruitSprs[1]".
            sprites[i] = LoadSprite($"{name}[{i}]", paths[i]);
        }
        return sprites;
    }

    /// <summary>Colours as "#RRGGBB" texts, evenly spread from 0 to 1.</summary>
    public Gradient Gradient(string name)
    {
        var texts = Strings(name, required: true);
        var keys = new (float, Color)[texts.Length];
        for (int i = 0; i < texts.Length; i++)
        {
            var color = Color.Parse(texts[i]) ?? throw Error($"{name}[{i}]", $"expected a colour like \"#FF8800\", found \"{texts[i]}\"");
            // With four colours the keys fall at 0, 1/3, 2/3 and 1. A lone colour gets 0, since
            // dividing by Length - 1 would be 0 / 0 and give NaN.
            keys[i] = (texts.Length == 1 ? 0 : i / (float)(texts.Length - 1), color);
        }
        return new Gradient(keys);
    }

    /// <summary>A nested object, read with the same checks; its errors name "outer.inner".</summary>
    public TemplateJson? Object(string name, bool required = false)
    {
        if (!TryGet(name, out var value))
        {
            return required ? throw Error(name, "missing; expected an object like { ... }") : null;
        }
        // The prefix grows with each level, so radius inside collider is reported as
        // "collider.radius". The constructor refuses a value that is not an object.
        return new TemplateJson(File, value, Resources, _prefix + name + ".");
    }

    /// <summary>Every field has been read: anything left over is not a field templates know.</summary>
    public void EnsureAllRead()
    {
        foreach (var property in _root.EnumerateObject())
        {
            if (!_read.Contains(property.Name))
            {
                throw Error(property.Name, "not a field of this kind of template (misspelt?)");
            }
        }
    }

    /// <summary>
    /// Marks the name as read before looking, and treats an explicit null as absent. A field
    /// written as null therefore gets the fallback or the missing error, yet still passes
    /// EnsureAllRead.
    /// </summary>
    private bool TryGet(string name, out JsonElement value)
    {
        _read.Add(name);
        return _root.TryGetProperty(name, out value) && value.ValueKind != JsonValueKind.Null;
    }

    private float CheckedFloat(string name, JsonElement value, float min = float.MinValue, float max = float.MaxValue)
    {
        // A literal such as 1e999 can parse to infinity instead of failing, so finiteness is
        // tested as well.
        if (value.ValueKind != JsonValueKind.Number || !value.TryGetSingle(out float result) || !float.IsFinite(result))
        {
            throw Error(name, $"expected a number, found {Describe(value)}");
        }
        if (result < min || result > max)
        {
            string range = max == float.MaxValue
                ? $"at least {min.ToString(CultureInfo.InvariantCulture)}"
                : $"from {min.ToString(CultureInfo.InvariantCulture)} to {max.ToString(CultureInfo.InvariantCulture)}";
            throw Error(name, $"expected a number {range}, found {result.ToString(CultureInfo.InvariantCulture)}");
        }
        return result;
    }

    private Sprite LoadSprite(string field, string path) =>
        Resources.Load<Sprite>(path) ?? throw Error(field, $"expected a picture at assets/Resources/{path}.png, found none");

    /// <summary>
    /// Texts are quoted so that "5" and 5 differ in a message; numbers, true, false and null appear
    /// as written in the file.
    /// </summary>
    private static string Describe(JsonElement value) => value.ValueKind switch
    {
        JsonValueKind.String => $"\"{value.GetString()}\"",
        JsonValueKind.Object => "an object",
        JsonValueKind.Array => "a list",
        _ => value.GetRawText(),
    };
}
