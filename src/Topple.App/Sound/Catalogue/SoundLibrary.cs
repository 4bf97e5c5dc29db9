using System.Collections.Concurrent;
using System.Diagnostics;
using Topple.App.Sound.Synthesis;
using Topple.Game.Sound;
using Topple.Platform.Audio;

namespace Topple.App.Sound.Catalogue;

/// <summary>
/// The game's rendered sounds: single clips by key and groups whose clips answer to the group key plus an index.
/// Every clip is named after the key it answers to. The effects render side by side in a fraction of a second as
/// the game starts. A music track is a clip from the start (its length is known), silent until its samples are
/// handed over, and rendered on a worker of its own only once it is first played: a session holds the tracks its
/// screens played and no others, and a track asked for early starts when it is there instead of holding up the start.
/// </summary>
public sealed class SoundLibrary
{
    public const string LevelMusicGroup = "musicGame";
    public const string DominoFallGroup = SoundFall.DominoFallGroup;
    public const string CarouselClickGroup = SoundForScroll.CarouselClickGroup;

    private readonly Stopwatch watch = Stopwatch.StartNew();
    private readonly Task<IReadOnlyDictionary<string, AudioClip>> effects;
    private readonly IReadOnlyDictionary<string, AudioClip> music;
    private readonly ConcurrentDictionary<string, Task> making = new();

    private SoundLibrary(SoundRecipe[] recipes)
    {
        effects = Task.Run(() => RenderEffects(recipes.Where(r => r.Kind == SoundKind.Effect)));
        music = recipes
            .Where(r => r.Kind == SoundKind.Loop)
            .ToDictionary(r => r.Key, r => AudioClip.ToCome(r.Key, SignalBuffer.SampleRate, 2, SignalBuffer.ToFrames(r.LoopSeconds), wanted: clip => Make(r, clip)));
    }

    /// <summary>Raised on the worker when a track could not be made, with its key: the track stays silent.</summary>
    public event Action<string, Exception>? TrackFailed;

    /// <summary>Single clips; each answers to its own name. Waits for the effects, never for the music.</summary>
    public IReadOnlyList<AudioClip> Singles => [.. SoundCatalog.Singles.Select(r => Clip(r.Key))];

    /// <inheritdoc cref="Singles"/>
    public IReadOnlyList<(string Key, IReadOnlyList<AudioClip> Clips)> Groups =>
        [.. SoundCatalog.Groups.Select(g => (g.Key, (IReadOnlyList<AudioClip>)[.. g.Clips.Select(r => Clip(r.Key))]))];

    public IEnumerable<AudioClip> AllClips => Singles.Concat(Groups.SelectMany(g => g.Clips));

    /// <summary>Begins rendering the effects on worker threads and returns at once.</summary>
    public static SoundLibrary Begin() => new([.. SoundCatalog.Singles.Concat(SoundCatalog.Groups.SelectMany(g => g.Clips))]);

    /// <summary>Every clip rendered, the music included, before it returns: for tests and benchmarks.</summary>
    public static SoundLibrary Render()
    {
        var library = Begin();
        library.Everything().GetAwaiter().GetResult();
        return library;
    }

    /// <summary>The making of a track since it was first wanted, or none while it has not been.</summary>
    public Task? Making(string key) => making.GetValueOrDefault(key);

    /// <summary>
    /// Wants every track: done when every clip has its samples, with the time since the library began; faulted if
    /// one could not be made.
    /// </summary>
    public async Task<TimeSpan> Everything()
    {
        foreach (var track in music.Values)
        {
            track.Want();
        }

        await effects;
        await Task.WhenAll(making.Values);
        return watch.Elapsed;
    }

    private AudioClip Clip(string key) => music.TryGetValue(key, out var track) ? track : effects.GetAwaiter().GetResult()[key];

    /// <summary>
    /// Renders a track wanted for the first time on a worker of its own, after the effects so it never slows the
    /// start, a short block at a time: what a track costs beyond its 16-bit clip is a few blocks' memory, and it
    /// leaves nothing behind that would need a collection while a round is being played. The clip's array, the
    /// one large allocation, is made here, as the track is wanted: a level's track is wanted as the level stands, so
    /// the array is already there for the collection made before the level's first tap, where made by the render
    /// a second later it counted toward the next full collection, and that one came in the round's fall.
    /// </summary>
    private void Make(SoundRecipe recipe, AudioClip track)
    {
        var samples = new short[track.FrameCount * track.Channels];
        making[recipe.Key] = Task.Factory.StartNew(
            () =>
            {
                try
                {
                    effects.GetAwaiter().GetResult();
                    recipe.Loop!(samples);
                    track.DeliverPcm16(samples);
                }
                catch (Exception ex)
                {
                    TrackFailed?.Invoke(recipe.Key, ex);
                    throw;
                }
            },
            CancellationToken.None,
            TaskCreationOptions.LongRunning,
            TaskScheduler.Default);
    }

    private static IReadOnlyDictionary<string, AudioClip> RenderEffects(IEnumerable<SoundRecipe> recipes)
    {
        var clips = new ConcurrentDictionary<string, AudioClip>();
        Parallel.ForEach(recipes, recipe =>
        {
            var buffer = recipe.Effect!();
            buffer.RemoveOffset();
            buffer.TrimSilentEnd();
            Loudness.NormaliseEffect(buffer, recipe.TargetDb);
            clips[recipe.Key] = buffer.ToClip(recipe.Key);
        });
        return clips;
    }
}
