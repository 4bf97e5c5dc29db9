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
        Parallel.ForEach(recipes, recipe => clips[recipe.Key] = Make(recipe));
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
