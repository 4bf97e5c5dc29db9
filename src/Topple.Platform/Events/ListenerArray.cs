namespace Topple.Platform.Events;

/// <summary>
/// The listeners of an event, kept as an array that is replaced, never changed, when one subscribes or leaves.
/// Raising the event walks the array it found, so a listener added or removed by another listener takes effect
/// from the next raise, and raising allocates nothing: events run on every strike of a domino.
/// </summary>
internal struct ListenerArray<T>
    where T : Delegate
{
    private T[] items;

    public readonly int Count => Current.Length;

    /// <summary>The listeners at this moment, in the order they were added.</summary>
    public readonly T[] Current => items ?? [];

    public void Add(T listener)
    {
        var current = Current;
        var next = new T[current.Length + 1];
        current.CopyTo(next, 0);
        next[^1] = listener;
        items = next;
    }

    /// <summary>Removes the first subscription of the listener, as a list would.</summary>
    public void Remove(T listener)
    {
        var current = Current;
        var index = Array.IndexOf(current, listener);
        if (index < 0)
        {
            return;
        }

        var next = new T[current.Length - 1];
        Array.Copy(current, 0, next, 0, index);
        Array.Copy(current, index + 1, next, index, current.Length - index - 1);
        items = next;
    }

    public void Clear() => items = [];
}
