using System.Collections;

namespace FruitToss.Engine;

/// <summary>
/// A read-only view of a list that a foreach walks without allocating (its enumerator is the list's
/// own struct), for the lists the frame walks every frame: children, roots, canvases.
/// </summary>
public readonly struct ListView<T> : IReadOnlyList<T>
{
    private readonly List<T> _list;

    public ListView(List<T> list)
    {
        _list = list;
    }

    public int Count => _list.Count;

    public T this[int index] => _list[index];

    public List<T>.Enumerator GetEnumerator() => _list.GetEnumerator();

    /// <summary>A copy of the list as it is now, for walks whose steps may change it (no copy when it is empty).</summary>
    public T[] ToArray() => _list.ToArray();

    IEnumerator<T> IEnumerable<T>.GetEnumerator() => _list.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => _list.GetEnumerator();
}
