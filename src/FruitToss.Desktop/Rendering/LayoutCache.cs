namespace FruitToss.Desktop.Rendering;

/// <summary>
/// A label's last few layouts. A label whose scale is tweened (a pulsing button, a popping number)
/// is drawn at a handful of glyph sizes over and over; keeping each of them means it is laid out
/// once per size, not once per frame. The least recently used goes first.
/// </summary>
internal sealed class LayoutCache
{
    private const int Capacity = 32;

    private readonly List<(TextRenderer.LayoutKey Key, TextBlock Block)> _entries = new(Capacity);

    public TextBlock? Find(in TextRenderer.LayoutKey key)
    {
        for (int i = 0; i < _entries.Count; i++)
        {
            if (_entries[i].Key == key)
            {
                var hit = _entries[i];
                if (i > 0)
                {
                    _entries.RemoveAt(i);
                    _entries.Insert(0, hit);
                }
                return hit.Block;
            }
        }
        return null;
    }

    public void Add(in TextRenderer.LayoutKey key, TextBlock block)
    {
        if (_entries.Count == Capacity)
        {
            _entries.RemoveAt(Capacity - 1);
        }
        _entries.Insert(0, (key, block));
    }
}
