using Topple.Platform.Scenes;

namespace Topple.Platform.UI;

/// <summary>A control's event: listeners run in the order they were added. Each copy of a template starts empty.</summary>
public sealed class UiEvent : IInstanceCopy
{
    private readonly List<Action> listeners = [];

    public int ListenerCount => listeners.Count;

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

    public object CopyForInstance() => new UiEvent();
}
