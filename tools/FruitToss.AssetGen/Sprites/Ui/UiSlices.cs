using System.Globalization;
using System.Text;
using FruitToss.AssetGen.Common;

namespace FruitToss.AssetGen.Sprites.Ui;

/// <summary>
/// The nine-slice borders of the stretchable interface pictures, in pixels (left, bottom, right,
/// top, the order the game's Sprite.Border takes), written next to them as slices.json.
/// </summary>
public sealed class UiSlices
{
    public const string FilePath = "Sprites/UI/slices.json";

    private readonly SortedDictionary<string, int[]> _borders = new(StringComparer.Ordinal);

    public void Add(string spriteName, int left, int bottom, int right, int top)
    {
        if (!_borders.TryAdd(spriteName, [left, bottom, right, top]))
        {
            throw new InvalidOperationException($"slice borders for {spriteName} given twice");
        }
    }

    /// <summary>Hand-written JSON with the names in ordinal order, so the bytes never change.</summary>
    public void Write(OutputFolder output)
    {
        var sb = new StringBuilder("{\n");
        int i = 0;
        foreach (var (name, b) in _borders)
        {
            string values = string.Join(", ", b.Select(v => v.ToString(CultureInfo.InvariantCulture)));
            sb.Append(CultureInfo.InvariantCulture, $"  \"{name}\": [{values}]");
            sb.Append(++i < _borders.Count ? ",\n" : "\n");
        }
        output.WriteText(FilePath, sb.Append("}\n").ToString());
    }
}
