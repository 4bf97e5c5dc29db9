/*
 * Pairs each clip key with a recipe holding its target loudness and a delegate that renders it.
 * Building the lists renders nothing: SoundLibrary reads them, runs the effect delegates in
 * parallel as it starts, and runs a loop's delegate once that track is wanted. Keys must be unique
 * across Singles and Groups, since the library puts both into the same lookups.
 */
using Topple.App.Sound.Synthesis;

namespace Topple.App.Sound.Catalogue;

/// <summary>
/// Every clip the game plays, by key. Effects sit at one loudness; the quick runs of clacks and ticks a few
/// decibels under it because dozens of them overlap; music sits under the effects so presses stay clear over it.
/// </summary>
internal static class SoundCatalog
{
    public const float EffectDb = -16f;
    public const float RunDb = -22f;
    public const float MusicDb = -23f;
    public const float SpinDb = -23f;

    public static IReadOnlyList<SoundRecipe> Singles { get; } =
    [
        Effect("Tap", InterfaceSounds.Tap),
        Effect("Click", InterfaceSounds.Click),
        Effect("Dont", InterfaceSounds.Dont),
        Effect("OpenWindow", InterfaceSounds.OpenWindow),
        Effect("SelectSkin", InterfaceSounds.SelectSkin),
        Effect("Hod", InterfaceSounds.Hod),
        Effect("Time", InterfaceSounds.Time),
        Effect("Buy", RewardSounds.Buy),
        Effect("Ach", RewardSounds.Ach),
        Effect("OpenChest", RewardSounds.OpenChest),
        Effect("Win", RewardSounds.Win),
        Effect("Lose", RewardSounds.Lose),
        Song("Fon", Songs.Menu),
        SoundRecipe.ForLoop("Spin", SpinDb, Songs.SpinSeconds, samples => Songs.Spin(SpinDb).CopyPcm16To(samples)),
    ];

    /// <summary>
    /// The key of a clip in a group has to be the group key followed by its index. Variants builds
    /// it that way, while level tracks bring it ready made in their Name.
    /// </summary>
    public static IReadOnlyList<(string Key, IReadOnlyList<SoundRecipe> Clips)> Groups { get; } =
    [
        (SoundLibrary.LevelMusicGroup, Songs.LevelTracks.Select(song => Song(song.Name, song)).ToArray()),
        (SoundLibrary.DominoFallGroup, Variants(SoundLibrary.DominoFallGroup, ImpactSounds.ClackVariants, RunDb, ImpactSounds.Clack)),
        (SoundLibrary.CarouselClickGroup, Variants(SoundLibrary.CarouselClickGroup, ImpactSounds.ScrollVariants, RunDb + 2, ImpactSounds.ScrollTick)),
    ];

    /// <summary>
    /// The length is read now, to size the clip before rendering; MusicDb goes to the renderer too,
    /// as a loop must fill its samples already levelled.
    /// </summary>
    private static SoundRecipe Song(string key, SongDefinition song) =>
        SoundRecipe.ForLoop(key, MusicDb, song.LoopSeconds, samples => SongRenderer.Render(song, MusicDb, samples));

    private static SoundRecipe Effect(string key, Func<SignalBuffer> render) => SoundRecipe.ForEffect(key, EffectDb, render);

    /// <summary>
    /// Each lambda captures its own i, so a delayed, parallel render still gets the right variant.
    /// </summary>
    private static SoundRecipe[] Variants(string group, int count, float targetDb, Func<int, SignalBuffer> render) =>
        Enumerable.Range(0, count)
            .Select(i => SoundRecipe.ForEffect(group + i, targetDb, () => render(i)))
            .ToArray();
}
