using Topple.Platform.Scenes;

namespace Topple.Platform.UI;

/// <summary>A control's event with a value: listeners run in the order they were added. Each copy starts empty.</summary>
public sealed class UiEvent<T> : IInstanceCopy
{
    private readonly List<Action<T>> listeners = [];

    public int ListenerCount => listeners.Count;

    public void AddListener(Action<T> listener) => listeners.Add(listener);

    public void RemoveListener(Action<T> listener) => listeners.Remove(listener);

    public void RemoveAllListeners() => listeners.Clear();

    public void Invoke(T value)
    {
        foreach (var listener in listeners.ToArray())
        {
            listener(value);
        }
    }

    public object CopyForInstance() => new UiEvent<T>();
}
