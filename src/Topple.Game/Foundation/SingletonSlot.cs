using Topple.Platform.Scenes;

namespace Topple.Game.Foundation;

/// <summary>The remembered instance of one manager type, kept per engine.</summary>
internal sealed class SingletonSlot<T>
    where T : Component
{
    public T? Instance { get; set; }

    /// <summary>The instance remembered by the running game, while it is alive; null outside a game.</summary>
    public static T? OfRunningGame =>
        GameThread.Engine?.Global<SingletonSlot<T>>().Instance is { } instance && instance.IsAlive() ? instance : null;

    /// <summary>Remembers the component in its own engine.</summary>
    public static void Remember(T component) => component.Engine.Global<SingletonSlot<T>>().Instance = component;
}
