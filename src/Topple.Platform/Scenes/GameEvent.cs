namespace Topple.Platform.Scenes;

/// <summary>
/// An event without arguments: listeners run in the order they were added, inside the raising call. A copy made
/// by Instantiate starts with no listeners; its own components subscribe when they come to life.
/// </summary>
public sealed class GameEvent : IInstanceCopy
{
    private readonly List<Action> listeners = [];

    public int ListenerCount => listeners.Count;

    public IReadOnlyList<Action> Listeners => listeners;

    public void AddListener(Action listener) => listeners.Add(listener);

    public void RemoveListener(Action listener) => listeners.Remove(listener);

    public void RemoveAllListeners() => listeners.Clear();

    public void Invoke()
    {
        foreach (var listener in listeners.ToArray())
        {
            listener();
        }
    }

    public object CopyForInstance() => new GameEvent();
}
