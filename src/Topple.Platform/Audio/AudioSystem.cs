using Topple.Platform.Scenes;

namespace Topple.Platform.Audio;

/// <summary>
/// The audio of one engine: its back end and the real-time clock every source measures its clip against. An engine
/// without an installed back end gets the silent one on first use, which is what tests and headless runs want.
/// </summary>
public sealed class AudioSystem : ILateSystem, IDisposable
{
    private readonly Engine engine;

    private AudioSystem(Engine engine, IAudioBackend backend)
    {
        this.engine = engine;
        Backend = backend;
    }

    public IAudioBackend Backend { get; }

    /// <summary>Real seconds since the engine started; sources time their clips by it so a slowed game keeps its music.</summary>
    internal double Now => engine.Time.UnscaledTime;

    /// <summary>The engine's audio, made with the silent back end when the host installed none.</summary>
    public static AudioSystem Of(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        return engine.GetSystem<AudioSystem>() ?? engine.AddSystem(new AudioSystem(engine, new NullAudioBackend()));
    }

    /// <summary>Gives the engine its back end; the host does this once, before anything plays.</summary>
    public static AudioSystem Install(Engine engine, IAudioBackend backend)
    {
        ArgumentNullException.ThrowIfNull(engine);
        ArgumentNullException.ThrowIfNull(backend);
        if (engine.GetSystem<AudioSystem>() is { } existing)
        {
            throw new InvalidOperationException($"The engine already plays through the {existing.Backend.Name} audio back end.");
        }

        return engine.AddSystem(new AudioSystem(engine, backend));
    }

    public void LateTick() => Backend.Update();

    public void Dispose() => Backend.Dispose();
}
