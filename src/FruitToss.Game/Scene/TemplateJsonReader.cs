/*
 * Deserializes a template in two passes over the same text. JsonDocument.Parse first catches
 * broken JSON and a root that is not an object; then the serializer builds the record. If the
 * serializer refuses a value, Explain splits the exception's path into segments and walks them
 * through the parsed document and the record's type metadata side by side, which yields both the
 * value found and the type expected. Ranges, required fields and list lengths are not checked
 * here.
 */
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace FruitToss.Game.Scene;

/// <summary>
/// Reads one template file into its typed record (<see cref="TemplateJsonContext"/>). Broken JSON,
/// a value of the wrong kind and a field no template knows are each reported with the file, the
/// field, what was expected, what was found and the line.
/// </summary>
internal static class TemplateJsonReader
{
    /// <summary>
    /// Must accept what TemplateJsonContext accepts, comments and trailing commas, or the first
    /// pass would refuse files the serializer can read.
    /// </summary>
    private static readonly JsonDocumentOptions DocumentOptions = new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    public static T Read<T>(string file, string text, JsonTypeInfo<T> type)
        where T : class
    {
        // The document first: it tells broken JSON from a wrong value, and shows what a wrong value was.
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(text, DocumentOptions);
        }
        catch (JsonException e)
        {
            throw new TemplateLoadException(file, null, $"not valid JSON at line {(e.LineNumber ?? 0) + 1}: {e.Message}");
        }
        // Kept open across deserialization because Explain reads elements of the document, which
        // are unusable after disposal.
        using (document)
        {
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                throw new TemplateLoadException(file, null, $"expected a JSON object, found {Describe(document.RootElement)}");
            }
            try
            {
                return JsonSerializer.Deserialize(text, type) ?? throw new TemplateLoadException(file, null, "expected a JSON object, found null");
            }
            catch (JsonException e)
            {
                throw Explain(file, e, type, document.RootElement);
            }
        }
    }

    /// <summary>"found ..." words for a JSON value.</summary>
    public static string Describe(JsonElement value) => value.ValueKind switch
    {
        JsonValueKind.String => $"\"{value.GetString()}\"",
        JsonValueKind.Object => "an object",
        JsonValueKind.Array => "a list",
        _ => value.GetRawText(),
    };

    /// <summary>
    /// For "big" as collider.radius of a fruit, the type goes FruitTemplateData, FruitColliderData,
    /// float? and the value ends at the text, giving: expected a number, found "big".
    /// </summary>
    private static TemplateLoadException Explain(string file, JsonException e, JsonTypeInfo root, JsonElement document)
    {
        var segments = Segments(e.Path);
        // Joining gives "fruitSprs.[1]", so the dot before a bracket is taken out to name the
        // field "fruitSprs[1]".
        string field = string.Join('.', segments).Replace(".[", "[", StringComparison.Ordinal);
        string line = e.LineNumber is { } n ? $" (line {n + 1})" : "";
        Type? type = root.Type;
        JsonElement? value = document;
        foreach (var segment in segments)
        {
            // A value that cannot be followed only drops the "found" words, while a type that
            // cannot be followed means the field is unknown.
            value = value is { } v ? Child(v, segment) : null;
            type = type == null ? null : MemberType(root.Options, type, segment);
            if (type == null)
            {
                return new TemplateLoadException(file, field, $"not a field of this kind of template (misspelt?){line}");
            }
        }
        string found = value is { } f ? $", found {Describe(f)}" : "";
        return new TemplateLoadException(file, field, $"expected {Expected(type!)}{found}{line}");
    }

    /// <summary>"$.collider.radius" as ["collider", "radius"]; "$.fruitSprs[1]" as ["fruitSprs", "[1]"].</summary>
    private static List<string> Segments(string? path)
    {
        var segments = new List<string>();
        foreach (var part in (path ?? "$").TrimStart('$').Split('.', StringSplitOptions.RemoveEmptyEntries))
        {
            int bracket = part.IndexOf('[', StringComparison.Ordinal);
            segments.Add(bracket < 0 ? part : part[..bracket]);
            // Takes the indexes one by one, so "a[0][1]" gives "a", "[0]" and "[1]"; a path
            // starting with an index leaves an empty name, filtered out below.
            while (bracket >= 0)
            {
                int end = part.IndexOf(']', bracket);
                segments.Add(part[bracket..(end + 1)]);
                bracket = part.IndexOf('[', end);
            }
        }
        return segments.Where(s => s.Length > 0).ToList();
    }

    private static JsonElement? Child(JsonElement value, string segment)
    {
        if (segment.StartsWith('['))
        {
            int index = int.Parse(segment[1..^1], System.Globalization.CultureInfo.InvariantCulture);
            return value.ValueKind == JsonValueKind.Array && index < value.GetArrayLength() ? value[index] : null;
        }
        return value.ValueKind == JsonValueKind.Object && value.TryGetProperty(segment, out var child) ? child : null;
    }

    /// <summary>The type a field or list entry holds, or null when the record has no such field.</summary>
    private static Type? MemberType(JsonSerializerOptions options, Type type, string segment)
    {
        type = Nullable.GetUnderlyingType(type) ?? type;
        if (segment.StartsWith('['))
        {
            return type.GetElementType();
        }
        var info = options.GetTypeInfo(type);
        // Name is the JSON name after the camelCase policy, so it matches the path's segment
        // directly.
        return info.Properties.FirstOrDefault(p => p.Name == segment)?.PropertyType;
    }

    private static string Expected(Type type)
    {
        type = Nullable.GetUnderlyingType(type) ?? type;
        // string?[] and string[] are the same runtime type, so lists with nullable entries match
        // here too; record types fall to the last case.
        return type switch
        {
            _ when type == typeof(int) => "a whole number",
            _ when type == typeof(float) => "a number",
            _ when type == typeof(bool) => "true or false",
            _ when type == typeof(string) => "a non-empty text",
            _ when type == typeof(string[]) => "a list of texts",
            _ when type == typeof(float[]) => "two numbers like [1, 2]",
            _ => "an object like { ... }",
        };
    }
}
