using Topple.Platform.Scenes;

namespace Topple.Game.Foundation;

/// <summary>An event that hands one integer to its listeners, in the order they were added.</summary>
public sealed class IntEvent : IInstanceCopy
{
    private readonly List<Action<int>> listeners = [];

    public int ListenerCount => listeners.Count;

    public void AddListener(Action<int> listener) => listeners.Add(listener);

    public void RemoveListener(Action<int> listener) => listeners.Remove(listener);

    public void Invoke(int value)
    {
        foreach (var listener in listeners.ToArray())
        {
            listener(value);
        }
    }

    /// <summary>A copied object hears nothing until its own listeners subscribe.</summary>
    public object CopyForInstance() => new IntEvent();
}
