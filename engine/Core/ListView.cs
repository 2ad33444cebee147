using System.Collections;

namespace Pinwood.Engine;

/// <summary>
/// A read-only view of a list that <c>foreach</c> walks without allocating: the walks of components, glyphs and
/// timelines run every frame, and a list seen through its interface hands out a boxed enumerator each time.
/// </summary>
public readonly struct ListView<T>(List<T> list) : IReadOnlyList<T>
{
    public int Count => list.Count;

    public T this[int index] => list[index];

    public List<T>.Enumerator GetEnumerator() => list.GetEnumerator();

    IEnumerator<T> IEnumerable<T>.GetEnumerator() => list.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => list.GetEnumerator();
}
