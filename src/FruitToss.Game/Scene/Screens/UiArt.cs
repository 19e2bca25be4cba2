using System.Numerics;
using System.Text.Json;
using FruitToss.Engine;
using FruitToss.Engine.Assets;

namespace FruitToss.Game.Scene.Screens;

/// <summary>
/// The pictures the screens are drawn with. Pictures under Sprites/UI that are meant to stretch get
/// their nine-slice borders from Sprites/UI/slices.json. A missing picture stops start-up with its path.
/// </summary>
internal sealed class UiArt
{
    public const string SpritesFolder = "Sprites/UI/";
    public const string IconsFolder = "Icons/UI/";
    public const string SlicesPath = "Sprites/UI/slices";

    private readonly Runtime _runtime;
    private readonly Dictionary<string, Vector4> _borders;

    public UiArt(Runtime runtime)
    {
        _runtime = runtime;
        _borders = ReadBorders(runtime);
    }

    /// <summary>A picture of Sprites/UI by file name, with its slice borders when it has some.</summary>
    public Sprite Sprite(string name)
    {
        var sprite = Require(SpritesFolder + name);
        if (_borders.TryGetValue(name, out var border))
        {
            sprite.Border = border;
        }
        return sprite;
    }

    /// <summary>An icon of Icons/UI by file name.</summary>
    public Sprite Icon(string name) => Require(IconsFolder + name);

    /// <summary>Any picture under assets/Resources by its resource path.</summary>
    public Sprite Require(string path) =>
        _runtime.Resources.Load<Sprite>(path)
        ?? throw new ContentException($"assets/Resources/{path}.png is missing; the screens are drawn with it.");

    private static Dictionary<string, Vector4> ReadBorders(Runtime runtime)
    {
        var file = runtime.Resources.Load<TextAsset>(SlicesPath)
            ?? throw new ContentException($"assets/Resources/{SlicesPath}.json is missing; the screens' panels and buttons are sliced by it.");
        try
        {
            var raw = JsonSerializer.Deserialize(file.Text, UiSlicesJsonContext.Default.DictionaryStringSingleArray) ?? new Dictionary<string, float[]>();
            var borders = new Dictionary<string, Vector4>(StringComparer.Ordinal);
            foreach (var (name, b) in raw)
            {
                if (b.Length != 4)
                {
                    throw new ContentException($"{file.FilePath}: \"{name}\" has {b.Length} numbers; expected 4 (left, bottom, right, top).");
                }
                borders[name] = new Vector4(b[0], b[1], b[2], b[3]);
            }
            return borders;
        }
        catch (JsonException e)
        {
            throw new ContentException($"{file.FilePath} is not the expected JSON (a name → [left, bottom, right, top] map): {e.Message}");
        }
    }
}
