namespace FruitToss.Desktop.Rendering;

/// <summary>
/// Layouts by their key, in a fixed set of blocks made up front. When every block holds a layout,
/// a new one takes the block of a layout not asked for lately (a clock hand passes over the blocks
/// and skips, once, each one asked for since it last passed), so a text meeting a new value (a
/// counter, a pop-up, a pulsing title at a new scale) is laid out without making garbage.
/// </summary>
public sealed class TextLayoutCache
{
    /// <summary>Room for every label of the busiest screen at the sizes its animations pass through.</summary>
    public const int DefaultCapacity = 1024;

    private readonly Dictionary<LayoutKey, int> _slots;
    private readonly TextBlock[] _blocks;
    private readonly LayoutKey[] _keys;
    private readonly bool[] _asked;
    private TextBlock _spare = new();
    private int _filled;
    private int _hand;
    private int _lent = -1;

    public TextLayoutCache(int capacity = DefaultCapacity)
    {
        _slots = new Dictionary<LayoutKey, int>(capacity);
        _blocks = new TextBlock[capacity];
        _keys = new LayoutKey[capacity];
        _asked = new bool[capacity];
        for (int i = 0; i < capacity; i++)
        {
            _blocks[i] = new TextBlock();
        }
    }

    public int Capacity => _blocks.Length;

    /// <summary>How many layouts are kept.</summary>
    public int Count => _slots.Count;

    public bool TryGet(in LayoutKey key, out TextBlock block)
    {
        if (_slots.TryGetValue(key, out int slot))
        {
            _asked[slot] = true;
            block = _blocks[slot];
            return true;
        }
        block = null!;
        return false;
    }

    /// <summary>
    /// Two blocks to lay a new text out in: the one the cache gives up for it and a spare (to try
    /// sizes in). Give the one that holds the layout to <see cref="Keep"/>; the other becomes the spare.
    /// </summary>
    public (TextBlock First, TextBlock Second) Lend()
    {
        int slot;
        if (_filled < _blocks.Length)
        {
            slot = _filled++;
        }
        else
        {
            while (_asked[_hand])
            {
                _asked[_hand] = false;
                _hand = (_hand + 1) % _blocks.Length;
            }
            slot = _hand;
            _hand = (_hand + 1) % _blocks.Length;
            if (_slots.TryGetValue(_keys[slot], out int held) && held == slot)
            {
                _slots.Remove(_keys[slot]);
            }
        }
        _lent = slot;
        return (_blocks[slot], _spare);
    }

    /// <summary>Keeps <paramref name="made"/>, one of the pair <see cref="Lend"/> gave, as the layout of <paramref name="key"/>.</summary>
    public void Keep(in LayoutKey key, TextBlock made)
    {
        if (_lent < 0)
        {
            throw new InvalidOperationException("Keep needs a block from Lend first.");
        }
        int slot = _lent;
        _lent = -1;
        if (ReferenceEquals(made, _spare))
        {
            _spare = _blocks[slot];
            _blocks[slot] = made;
        }
        else if (!ReferenceEquals(made, _blocks[slot]))
        {
            throw new ArgumentException("The block kept must be one of the two lent.", nameof(made));
        }
        _keys[slot] = key;
        _asked[slot] = true;
        _slots[key] = slot;
    }
}
