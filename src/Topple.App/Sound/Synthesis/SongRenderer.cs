namespace Topple.App.Sound.Synthesis;

/// <summary>
/// Renders a song into a loop exactly one pass long. Every part is written into a wrapping buffer, so a chord or
/// echo still ringing at the end sounds over the top of the loop as it would on the repeat, and the reverb runs
/// the loop twice before it is kept; the seam is therefore inaudible.
/// </summary>
internal static class SongRenderer
{
    private const int ChordLowest = 57;
    private const int ArpeggioLowest = 64;
    private const int BassLowest = 40;

    /// <summary>Renders into <paramref name="scratch"/>'s memory: the loop returned is valid until its next track.</summary>
    public static SignalBuffer Render(SongDefinition song, float targetDb, TrackScratch scratch)
    {
        var frames = SignalBuffer.ToFrames(song.LoopSeconds);
        var mix = scratch.Mix(frames);

        // The reverb hears the send in mono, so that is how it is kept.
        var send = scratch.Send(frames);

        // The music renders while the game runs, so each part is written straight into the mix and the send as it
        // is played, one part after another, rather than into a full-length buffer of its own: five of those side
        // by side were most of a track's memory.
        (Action<SignalBuffer> Render, float Gain, float Reverb)[] parts =
        [
            (part => RenderChords(song, part), 0.5f, 0.3f),
            (part => RenderArpeggio(song, part), 0.5f, 0.35f),
            (part => RenderBass(song, part), 0.5f, 0f),
            (part => RenderMelody(song, part), 0.7f, 0.4f),
            (part => RenderDrums(song, part), 0.65f, 0.12f),
        ];
        foreach (var (render, gain, reverb) in parts)
        {
            render(SignalBuffer.Feeding(mix, gain, send, gain * reverb));
        }

        new Reverb().Apply(send, mix, 1f);
        Loudness.NormaliseMusic(mix, targetDb);
        return mix;
    }

    private static void RenderChords(SongDefinition song, SignalBuffer part)
    {
        var keys = new SoftKeys(song.Accompaniment == Accompaniment.Stabs ? 1.2f : 0.8f);
        var bars = song.ChordSymbols;
        for (var bar = 0; bar < bars.Length; bar++)
        {
            var voicing = Chord.Parse(bars[bar]).Voicing(ChordLowest);
            (double Beat, double Beats, float Velocity)[] hits = song.Accompaniment switch
            {
                Accompaniment.Stabs => [(0.5, 0.3, 0.55f), (1.5, 0.3, 0.5f), (2.5, 0.3, 0.55f), (3.5, 0.3, 0.5f)],
                Accompaniment.Sustained => [(0, 2.4, 0.6f), (2.5, 1.4, 0.42f)],
                _ => [(0, 3.8, 0.42f)],
            };
            foreach (var (beat, beats, velocity) in hits)
            {
                var at = (bar * SongDefinition.BeatsPerBar) + beat;
                for (var i = 0; i < voicing.Length; i++)
                {
                    var pan = (i - ((voicing.Length - 1) / 2f)) * 0.25f;
                    keys.Play(part, song.Seconds(at), voicing[i], beats * song.SecondsPerBeat, velocity, pan);
                }
            }
        }
    }

    private static void RenderArpeggio(SongDefinition song, SignalBuffer part)
    {
        if (song.Accompaniment != Accompaniment.Arpeggio)
        {
            return;
        }

        var pluck = new Pluck(0.25f, 2600f, 450f);
        int[] order = [0, 1, 2, 3, 2, 1, 2, 3];
        var bars = song.ChordSymbols;
        for (var bar = 0; bar < bars.Length; bar++)
        {
            var voicing = Chord.Parse(bars[bar]).Voicing(ArpeggioLowest);
            var tones = voicing.Take(3).Append(voicing[0] + 12).ToArray();
            for (var step = 0; step < order.Length; step++)
            {
                var at = (bar * SongDefinition.BeatsPerBar) + (step * 0.5);
                var velocity = step % 2 == 0 ? 0.8f : 0.6f;
                pluck.Play(part, song.Seconds(at), tones[order[step]], 0.4 * song.SecondsPerBeat, velocity, step % 2 == 0 ? 0.35f : -0.35f);
            }
        }
    }

    private static void RenderBass(SongDefinition song, SignalBuffer part)
    {
        var bass = new Bass();
        var steps = Steps(song.BassLine);
        var bars = song.ChordSymbols;
        for (var bar = 0; bar < bars.Length; bar++)
        {
            var chord = Chord.Parse(bars[bar]);
            var root = chord.RootFrom(BassLowest);
            for (var i = 0; i < steps.Length; i++)
            {
                var midi = steps[i] switch { 'x' => root, 'o' => root + 12, 'f' => root + 7, _ => -1 };
                if (midi < 0)
                {
                    continue;
                }

                var next = Array.FindIndex(steps, i + 1, c => c != '.');
                var length = ((next < 0 ? steps.Length : next) - i) * 0.25 * 0.85;
                var at = (bar * SongDefinition.BeatsPerBar) + (i * 0.25);
                bass.Play(part, song.Seconds(at), midi, length * song.SecondsPerBeat, 0.9f, 0f);
            }
        }
    }

    private static void RenderMelody(SongDefinition song, SignalBuffer part)
    {
        foreach (var note in NoteText.Parse(song.Melody))
        {
            var accent = Accent(note.Beat);
            song.Lead.Play(part, song.Seconds(note.Beat), note.Midi, note.Beats * song.SecondsPerBeat * 0.9, note.Velocity * accent, 0.1f);
        }
    }

    private static void RenderDrums(SongDefinition song, SignalBuffer part)
    {
        var (kick, snare, hat, shaker) = (Steps(song.Kick), Steps(song.Snare), Steps(song.HiHat), Steps(song.Shaker));
        for (var bar = 0; bar < song.Bars; bar++)
        {
            for (var i = 0; i < SongDefinition.StepsPerBar; i++)
            {
                var at = song.Seconds((bar * SongDefinition.BeatsPerBar) + (i * 0.25));
                var seed = (uint)((bar * 31) + i + 1);
                if (Velocity(kick[i]) is > 0 and var k)
                {
                    Drums.Kick(part, at, k);
                }

                if (Velocity(snare[i]) is > 0 and var s)
                {
                    Drums.Snare(part, at, s, seed);
                }

                if (Velocity(hat[i]) is > 0 and var h)
                {
                    Drums.HiHat(part, at, h, seed * 7);
                }

                if (Velocity(shaker[i]) is > 0 and var sh)
                {
                    Drums.Shaker(part, at, sh, seed * 13);
                }
            }
        }
    }

    /// <summary>A player leans on the first beat of the bar and touches the off-beats lightly; an even tune sounds mechanical.</summary>
    private static float Accent(double beat)
    {
        var inBar = beat % SongDefinition.BeatsPerBar;
        if (inBar < 1e-6)
        {
            return 1f;
        }

        return Math.Abs(inBar - Math.Round(inBar)) < 1e-6 ? 0.88f : 0.76f;
    }

    private static float Velocity(char step) => step switch { 'x' => 1f, 'o' => 0.55f, _ => 0f };

    private static char[] Steps(string pattern)
    {
        if (pattern.Length != SongDefinition.StepsPerBar)
        {
            throw new FormatException($"The pattern '{pattern}' must have {SongDefinition.StepsPerBar} steps.");
        }

        return pattern.ToCharArray();
    }
}
