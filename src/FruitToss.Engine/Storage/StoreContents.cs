namespace FruitToss.Engine.Storage;

/// <summary>
/// What a store file holds, as it was read: its values, the values set aside before, and the cells
/// that hold no value the game can read (an empty cell in both value columns, a blob), each with its
/// raw form, which the store sets aside on opening.
/// </summary>
internal sealed record StoreContents(Dictionary<string, object> Values, List<SetAsideValue> SetAside, List<SetAsideValue> Unreadable)
{
    public static StoreContents Empty() => new(new Dictionary<string, object>(StringComparer.Ordinal), new(), new());
}
