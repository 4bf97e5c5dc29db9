using System.Collections.Concurrent;
using System.Diagnostics;
using Topple.App.Sound.Synthesis;
using Topple.Game.Sound;
using Topple.Platform.Audio;

namespace Topple.App.Sound.Catalogue;

/// <summary>
/// The game's rendered sounds: single clips by key and groups whose clips answer to the group key plus an index.
/// Every clip is named after the key it answers to. Rendering runs the recipes in parallel, so it takes a fraction
/// of a second on a desktop.
/// </summary>
public sealed class SoundLibrary
{
    public const string LevelMusicGroup = "musicGame";
    public const string DominoFallGroup = SoundFall.DominoFallGroup;
    public const string CarouselClickGroup = SoundForScroll.CarouselClickGroup;

    private SoundLibrary(IReadOnlyList<AudioClip> singles, IReadOnlyList<(string Key, IReadOnlyList<AudioClip> Clips)> groups, TimeSpan renderTime)
    {
        Singles = singles;
        Groups = groups;
        RenderTime = renderTime;
    }

    /// <summary>Single clips; each answers to its own name.</summary>
    public IReadOnlyList<AudioClip> Singles { get; }

    public IReadOnlyList<(string Key, IReadOnlyList<AudioClip> Clips)> Groups { get; }

    public TimeSpan RenderTime { get; }

    public IEnumerable<AudioClip> AllClips => Singles.Concat(Groups.SelectMany(g => g.Clips));

    public static SoundLibrary Render()
    {
        var watch = Stopwatch.StartNew();
        var recipes = SoundCatalog.Singles.Concat(SoundCatalog.Groups.SelectMany(g => g.Clips)).ToArray();
        var clips = new ConcurrentDictionary<string, AudioClip>();

        // A track needs several full-length working buffers (its parts, the reverb's lines) and renders its parts
        // side by side; rendering the tracks one after another keeps only one track's buffers alive at a time,
        // while the short effects share the other cores.
        var effects = recipes.Where(r => r.Kind == SoundKind.Effect).ToArray();
        var loops = recipes.Where(r => r.Kind != SoundKind.Effect).ToArray();
        Parallel.Invoke(
            () => Parallel.ForEach(effects, recipe => clips[recipe.Key] = Make(recipe)),
            () => Array.ForEach(loops, recipe => clips[recipe.Key] = Make(recipe)));

        // The working buffers come to several times the finished clips; give that memory back before the game needs it.
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        var singles = SoundCatalog.Singles.Select(r => clips[r.Key]).ToArray();
        var groups = SoundCatalog.Groups
            .Select(g => (g.Key, (IReadOnlyList<AudioClip>)g.Clips.Select(r => clips[r.Key]).ToArray()))
            .ToArray();
        return new SoundLibrary(singles, groups, watch.Elapsed);
    }

    private static AudioClip Make(SoundRecipe recipe)
    {
        var buffer = recipe.Render();
        if (recipe.Kind == SoundKind.Effect)
        {
            buffer.RemoveOffset();
            buffer.TrimSilentEnd();
            Loudness.NormaliseEffect(buffer, recipe.TargetDb);
        }

        return buffer.ToClip(recipe.Key);
    }
}
