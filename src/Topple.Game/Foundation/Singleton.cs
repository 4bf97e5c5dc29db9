using Topple.Platform.Scenes;

namespace Topple.Game.Foundation;

/// <summary>
/// Base of the game's managers: one reachable instance per type, found in the scene on first use or made on the
/// spot. A manager never registers itself, so the one standing in the scene is simply found; after its scene is
/// gone the next lookup finds or makes a fresh one, never the destroyed one.
/// </summary>
public abstract class Singleton<T> : Component
    where T : Singleton<T>, new()
{
    public static T Instance
    {
        get
        {
            var engine = Engine.Current ?? throw new InvalidOperationException($"{typeof(T).Name} is needed before the game has started.");
            var slot = engine.Global<SingletonSlot<T>>();
            if (slot.Instance.IsAlive())
            {
                return slot.Instance!;
            }

            slot.Instance = engine.FindFirst<T>() ?? engine.ActiveScene.CreateObject("(singleton) " + typeof(T).Name).AddComponent<T>();
            return slot.Instance;
        }
    }

    /// <summary>Whether a live instance exists, without making one.</summary>
    public static bool Exists =>
        Engine.Current is { } engine && (engine.Global<SingletonSlot<T>>().Instance.IsAlive() || engine.FindFirst<T>() is not null);
}
