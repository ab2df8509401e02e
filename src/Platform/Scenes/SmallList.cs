namespace Platform.Scenes;

/// <summary>
/// A growable list kept in its owner's fields: an array here and a count beside it in the owner, with
/// no list object of its own. Every scene object holds its components and every parent transform its
/// children this way: the count is a short that packs beside the owner's other small fields, where a
/// list or a struct with an int count of its own would round the owner up by eight bytes.
/// </summary>
/// <remarks>A mutable struct: use it only as a field, never copied into a local or passed by value.</remarks>
internal struct SmallList<T> where T : class
{
    private T[]? _items;

    /// <summary>The most items a list can hold (its count is a short).</summary>
    public const int MaxCount = ushort.MaxValue;

    /// <summary>Room for items without growing.</summary>
    public readonly int Capacity => _items?.Length ?? 0;

    public readonly T Get(int index, int count)
    {
        if ((uint)index >= (uint)count) throw new ArgumentOutOfRangeException(nameof(index));
        return _items![index];
    }

    /// <summary>Appends <paramref name="item"/>; the first item makes room for <paramref name="firstCapacity"/>.</summary>
    public void Add(ref ushort count, T item, int firstCapacity)
    {
        Grow(count, firstCapacity);
        _items![count++] = item;
    }

    /// <summary>Puts <paramref name="item"/> at <paramref name="index"/>, moving the later items up.</summary>
    public void Insert(ref ushort count, int index, T item, int firstCapacity)
    {
        if ((uint)index > (uint)count) throw new ArgumentOutOfRangeException(nameof(index));
        Grow(count, firstCapacity);
        Array.Copy(_items!, index, _items!, index + 1, count - index);
        _items![index] = item;
        count++;
    }

    public readonly int IndexOf(int count, T item)
    {
        for (var i = 0; i < count; i++)
            if (ReferenceEquals(_items![i], item)) return i;
        return -1;
    }

    /// <summary>Takes out the first occurrence of <paramref name="item"/>; false when it is not there.</summary>
    public bool Remove(ref ushort count, T item)
    {
        var i = IndexOf(count, item);
        if (i < 0) return false;
        count--;
        Array.Copy(_items!, i + 1, _items!, i, count - i);
        _items![count] = null!;
        return true;
    }

    /// <summary>Makes room for <paramref name="capacity"/> items in all, in one array of that size, when there is less.</summary>
    public void Reserve(int count, int capacity)
    {
        if (capacity > MaxCount) throw new ArgumentOutOfRangeException(nameof(capacity), $"A list holds at most {MaxCount} items.");
        if (capacity <= Capacity) return;
        if (_items is null) _items = new T[capacity];
        else
        {
            var grown = new T[capacity];
            Array.Copy(_items, grown, count);
            _items = grown;
        }
    }

    private void Grow(int count, int firstCapacity)
    {
        if (_items is null) _items = new T[Math.Max(1, firstCapacity)];
        else if (count == _items.Length)
        {
            if (count == MaxCount) throw new InvalidOperationException($"A list holds at most {MaxCount} items.");
            Array.Resize(ref _items, Math.Min(MaxCount, _items.Length * 2));
        }
    }
}
