using Topple.Platform.Scenes;

namespace Topple.Game.Foundation;

/// <summary>An event without arguments whose listeners run in the order they were added.</summary>
public sealed class GameEvent : IInstanceCopy
{
    private readonly List<Action> listeners = [];

    public int ListenerCount => listeners.Count;

    public void AddListener(Action listener) => listeners.Add(listener);

    public void RemoveListener(Action listener) => listeners.Remove(listener);

    public void Invoke()
    {
        foreach (var listener in listeners.ToArray())
        {
            listener();
        }
    }

    public object CopyForInstance() => new GameEvent();
}
