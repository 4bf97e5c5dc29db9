using Topple.Platform.Scenes;

namespace Topple.Game.Foundation;

/// <summary>
/// Base of the game's managers: one reachable instance per type. The scene builder registers every manager it
/// adds; a manager standing in the scene unregistered is found on first use. After its scene is gone the next
/// lookup finds the new scene's one, never the destroyed one. A manager the scene does not have is an error in
/// the log and a failed call, never a blank stand-in made on the spot.
/// </summary>
public abstract class Singleton<T> : Component
    where T : Singleton<T>, new()
{
    public static T Instance
    {
        get
        {
            var engine = GameThread.Required(typeof(T).Name);
            var slot = engine.Global<SingletonSlot<T>>();
            if (slot.Instance.IsAlive())
            {
                return slot.Instance!;
            }

            if (engine.FindFirst<T>() is { } standing)
            {
                slot.Instance = standing;
                return standing;
            }

            var message = $"{typeof(T).Name} is needed but the scene '{engine.ActiveScene.Name}' was built without one.";
            engine.Log.Error(message);
            throw new MissingManagerException(message);
        }
    }

    /// <summary>Whether a live instance exists, without failing when there is none.</summary>
    public static bool Exists =>
        GameThread.Engine is { } engine && (engine.Global<SingletonSlot<T>>().Instance.IsAlive() || engine.FindFirst<T>() is not null);

    /// <summary>Makes the manager the one <see cref="Instance"/> gives in its engine; the scene builder calls it.</summary>
    public static T Register(T manager)
    {
        ArgumentNullException.ThrowIfNull(manager);
        manager.Engine.Global<SingletonSlot<T>>().Instance = manager;
        return manager;
    }
}
