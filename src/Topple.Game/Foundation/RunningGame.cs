#pragma warning disable RS0030 // The door of the game's static entry points to the running game's shared values.
using Topple.Platform.Diagnostics;
using Topple.Platform.Scenes;

namespace Topple.Game.Foundation;

/// <summary>
/// The values the running game shares, for the few static entry points the game's design keeps (the advert
/// service's events and its complaint when there is no service); code that holds a component asks its own engine instead.
/// </summary>
internal static class RunningGame
{
    /// <summary>The running game's log, or null outside a game.</summary>
    public static ILog? LogOrNull => Engine.Current?.Log;

    /// <summary>The running game's value of the type, or null outside a game.</summary>
    public static T? GlobalOrNull<T>()
        where T : class, new() => Engine.Current?.Global<T>();
}
