using System.Collections;
using Platform.Core;

namespace Kiln.Engine.Utilities;

/// <summary>
/// A list that deals its items in random order without repeats: every cycle deals each item once, and
/// the last deal of a cycle starts the next one. Adding or removing items starts a new cycle.
/// </summary>
public sealed class ShuffleBag<T> : IList<T>
{
    // Outside any engine (a bag used on its own) each thread draws from a random source of its own.
    [ThreadStatic] private static GameRandom? _fallbackRandom;

    private readonly List<T> bag;
    private int cursor;

    public ShuffleBag() : this(4) { }

    public ShuffleBag(int capacity) => bag = new List<T>(capacity);

    public ShuffleBag(T[] initalValues)
    {
        bag = new List<T>(initalValues);
        cursor = bag.Count - 1;
    }

    public ShuffleBag(IEnumerable<T> initalValues)
    {
        bag = new List<T>(8);
        bag.AddRange(initalValues);
        cursor = bag.Count - 1;
    }

    public int Count => bag.Count;

    public bool IsReadOnly => false;

    public T this[int index]
    {
        get => bag[index];
        set => bag[index] = value;
    }

    /// <summary>Deals one item; none for an empty bag.</summary>
    public T? Next()
    {
        // Clear() keeps the cursor, which may then point past the end: start a new cycle instead.
        if (cursor > bag.Count - 1) cursor = bag.Count - 1;
        if (cursor <= 0)
        {
            cursor = bag.Count - 1;
            return bag.Count > 0 ? bag[0] : default;
        }
        var random = Platform.Core.Engine.CurrentOrNull?.Random ?? (_fallbackRandom ??= new GameRandom());
        var i = (int)(random.Value * (cursor + 1));
        if (i > cursor) i = cursor;
        var taken = bag[i];
        bag[i] = bag[cursor];
        bag[cursor] = taken;
        cursor--;
        return taken;
    }

    public void Add(T item)
    {
        bag.Add(item);
        cursor = bag.Count - 1;
    }

    public bool Remove(T item)
    {
        cursor = bag.Count - 2;
        return bag.Remove(item);
    }

    public void RemoveAt(int index)
    {
        cursor = bag.Count - 2;
        bag.RemoveAt(index);
    }

    public void Insert(int index, T item)
    {
        bag.Insert(index, item);
        cursor = bag.Count - 1;
    }

    /// <summary>Removes every item; the cursor stays where it was.</summary>
    public void Clear() => bag.Clear();

    public int IndexOf(T item) => bag.IndexOf(item);

    public bool Contains(T item) => bag.Contains(item);

    public void CopyTo(T[] array, int arrayIndex) => bag.CopyTo(array, arrayIndex);

    public List<T>.Enumerator GetEnumerator() => bag.GetEnumerator();

    IEnumerator<T> IEnumerable<T>.GetEnumerator() => bag.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => bag.GetEnumerator();
}
