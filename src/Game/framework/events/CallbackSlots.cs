/// <summary>
/// The typed callbacks of one record type, held once each by their full identity (target and method).
/// Slots are walked in registration order; a registration after a removal reuses the most recently
/// freed slot. Callbacks stay typed, so calling them never boxes the record.
/// </summary>
internal sealed class CallbackSlots<T>
{
    private readonly Dictionary<Action<T>, int> _slotOf;
    private Action<T>?[] _slots;
    private int[] _nextFree;
    private int _freeHead = -1;

    public CallbackSlots(int capacity)
    {
        capacity = Math.Max(1, capacity);
        _slotOf = new Dictionary<Action<T>, int>(capacity);
        _slots = new Action<T>?[capacity];
        _nextFree = new int[capacity];
    }

    /// <summary>Number of callbacks held.</summary>
    public int Count => _slotOf.Count;

    /// <summary>Slots in use or freed so far; walk 0 to this and skip empty slots.</summary>
    public int SlotCount { get; private set; }

    /// <summary>Bumped by every addition and by every removal that removed something.</summary>
    public int Version { get; private set; }

    /// <summary>The callback in <paramref name="slot"/>, or none when the slot is free.</summary>
    public Action<T>? this[int slot] => _slots[slot];

    /// <summary>Holds <paramref name="callback"/>, replacing an equal one in its slot.</summary>
    public void Add(Action<T> callback)
    {
        Version++;
        if (_slotOf.TryGetValue(callback, out var existing))
        {
            _slots[existing] = callback;
            return;
        }
        int slot;
        if (_freeHead >= 0)
        {
            slot = _freeHead;
            _freeHead = _nextFree[slot];
        }
        else
        {
            if (SlotCount == _slots.Length) Grow();
            slot = SlotCount++;
        }
        _slots[slot] = callback;
        _slotOf[callback] = slot;
    }

    /// <summary>Drops the callback equal to <paramref name="callback"/>; answers whether one was held.</summary>
    public bool Remove(Action<T> callback)
    {
        if (!_slotOf.Remove(callback, out var slot)) return false;
        _slots[slot] = null;
        _nextFree[slot] = _freeHead;
        _freeHead = slot;
        Version++;
        return true;
    }

    /// <summary>The held callback equal to <paramref name="callback"/>, or none.</summary>
    public Action<T>? Find(Action<T> callback) =>
        _slotOf.TryGetValue(callback, out var slot) ? _slots[slot] : null;

    private void Grow()
    {
        var size = _slots.Length * 2;
        Array.Resize(ref _slots, size);
        Array.Resize(ref _nextFree, size);
    }
}
