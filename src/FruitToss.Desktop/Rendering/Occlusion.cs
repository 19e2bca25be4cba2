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

    private readonly List<Box> _boxes = new();
    private readonly List<(int Index, Box Area)> _covers = new();
    private bool[] _hidden = new bool[64];

    /// <summary>Primitives handed in since the last <see cref="Clear"/>.</summary>
    public int Count => _boxes.Count;

    public void Clear()
    {
        _boxes.Clear();
        _covers.Clear();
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

    private readonly record struct Box(float X0, float Y0, float X1, float Y1)
    {
        public bool Contains(Box other) => X0 <= other.X0 && other.X1 <= X1 && Y0 <= other.Y0 && other.Y1 <= Y1;
    }
}
