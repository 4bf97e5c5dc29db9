using Topple.App.Sound.Catalogue;
using Topple.App.Sound.Synthesis;

namespace Topple.App.Tests.Sound;

/// <summary>
/// A track is rendered a short block at a time straight into its 16-bit samples; it must come out exactly as the
/// whole loop mixed in memory at once, part after part, then the room, then the level.
/// </summary>
public sealed class BlockRenderTests
{
    /// <summary>
    /// Two fast bars whose chords, bells and echoes ring over the end of the loop, one bell longer than the whole loop,
    /// swung off-beats, and drums panned left, right and centre in turn.
    /// </summary>
    private static readonly SongDefinition Short = new(
        Name: "short",
        Bpm: 180,
        Chords: "C Am",
        Melody: "E5:1 G5:0.5 C6:0.5 A5:2  E5:1 D5:1 B4:1.5 G5:0.5",
        Lead: new Bell(decay: 2.2f, ratio: 3f, index: 1.3f),
        Accompaniment: Accompaniment.Sustained,
        Kick: "x.......x.o.....",
        Snare: "....o.......o..x",
        HiHat: "..o...o...o...o.",
        Shaker: ".o.o.o.o.o.o.o.o",
        BassLine: "x.....o.x...f...",
        Swing: 0.3f);

    public static TheoryData<int> BlockSizes => [1_000, 8_192, 200_000];

    [Theory]
    [MemberData(nameof(BlockSizes))]
    public void A_short_song_rendered_in_blocks_of_any_size_equals_the_song_mixed_whole(int blockFrames)
    {
        var blocks = SongRenderer.Render(Short, SoundCatalog.MusicDb, blockFrames);

        var whole = RenderedWhole(Short, SoundCatalog.MusicDb);
        Assert.Equal(SignalBuffer.ToFrames(Short.LoopSeconds) * 2, blocks.Length);
        Assert.True(whole.SequenceEqual(blocks), $"{Mismatches(whole, blocks)} samples differ in blocks of {blockFrames} frames.");
    }

    [Fact]
    public void The_menu_track_rendered_in_blocks_equals_it_mixed_whole()
    {
        var blocks = SongRenderer.Render(Songs.Menu, SoundCatalog.MusicDb);

        var whole = RenderedWhole(Songs.Menu, SoundCatalog.MusicDb);
        Assert.True(whole.SequenceEqual(blocks), $"{Mismatches(whole, blocks)} samples differ.");
    }

    public static TheoryData<string> Instruments => [.. Notes.Keys];

    private static readonly Dictionary<string, Func<double, Voice>> Notes = new()
    {
        { "keys", start => new SoftKeys(0.9f).Note(start, 60, 0.3, 0.8f, 0.4f) },
        { "pluck", start => new Pluck(0.3f, 2800f, 700f).Note(start, 64, 0.2, 0.8f, -0.35f) },
        { "bell", start => new Bell(1.1f, 3f, 1.3f).Note(start, 76, 0.2, 0.7f, 0.1f) },
        { "mallet", start => new Mallet(0.7f).Note(start, 72, 0.3, 0.9f, 0f) },
        { "bass", start => new Bass().Note(start, 40, 0.2, 0.9f, 0f) },
        { "kick", start => Drums.Kick(start, 1f) },
        { "snare", start => Drums.Snare(start, 0.55f, 7) },
        { "hi-hat", start => Drums.HiHat(start, 1f, 21) },
        { "shaker", start => Drums.Shaker(start, 1f, 39) },
    };

    [Theory]
    [MemberData(nameof(Instruments))]
    public void A_note_played_in_pieces_sounds_exactly_as_played_at_once(string instrument)
    {
        var note = Notes[instrument];
        var atOnce = new SignalBuffer(2, 1.0);
        note(0.1).PlayAll(atOnce);

        // Pieces of odd lengths, one of them empty, the last asking past the note's end.
        var inPieces = new SignalBuffer(2, 1.0);
        var voice = note(0.1);
        foreach (var until in new[] { 4_410, 4_411, 4_411, 9_000, 13_337, 30_001, int.MaxValue })
        {
            voice.PlayUntil(inPieces, until);
        }

        Assert.True(atOnce.Data.SequenceEqual(inPieces.Data), $"The {instrument} differs when played in pieces.");
        Assert.True(Loudness.Peak(atOnce.Data) > 0.01f, $"The {instrument} should sound.");
    }

    [Fact]
    public void A_window_keeps_only_the_stretch_it_shows_and_lays_it_into_a_feed_as_if_written_there()
    {
        var window = SignalBuffer.Window(2, 100);
        window.TurnTo(0.5f);
        window.Show(1_000, 50);
        window.AddStereo(999, 1f, 1f);
        window.Add(1_000, 0.25f);
        window.AddStereo(1_049, 0.75f, 1f);
        window.AddStereo(1_050, 1f, 1f);

        Assert.Equal(100, window.Data.Length);
        Assert.Equal([0.25f, 0.25f], window.Data[..2].ToArray());
        Assert.Equal([0.75f, 1f], window.Data[^2..].ToArray());
        Assert.Equal(2.25f, Sum(window.Data));
        Assert.Throws<ArgumentOutOfRangeException>(() => window.Show(0, 101));

        var (laid, written) = (Mix(), Mix());
        laid.Feed.Lay(window, 1_040, 2_000);
        written.Feed.AddStereo(1_049, 0.75f, 1f);
        Assert.Equal(written.Mix.Data.ToArray(), laid.Mix.Data.ToArray());
        Assert.Equal(written.Send.Data.ToArray(), laid.Send.Data.ToArray());
        Assert.Equal(0.5f * ((0.75f * 0.2f) + 0.2f), laid.Send.Data[49]);

        static (SignalBuffer Mix, SignalBuffer Send, SignalBuffer Feed) Mix()
        {
            var (mix, send) = (SignalBuffer.Window(2, 50), SignalBuffer.Window(1, 50));
            mix.Show(1_000, 50);
            send.Show(1_000, 50);
            return (mix, send, SignalBuffer.Feeding(mix, 0.5f, send, 0.2f));
        }
    }

    /// <summary>The loop mixed whole, as it was before it was rendered in blocks: every part's notes in order, then the room, then the level.</summary>
    private static short[] RenderedWhole(SongDefinition song, float targetDb)
    {
        var frames = SignalBuffer.ToFrames(song.LoopSeconds);
        var mix = new SignalBuffer(2, frames, loops: true);
        var send = new SignalBuffer(1, frames, loops: true);
        foreach (var part in SongScore.Of(song))
        {
            var feed = SignalBuffer.Feeding(mix, part.Gain, send, part.SendGain);
            foreach (var note in part.Notes)
            {
                note.PlayAll(feed);
            }
        }

        new Reverb().Apply(send, mix, 1f);
        Loudness.NormaliseMusic(mix, targetDb);
        var pcm = new short[mix.Data.Length];
        mix.CopyPcm16To(pcm);
        return pcm;
    }

    private static int Mismatches(short[] expected, short[] actual) => expected.Zip(actual).Count(pair => pair.First != pair.Second);

    private static float Sum(ReadOnlySpan<float> samples)
    {
        var sum = 0f;
        foreach (var s in samples)
        {
            sum += s;
        }

        return sum;
    }
}
