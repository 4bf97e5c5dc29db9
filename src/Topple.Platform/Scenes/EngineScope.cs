namespace Topple.Platform.Scenes;

/// <summary>
/// The time an engine is the one this thread's static lookups reach (a manager's instance, the main camera, the
/// saved values): the engine's own frame, a scene it builds at once, or a test host from its creation to its
/// disposal. Scopes nest; leaving one makes the engine of the scope around it current again.
/// </summary>
public readonly struct EngineScope : IDisposable
{
    private readonly Engine? engine;

    internal EngineScope(Engine engine) => this.engine = engine;

    public void Dispose()
    {
        if (engine is not null)
        {
            AmbientEngine.Leave(engine);
        }
    }
}
