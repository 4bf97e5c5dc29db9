using Topple.Platform.Scenes;

namespace Topple.Game.Foundation;

/// <summary>
/// The game's one way to the engine whose frame, scene build or test host runs on this thread: the managers'
/// lookups, the saved values and the advert service's static calls reach it here. Work finished on another
/// thread comes back with <see cref="Engine.Schedule"/> (or an <c>await</c> begun in a frame), where it is set again.
/// </summary>
public static class GameThread
{
    /// <summary>The thread's engine, or null outside a frame, a scene build or a test host.</summary>
    public static Engine? Engine
    {
        get
        {
#pragma warning disable RS0030 // The game's single reader of the thread's engine.
            return Platform.Scenes.Engine.Current;
#pragma warning restore RS0030
        }
    }

    /// <summary>The thread's engine; outside one, a failure that names what was needed.</summary>
    public static Engine Required(string what) =>
        Engine ?? throw new InvalidOperationException($"{what} is needed outside a running game; work from another thread comes back with Engine.Schedule.");
}
