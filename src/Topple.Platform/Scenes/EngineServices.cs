using System.Numerics;
using Topple.Platform.Diagnostics;
using Topple.Platform.Storage;
using Topple.Platform.Timing;

namespace Topple.Platform.Scenes;

/// <summary>What an engine is given by its host: the window host hands it real services, tests fakes.</summary>
public sealed record EngineServices(ILog Log, IClock Clock, IPreferences Preferences, GameRandom Random)
{
    /// <summary>Window size in pixels; the host keeps it current.</summary>
    public Vector2 ScreenSize { get; init; } = new(540, 960);
}
