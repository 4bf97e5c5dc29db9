/*
 * Checks the synthesised sound library: names, lengths, loudness, repeatability and the point at
 * which tracks get rendered. Most tests read one finished library that the RenderedSounds fixture
 * renders once for the class, and must leave it unchanged. The tests of deferred and repeated
 * rendering make a library of their own and compare it with the shared one. The helpers at the end
 * find clips by name and measure their levels.
 */
using Topple.App.Sound.Catalogue;
using Topple.App.Sound.Synthesis;
using Topple.Platform.Audio;

namespace Topple.App.Tests.Sound;

public sealed class SoundLibraryTests(RenderedSounds rendered) : IClassFixture<RenderedSounds>
{
    /// <summary>
    /// The exact set of single clips expected. Fon and Spin stand here and in Loops too, while the
    /// musicGame tracks belong to a group and are left out.
    /// </summary>
    private static readonly string[] GameKeys =
        ["Tap", "Dont", "OpenWindow", "Buy", "Ach", "OpenChest", "SelectSkin", "Click", "Hod", "Time", "Win", "Lose", "Fon", "Spin"];

    private static readonly string[] Loops = ["Fon", "Spin", "musicGame0", "musicGame1", "musicGame2"];

    [Fact]
    public void Loops_are_a_whole_number_of_bars_long()
    {
        foreach (var song in Songs.LevelTracks.Append(Songs.Menu))
        {
            var clip = Clip(song.Name);
            // The expected length comes from the score: bars times beats, times 60 over the tempo,
            // gives seconds, which become frames. A tail that lengthened the clip would break the
            // loop's beat and fail here.
            Assert.Equal(SignalBuffer.ToFrames(song.Bars * SongDefinition.BeatsPerBar * 60 / song.Bpm), clip.FrameCount);
        }
    }

    private SoundLibrary Library => rendered.Library;

    [Fact]
    public void A_track_rendered_after_a_longer_one_in_the_same_buffers_sounds_as_it_does_alone()
    {
        // The library renders the menu's track, the longest, first; the level tracks reuse its memory.
        Assert.True(Songs.LevelTracks.All(song => song.LoopSeconds < Songs.Menu.LoopSeconds));
        foreach (var song in Songs.LevelTracks)
        {
            // Rendered by itself, this copy has no longer track before it, so leftovers of the
            // menu's track in reused memory would show up as differing samples.
            var alone = SongRenderer.Render(song, SoundCatalog.MusicDb);
            Assert.Equal(alone, Clip(song.Name).Pcm16);
        }
    }

    [Fact]
    public void Every_key_the_game_plays_has_a_clip_named_after_it()
    {
        // Sorting both sides makes the order irrelevant, while a missing, extra or doubled name
        // still fails.
        Assert.Equal(GameKeys.Order(), Library.Singles.Select(c => c.Name).Order());
        foreach (var (key, clips) in Library.Groups)
        {
            // Clips in a group are numbered from 0 without gaps, as in musicGame0, musicGame1,
            // musicGame2.
            Assert.Equal(Enumerable.Range(0, clips.Count).Select(i => key + i), clips.Select(c => c.Name));
        }

        Assert.True(Group(SoundLibrary.LevelMusicGroup).Count >= 3);
        Assert.True(Group(SoundLibrary.DominoFallGroup).Count >= 4);
        Assert.True(Group(SoundLibrary.CarouselClickGroup).Count >= 2);
    }

    [Fact]
    public void Tracks_are_loops_of_sixteen_to_thirty_seconds_and_effects_are_short()
    {
        foreach (var clip in Library.AllClips)
        {
            // Spin is in Loops as well, so it has to be tested first or it would be held to the 16
            // seconds of a track.
            if (clip.Name == "Spin")
            {
                Assert.InRange(clip.Length, 0.5f, 4f);
            }
            else if (Loops.Contains(clip.Name))
            {
                Assert.InRange(clip.Length, 16f, 30f);
            }
            else
            {
                Assert.InRange(clip.Length, 0.03f, 2.5f);
            }
        }
    }

    [Fact]
    public void No_clip_clips_and_effects_share_one_loudness()
    {
        // A ceiling of -1 dB is 10^(-0.05), about 0.891 of full scale; the 1e-4 added below leaves
        // room for rounding to 16 bits.
        var ceiling = MathF.Pow(10, -1f / 20);
        foreach (var clip in Library.AllClips)
        {
            Assert.True(Peak(clip) <= ceiling + 1e-4f, $"{clip.Name} peaks at {Peak(clip)}");
        }

        // Effects are compared by their loudest moment, as silence or a long tail would pull down
        // an average. Music is compared by the RMS of the whole clip, with Spin in neither
        // comparison.
        var effects = Library.Singles.Where(c => !Loops.Contains(c.Name)).Select(LoudestWindowDb).ToArray();
        Assert.InRange(effects.Max() - effects.Min(), 0f, 1f);
        var music = Loops.Where(k => k != "Spin").Select(k => Db(Rms(Clip(k).ToFloats()))).ToArray();
        Assert.InRange(music.Max() - music.Min(), 0f, 0.5f);
    }

    [Fact]
    public async Task The_effects_are_there_when_handed_out_and_a_track_is_made_only_once_played_at_the_length_it_was_handed_out_with()
    {
        var library = SoundLibrary.Begin();
        Assert.All(library.Singles.Where(c => !Loops.Contains(c.Name)), clip => Assert.True(clip.IsReady, clip.Name));
        // Lengths are noted before any track is rendered, to be compared with the finished clips
        // at the end.
        var promised = library.AllClips.Where(c => Loops.Contains(c.Name)).ToDictionary(c => c.Name, c => c.Length);
        Assert.All(Loops, key => Assert.Null(library.Making(key)));

        var menu = library.Singles.Single(c => c.Name == "Fon");
        // Asked for twice, the track must still come out ready and equal to the shared library's,
        // with no other loop started.
        menu.Want();
        menu.Want();
        await library.Making("Fon")!;

        Assert.True(menu.IsReady);
        Assert.All(Loops.Where(key => key != "Fon"), key => Assert.Null(library.Making(key)));
        await library.Everything();
        Assert.All(library.AllClips, clip => Assert.True(clip.IsReady, clip.Name));
        Assert.Equal(promised, library.AllClips.Where(c => Loops.Contains(c.Name)).ToDictionary(c => c.Name, c => c.Length));
        Assert.Equal(Clip("Fon").Pcm16, menu.Pcm16);
    }

    [Fact]
    public void Rendering_is_repeatable()
    {
        var again = SoundLibrary.Render();
        // Zip pairs clips by position, so both libraries must list them in the same order.
        foreach (var (first, second) in Library.AllClips.Zip(again.AllClips))
        {
            Assert.True(first.Pcm16.SequenceEqual(second.Pcm16), $"{first.Name} differs between renders.");
        }
    }

    private IReadOnlyList<AudioClip> Group(string key) => Library.Groups.Single(g => g.Key == key).Clips;

    private AudioClip Clip(string name) => Library.AllClips.Single(c => c.Name == name);

    private static float Peak(AudioClip clip)
    {
        var peak = 0f;
        foreach (var s in clip.ToFloats())
        {
            peak = MathF.Max(peak, MathF.Abs(s));
        }

        return peak;
    }

    /// <summary>
    /// Slides a window of a twentieth of a second along the clip in half-window steps and returns
    /// the highest RMS in decibels. At 44,100 Hz in stereo a window is 2,205 frames, or 4,410
    /// samples, and a step is 2,205 samples. A clip shorter than one window is never measured and
    /// gives minus infinity.
    /// </summary>
    private static float LoudestWindowDb(AudioClip clip)
    {
        var window = clip.SampleRate / 20 * clip.Channels;
        var loudest = 0f;
        var samples = clip.ToFloats();
        for (var start = 0; start + window <= samples.Length; start += window / 2)
        {
            loudest = MathF.Max(loudest, Rms(samples.AsSpan(start, window)));
        }

        return Db(loudest);
    }

    /// <summary>
    /// The sum is kept in double so that many small squares are not lost to rounding. An empty span
    /// gives NaN.
    /// </summary>
    private static float Rms(ReadOnlySpan<float> samples)
    {
        double sum = 0;
        foreach (var s in samples)
        {
            sum += s * s;
        }

        return (float)Math.Sqrt(sum / samples.Length);
    }

    /// <summary>
    /// Amplitude to decibels: 1 gives 0, 0.5 about -6, and 0 minus infinity.
    /// </summary>
    private static float Db(float level) => 20 * MathF.Log10(level);
}
