namespace FruitToss.Desktop.Rendering;

/// <summary>
/// Finds the primitives of a frame that nothing would show: each wholly inside the area that an
/// opaque primitive handed in after it paints over. Such a primitive's pixels are all written
/// again by the cover with alpha 1, so leaving it out changes no pixel. Boxes are in view pixels
/// and hold every pixel centre a primitive may write; a cover's area holds only pixel centres it
/// certainly writes, with every texel it reads there opaque.
/// </summary>
public sealed class Occlusion
{
    /// <summary>Smaller covers are not worth the test: they can hide little.</summary>
    public const float MinCoverArea = 48 * 48;

    /// <summary>Covers at least this big also cut what they hide of the calls drawn before them (see <see cref="CoverAfter"/>).</summary>
    public const float MinCutArea = 128 * 128;

    private readonly List<Box> _boxes = new();
    private readonly List<(int Index, Box Area)> _cuts = new();
    // For each cut, the largest of it and those after it.
    private readonly List<Box> _largestFrom = new();
    private readonly List<(int Index, Box Area)> _covers = new();
    private bool[] _hidden = new bool[64];

    /// <summary>Primitives handed in since the last <see cref="Clear"/>.</summary>
    public int Count => _boxes.Count;

    public void Clear()
    {
        _boxes.Clear();
        _covers.Clear();
        _cuts.Clear();
        _largestFrom.Clear();
    }

    /// <summary>The next primitive, by the box its pixels lie in; returns its index.</summary>
    public int Add(float x0, float y0, float x1, float y1)
    {
        _boxes.Add(new Box(x0, y0, x1, y1));
        return _boxes.Count - 1;
    }

    /// <summary>Says that primitive <paramref name="index"/> paints every pixel centre of this area opaque.</summary>
    public void AddCover(int index, float x0, float y0, float x1, float y1)
    {
        if ((x1 - x0) * (y1 - y0) >= MinCoverArea)
        {
            _covers.Add((index, new Box(x0, y0, x1, y1)));
        }
        if ((x1 - x0) * (y1 - y0) >= MinCutArea)
        {
            _cuts.Add((index, new Box(x0, y0, x1, y1)));
        }
    }

    /// <summary>Decides which primitives are hidden; <see cref="IsHidden"/> tells, until the next <see cref="Clear"/>.</summary>
    public void Resolve()
    {
        if (_hidden.Length < _boxes.Count)
        {
            _hidden = new bool[Math.Max(_boxes.Count, _hidden.Length * 2)];
        }
        Array.Clear(_hidden, 0, _boxes.Count);
        // The covers come in the order handed in: a primitive is tested against those after it, last first.
        for (int c = _covers.Count - 1; c >= 0; c--)
        {
            var (index, area) = _covers[c];
            for (int i = index - 1; i >= 0; i--)
            {
                if (!_hidden[i] && area.Contains(_boxes[i]))
                {
                    _hidden[i] = true;
                }
            }
        }
    }

    public bool IsHidden(int index) => _hidden[index];

    /// <summary>
    /// The largest cover handed in after primitive <paramref name="index"/> (as the area of pixel
    /// centres it paints opaque): whatever primitives up to that one would draw there is painted
    /// over, so a call holding only such primitives may leave that area out. False when there is none.
    /// </summary>
    public bool CoverAfter(int index, out float x0, out float y0, out float x1, out float y1)
    {
        if (_largestFrom.Count != _cuts.Count)
        {
            _largestFrom.Clear();
            foreach (var (_, area) in _cuts)
            {
                _largestFrom.Add(area);
            }
            for (int k = _cuts.Count - 2; k >= 0; k--)
            {
                if (_largestFrom[k + 1].Size > _largestFrom[k].Size)
                {
                    _largestFrom[k] = _largestFrom[k + 1];
                }
            }
        }
        // The first cut after the primitive: they come in the order handed in.
        int lo = 0, hi = _cuts.Count;
        while (lo < hi)
        {
            int mid = (lo + hi) / 2;
            if (_cuts[mid].Index > index)
            {
                hi = mid;
            }
            else
            {
                lo = mid + 1;
            }
        }
        if (lo == _cuts.Count)
        {
            x0 = y0 = x1 = y1 = 0;
            return false;
        }
        var best = _largestFrom[lo];
        (x0, y0, x1, y1) = (best.X0, best.Y0, best.X1, best.Y1);
        return true;
    }

    private readonly record struct Box(float X0, float Y0, float X1, float Y1)
    {
        public bool Contains(Box other) => X0 <= other.X0 && other.X1 <= X1 && Y0 <= other.Y0 && other.Y1 <= Y1;

        public float Size => (X1 - X0) * (Y1 - Y0);
    }
}
