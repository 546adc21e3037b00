using System.Buffers;

namespace LastWand.Engine.Core;

/// <summary>
/// A copy of a list to walk while callbacks may change the list, taken from a shared array pool so that switching
/// pooled objects on and off every frame allocates nothing. Dispose returns the array.
/// </summary>
internal readonly struct Snapshot<T> : IDisposable where T : class
{
    private readonly T[] items;

    public Snapshot(List<T> list)
    {
        Count = list.Count;
        items = Count == 0 ? Array.Empty<T>() : ArrayPool<T>.Shared.Rent(Count);
        list.CopyTo(items);
    }

    public int Count { get; }

    public T this[int index] => items[index];

    public void Dispose()
    {
        if (items.Length > 0) ArrayPool<T>.Shared.Return(items, clearArray: true);
    }
}
