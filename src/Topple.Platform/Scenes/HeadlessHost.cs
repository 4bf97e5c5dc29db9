using System.Numerics;
using Topple.Platform.Desktop;
using Topple.Platform.Diagnostics;
using Topple.Platform.Storage;
using Topple.Platform.Timing;

namespace Topple.Platform.Scenes;

/// <summary>
/// Runs a game with no window and no audio: a fixed frame time, a fake clock that moves with the frames, a seeded
/// random generator, preferences in memory and a data folder of its own in the temporary folder. Every test drives the real components through it. Each host has
/// its own engine, so the game's process-wide values start fresh for every test. From its creation to its
/// disposal the host's engine is the one the test's static lookups reach, so a test never makes an engine current
/// by hand; disposing it disposes the engine.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    private readonly EngineScope scope;

    public HeadlessHost(float frameSeconds = 1f / 60f, int seed = 1, IPreferences? preferences = null, FakeClock? clock = null)
    {
        FrameSeconds = frameSeconds;
        Log = new MemoryLog();
        Clock = clock ?? new FakeClock();
        Preferences = preferences ?? new MemoryPreferences(Log);
        Engine = new Engine(new EngineServices(Log, Clock, Preferences, new GameRandom(seed))) { RethrowErrors = true };
        DataFolder = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "topple-host-" + Guid.NewGuid().ToString("N"));
        ApplicationInfo.Of(Engine).DataFolder = DataFolder;
        scope = AmbientEngine.Enter(Engine, weakly: true);
    }

    /// <summary>The game's own data folder, made when something is first written there and removed with the host.</summary>
    public string DataFolder { get; }

    public Engine Engine { get; }

    public MemoryLog Log { get; }

    public FakeClock Clock { get; }

    public IPreferences Preferences { get; }

    public float FrameSeconds { get; set; }

    /// <summary>The calendar clock moves with the frames unless a test holds it.</summary>
    public bool ClockFollowsFrames { get; set; } = true;

    public Scene Scene => Engine.ActiveScene;

    public Scene Load(Action<Scene> build) => Engine.LoadScene(SceneDefinition.FromAction("Test", build));

    public Scene Load(SceneDefinition definition) => Engine.LoadScene(definition);

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Engine.Step(FrameSeconds);
            if (ClockFollowsFrames)
            {
                Clock.Advance(TimeSpan.FromSeconds(FrameSeconds));
            }
        }
    }

    /// <summary>Steps whole frames until at least the given seconds of real time have passed.</summary>
    public void StepSeconds(float seconds) => Step((int)MathF.Ceiling((seconds / FrameSeconds) - 1e-4f));

    /// <summary>Steps frames until the condition holds; false when it did not within the limit.</summary>
    public bool StepUntil(Func<bool> condition, int maxFrames = 10_000)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (condition())
            {
                return true;
            }

            Step();
        }

        return condition();
    }

    public void Tap(Vector2 screenPosition) => Engine.Input.Tap(screenPosition);

    public void Dispose()
    {
        scope.Dispose();
        Engine.Dispose();
        try
        {
            if (Directory.Exists(DataFolder))
            {
                Directory.Delete(DataFolder, recursive: true);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A file some test left open (or made read-only) stays behind in the temporary folder.
        }
    }
}
