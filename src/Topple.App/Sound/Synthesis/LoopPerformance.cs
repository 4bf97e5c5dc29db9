namespace Topple.App.Sound.Synthesis;

/// <summary>
/// One playing of a song's loop, a block of frames at a time, into a mix and a reverb send only a block long. The
/// notes sounding in a block play on from where they stopped in the block before, side by side on several cores,
/// each into a window of its own; then they are laid into the mix and the send in the order the score lays them
/// down, so every sample adds up its notes exactly as with the whole loop played one note after another. A note
/// ringing on past the end of the loop sounds at its top, as on a repeat: a second voice of it plays from its start,
/// unheard until the loop's frames come round again.
/// </summary>
internal sealed class LoopPerformance
{
    private static readonly ParallelOptions SideBySide = new() { MaxDegreeOfParallelism = Math.Clamp(Environment.ProcessorCount / 2, 1, 4) };

    private readonly int loopFrames;
    private readonly SignalBuffer mix;
    private readonly SignalBuffer send;
    private readonly List<Entry> notes = [];
    private readonly List<Entry> sounding = [];
    private readonly List<SignalBuffer> windows = [];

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
        // the score. A part's notes were once played into one feed, which keeps the gains of the last pan it was
        // given: a centred note sounds at exactly one until the part's first note off the centre, a hair under after.
        var scores = new List<IReadOnlyList<ScorePart>> { SongScore.Of(song) };
        for (var p = 0; p < scores[0].Count; p++)
        {
            var part = scores[0][p];
            var feed = SignalBuffer.Feeding(mix, part.Gain, send, part.SendGain);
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

                    notes.Add(new Entry(scores[turn][p].Notes[n], turn * loopFrames, feed, turned));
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
            sounding.Clear();
            foreach (var note in notes)
            {
                if (note.Voice.Start < first + length + note.Offset && note.Voice.End > first + note.Offset)
                {
                    sounding.Add(note);
                }
            }

            while (windows.Count < sounding.Count)
            {
                windows.Add(SignalBuffer.Window(2, mix.Capacity));
            }

            Parallel.For(0, sounding.Count, SideBySide, i => sounding[i].PlayInto(windows[i], first, length));
            for (var i = 0; i < sounding.Count; i++)
            {
                sounding[i].Feed.Lay(windows[i], sounding[i].Voice.Start - sounding[i].Offset, sounding[i].Voice.End - sounding[i].Offset);
            }

            yield return first;
        }
    }

    /// <summary>A voice of a note for one turn of the loop, <paramref name="Offset"/> frames on, and the feed of its part.</summary>
    private sealed record Entry(Voice Voice, int Offset, SignalBuffer Feed, bool Turned)
    {
        /// <summary>Plays the block's frames into a window of its own, turned as its part's feed would have been.</summary>
        public void PlayInto(SignalBuffer window, int first, int length)
        {
            window.Show(first + Offset, length);
            if (Turned && Voice.Pan is { } pan)
            {
                window.TurnTo(pan);
            }

            Voice.PlayUntil(window, first + length + Offset);
        }
    }
}
