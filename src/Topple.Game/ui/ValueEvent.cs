using Topple.Platform.Scenes;

namespace Topple.Game.UI;

/// <summary>An event that hands one value to its listeners, in the order they were added.</summary>
public abstract class ValueEvent<T> : IInstanceCopy
{
    private readonly List<Action<T>> listeners = [];

    public int ListenerCount => listeners.Count;

    public void AddListener(Action<T> listener) => listeners.Add(listener);

    public void RemoveListener(Action<T> listener) => listeners.Remove(listener);

    public void Invoke(T value)
    {
        foreach (var listener in listeners.ToArray())
        {
            listener(value);
        }
    }

    /// <summary>A copied object hears nothing until its own listeners subscribe.</summary>
    public abstract object CopyForInstance();
}
