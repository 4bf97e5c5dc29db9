using Topple.Platform.Scenes;

namespace Topple.Platform.Events;

/// <summary>
/// An event without arguments: listeners run in the order they were added, inside the raising call. A copy made
/// by Instantiate starts with no listeners; its own components subscribe when they come to life.
/// </summary>
public sealed class GameEvent : IInstanceCopy
{
    private ListenerArray<Action> listeners;

    public int ListenerCount => listeners.Count;

    public IReadOnlyList<Action> Listeners => Array.AsReadOnly(listeners.Current);

    public void AddListener(Action listener) => listeners.Add(listener);

    public void RemoveListener(Action listener) => listeners.Remove(listener);

    public void RemoveAllListeners() => listeners.Clear();

    /// <summary>Runs the listeners subscribed when the raise began; it allocates nothing.</summary>
    public void Invoke()
    {
        foreach (var listener in listeners.Current)
        {
            listener();
        }
    }

    public object CopyForInstance() => new GameEvent();
}
