using System.Collections.Concurrent;
using System.Diagnostics;
using Topple.App.Sound.Synthesis;
using Topple.Game.Sound;
using Topple.Platform.Audio;

namespace Topple.App.Sound.Catalogue;

/// <summary>
/// The game's rendered sounds: single clips by key and groups whose clips answer to the group key plus an index.
/// Every clip is named after the key it answers to. The effects render side by side in a fraction of a second;
/// the music renders after them, one track at a time, while the game runs: each track is a clip from the start
/// (its length is known), silent until its samples are handed over, so a track asked for early starts when it is
/// there instead of holding up the start.
/// </summary>
public sealed class SoundLibrary
{
    public const string LevelMusicGroup = "musicGame";
    public const string DominoFallGroup = SoundFall.DominoFallGroup;
    public const string CarouselClickGroup = SoundForScroll.CarouselClickGroup;

    private readonly Task<IReadOnlyDictionary<string, AudioClip>> effects;
    private readonly IReadOnlyDictionary<string, AudioClip> music;

    private SoundLibrary(Task<IReadOnlyDictionary<string, AudioClip>> effects, IReadOnlyDictionary<string, AudioClip> music, Task<TimeSpan> finished)
    {
        this.effects = effects;
        this.music = music;
        Finished = finished;
    }

    /// <summary>Single clips; each answers to its own name. Waits for the effects, never for the music.</summary>
    public IReadOnlyList<AudioClip> Singles => [.. SoundCatalog.Singles.Select(r => Clip(r.Key))];

    /// <inheritdoc cref="Singles"/>
    public IReadOnlyList<(string Key, IReadOnlyList<AudioClip> Clips)> Groups =>
        [.. SoundCatalog.Groups.Select(g => (g.Key, (IReadOnlyList<AudioClip>)[.. g.Clips.Select(r => Clip(r.Key))]))];

    public IEnumerable<AudioClip> AllClips => Singles.Concat(Groups.SelectMany(g => g.Clips));

    /// <summary>Done when every clip, the music too, has its samples, with the time that took; faulted if one could not be made.</summary>
    public Task<TimeSpan> Finished { get; }

    /// <summary>Begins rendering on worker threads and returns at once.</summary>
    public static SoundLibrary Begin()
    {
        var watch = Stopwatch.StartNew();
        var recipes = SoundCatalog.Singles.Concat(SoundCatalog.Groups.SelectMany(g => g.Clips)).ToArray();
        var loops = recipes.Where(r => r.Kind == SoundKind.Loop).ToArray();
        var music = loops.ToDictionary(r => r.Key, r => AudioClip.ToCome(r.Key, SignalBuffer.SampleRate, 2, SignalBuffer.ToFrames(r.LoopSeconds)));
        var effects = Task.Run(() => RenderEffects(recipes.Where(r => r.Kind == SoundKind.Effect)));

        // One track at a time, each rendered a short block at a time straight into its 16-bit clip: what the music
        // costs beyond its clips is a few blocks' memory, and it leaves nothing behind that would need a collection
        // while a round is being played.
        var finished = effects.ContinueWith(
            rendered =>
            {
                rendered.GetAwaiter().GetResult();
                foreach (var recipe in loops)
                {
                    music[recipe.Key].DeliverPcm16(recipe.Loop!());
                }

                return watch.Elapsed;
            },
            CancellationToken.None,
            TaskContinuationOptions.LongRunning,
            TaskScheduler.Default);
        return new SoundLibrary(effects, music, finished);
    }

    /// <summary>Every clip rendered, the music included, before it returns: for the exporter, tests and benchmarks.</summary>
    public static SoundLibrary Render()
    {
        var library = Begin();
        library.Finished.GetAwaiter().GetResult();
        return library;
    }

    private AudioClip Clip(string key) => music.TryGetValue(key, out var track) ? track : effects.GetAwaiter().GetResult()[key];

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
