namespace Topple.App.Sound.Synthesis;

/// <summary>
/// One playing of a song's loop, a block of frames at a time, into a mix and a reverb send only a block long. The
/// notes sounding in a block play on from where they stopped in the block before, and each sample takes its notes in
/// the order the score lays them down, so it comes out exactly as with the whole loop in memory. A note ringing on
/// past the end of the loop sounds at its top, as on a repeat: a second voice of it plays from its start, unheard
/// until the loop's frames come round again.
/// </summary>
internal sealed class LoopPerformance
{
    private readonly int loopFrames;
    private readonly SignalBuffer mix;
    private readonly SignalBuffer send;
    private readonly List<(Voice Voice, int Turn, SignalBuffer Feed)> notes = [];

    /// <summary>
    /// Plays <paramref name="song"/> as a loop of <paramref name="loopFrames"/> frames into the windows
    /// <paramref name="mix"/> (stereo) and <paramref name="send"/> (mono), which set the block's size; when
    /// <paramref name="sendOnly"/>, the parts that send nothing to the reverb are left out.
    /// </summary>
    public LoopPerformance(SongDefinition song, int loopFrames, SignalBuffer mix, SignalBuffer send, bool sendOnly = false)
    {
        this.loopFrames = loopFrames;
        this.mix = mix;
        this.send = send;

        // Each turn a note rings into, counted in loops from the top, takes a voice of its own from a fresh copy of
        // the score, and each voice a feed of its own, turned as the part's one feed would be when the note began.
        var scores = new List<IReadOnlyList<ScorePart>> { SongScore.Of(song) };
        for (var p = 0; p < scores[0].Count; p++)
        {
            var part = scores[0][p];
            var turned = false;
            for (var n = 0; n < part.Notes.Count; n++)
            {
                var note = part.Notes[n];
                for (var turn = note.Start / loopFrames; turn <= (note.End - 1) / loopFrames && !(sendOnly && part.SendGain == 0); turn++)
                {
                    while (scores.Count <= turn)
                    {
                        scores.Add(SongScore.Of(song));
                    }

                    var feed = SignalBuffer.Feeding(mix, part.Gain, send, part.SendGain);
                    if (turned && note.Pan is { } pan)
                    {
                        feed.TurnTo(pan);
                    }

                    notes.Add((scores[turn][p].Notes[n], turn, feed));
                }

                turned |= note.Pan is { } given && given != 0;
            }
        }
    }

    /// <summary>Plays the loop block by block, yielding each block's first frame once the windows hold it.</summary>
    public IEnumerable<int> Play()
    {
        for (var first = 0; first < loopFrames; first += mix.Capacity)
        {
            var length = Math.Min(mix.Capacity, loopFrames - first);
            mix.Show(first, length);
            send.Show(first, length);
            foreach (var (voice, turn, feed) in notes)
            {
                var offset = turn * loopFrames;
                if (voice.Start < first + length + offset && voice.End > first + offset)
                {
                    mix.MoveTo(first + offset);
                    send.MoveTo(first + offset);
                    voice.PlayUntil(feed, first + length + offset);
                }
            }

            mix.MoveTo(first);
            send.MoveTo(first);
            yield return first;
        }
    }
}
