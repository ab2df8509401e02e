namespace Platform.Scenes;

/// <summary>
/// A growable list kept in its owner's field: an array and a count, with no list object of its own.
/// Every scene object holds its components and every parent transform its children this way, so an
/// object costs one array less than with a <see cref="List{T}"/>; an empty list holds no array at all.
/// </summary>
/// <remarks>A mutable struct: use it only as a field, never copied into a local or passed by value.</remarks>
internal struct SmallList<T> where T : class
{
    private T[]? _items;

    public int Count { get; private set; }

    public readonly T this[int index]
    {
        get
        {
            if ((uint)index >= (uint)Count) throw new ArgumentOutOfRangeException(nameof(index));
            return _items![index];
        }
    }

    /// <summary>Appends <paramref name="item"/>; the first item makes room for <paramref name="firstCapacity"/>.</summary>
    public void Add(T item, int firstCapacity)
    {
        Grow(firstCapacity);
        _items![Count++] = item;
    }

    /// <summary>Puts <paramref name="item"/> at <paramref name="index"/>, moving the later items up.</summary>
    public void Insert(int index, T item, int firstCapacity)
    {
        if ((uint)index > (uint)Count) throw new ArgumentOutOfRangeException(nameof(index));
        Grow(firstCapacity);
        Array.Copy(_items!, index, _items!, index + 1, Count - index);
        _items![index] = item;
        Count++;
    }

    public readonly int IndexOf(T item)
    {
        for (var i = 0; i < Count; i++)
            if (ReferenceEquals(_items![i], item)) return i;
        return -1;
    }

    /// <summary>Takes out the first occurrence of <paramref name="item"/>; false when it is not there.</summary>
    public bool Remove(T item)
    {
        var i = IndexOf(item);
        if (i < 0) return false;
        Count--;
        Array.Copy(_items!, i + 1, _items!, i, Count - i);
        _items![Count] = null!;
        return true;
    }

    private void Grow(int firstCapacity)
    {
        if (_items is null) _items = new T[Math.Max(1, firstCapacity)];
        else if (Count == _items.Length) Array.Resize(ref _items, _items.Length * 2);
    }
}
