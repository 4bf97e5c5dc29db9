using Topple.Platform.Scenes;

namespace Topple.Platform.Events;

/// <summary>
/// An event that hands one value to its listeners, in the order they were added. Named event types of the game
/// derive from it and make their own empty copies.
/// </summary>
public class GameEvent<T> : IInstanceCopy
{
    private ListenerArray<Action<T>> listeners;

    public int ListenerCount => listeners.Count;

    public void AddListener(Action<T> listener) => listeners.Add(listener);

    public void RemoveListener(Action<T> listener) => listeners.Remove(listener);

    public void RemoveAllListeners() => listeners.Clear();

    /// <summary>Runs the listeners subscribed when the raise began; it allocates nothing.</summary>
    public void Invoke(T value)
    {
        foreach (var listener in listeners.Current)
        {
            listener(value);
        }
    }

    /// <summary>A copied object hears nothing until its own listeners subscribe.</summary>
    public virtual object CopyForInstance() => new GameEvent<T>();
}
