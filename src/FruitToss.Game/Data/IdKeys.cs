namespace FruitToss.Game.Data;

/// <summary>
/// The saved keys of one key family (a fixed prefix followed by an ID, such as "achievement_31"),
/// each built on first use and kept, so reading a family in a hot path builds no strings.
/// </summary>
public sealed class IdKeys
{
    private readonly string _prefix;
    private readonly Dictionary<int, string> _keys = new();

    public IdKeys(string prefix) => _prefix = prefix;

    public string this[int id]
    {
        get
        {
            if (!_keys.TryGetValue(id, out var key))
            {
                key = _prefix + id;
                _keys[id] = key;
            }
            return key;
        }
    }
}
