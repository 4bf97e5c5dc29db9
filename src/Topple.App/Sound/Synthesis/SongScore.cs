/*
 * Writes five parts from one SongDefinition, each a list of Voice objects that are still unplayed.
 * Chords, arpeggio and bass read the same chord symbols bar by bar, while the melody comes from
 * its own text and the drums from step patterns repeated in each bar. Positions are counted in
 * beats from the top of the loop and pass through song.Seconds, so swing delays the same off-beats
 * in all parts. The methods share no state, and a part with nothing to play is an empty list that
 * keeps its place in the mix.
 */
namespace Topple.App.Sound.Synthesis;

/// <summary>
/// A song written out as notes still to be played: its parts in the order they are mixed, each with its level in
/// the mix and in the reverb's send, and each part's notes in the order they are laid down. Every call writes the
/// song out afresh, since a note is played once.
/// </summary>
internal static class SongScore
{
    /// <summary>
    /// Note numbers, as Waveforms.MidiToHz reads them: 57 is an octave below the 440 Hz of 69, so
    /// 220 Hz.
    /// </summary>
    private const int ChordLowest = 57;
    private const int ArpeggioLowest = 64;
    private const int BassLowest = 40;

    /// <summary>
    /// The first number is the mix level and the second the reverb send; the bass sends 0, so the
    /// reverb hears none of it.
    /// </summary>
    public static IReadOnlyList<ScorePart> Of(SongDefinition song) =>
    [
        new(0.5f, 0.3f, Chords(song)),
        new(0.5f, 0.35f, Arpeggio(song)),
        new(0.5f, 0f, Bass(song)),
        new(0.7f, 0.4f, Melody(song)),
        new(0.65f, 0.12f, Drums(song)),
    ];

    private static List<Voice> Chords(SongDefinition song)
    {
        var notes = new List<Voice>();
        // The brightness scales the harmonics and the tine in SoftKeys, so stabs sound sharper
        // than held chords.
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
                // A hit at 1.5 in the third bar (index 2) falls on beat 9.5, an off-beat eighth
                // that swing delays.
                var at = (bar * SongDefinition.BeatsPerBar) + beat;
                for (var i = 0; i < voicing.Length; i++)
                {
                    // Spreads the chord evenly about the centre: three notes get -0.25, 0 and
                    // 0.25, and a single note gets 0.
                    var pan = (i - ((voicing.Length - 1) / 2f)) * 0.25f;
                    notes.Add(keys.Note(song.Seconds(at), voicing[i], beats * song.SecondsPerBeat, velocity, pan));
                }
            }
        }

        return notes;
    }

    private static List<Voice> Arpeggio(SongDefinition song)
    {
        var notes = new List<Voice>();
        if (song.Accompaniment != Accompaniment.Arpeggio)
        {
            return notes;
        }

        var pluck = new Pluck(0.25f, 2600f, 450f);
        // Eight eighth notes fill the bar's four beats; the entries are indexes into the four
        // tones built below.
        int[] order = [0, 1, 2, 3, 2, 1, 2, 3];
        var bars = song.ChordSymbols;
        for (var bar = 0; bar < bars.Length; bar++)
        {
            var voicing = Chord.Parse(bars[bar]).Voicing(ArpeggioLowest);
            // The first three chord tones and the lowest again an octave up. Index 3 of the order
            // needs all four, so a voicing must have at least three tones.
            var tones = voicing.Take(3).Append(voicing[0] + 12).ToArray();
            for (var step = 0; step < order.Length; step++)
            {
                var at = (bar * SongDefinition.BeatsPerBar) + (step * 0.5);
                var velocity = step % 2 == 0 ? 0.8f : 0.6f;
                notes.Add(pluck.Note(song.Seconds(at), tones[order[step]], 0.4 * song.SecondsPerBeat, velocity, step % 2 == 0 ? 0.35f : -0.35f));
            }
        }

        return notes;
    }

    private static List<Voice> Bass(SongDefinition song)
    {
        var notes = new List<Voice>();
        var bass = new Bass();
        var steps = Steps(song.BassLine);
        var bars = song.ChordSymbols;
        for (var bar = 0; bar < bars.Length; bar++)
        {
            var chord = Chord.Parse(bars[bar]);
            var root = chord.RootFrom(BassLowest);
            for (var i = 0; i < steps.Length; i++)
            {
                // -1 marks a step that starts no note.
                var midi = steps[i] switch { 'x' => root, 'o' => root + 12, 'f' => root + 7, _ => -1 };
                if (midi < 0)
                {
                    continue;
                }

                // A note lasts 85% of the way to the next step that is not '.', or to the end of
                // the bar if there is none. Steps 0 and 6 give 6 * 0.25 * 0.85 = 1.275 beats.
                var next = Array.FindIndex(steps, i + 1, c => c != '.');
                var length = ((next < 0 ? steps.Length : next) - i) * 0.25 * 0.85;
                var at = (bar * SongDefinition.BeatsPerBar) + (i * 0.25);
                notes.Add(bass.Note(song.Seconds(at), midi, length * song.SecondsPerBeat, 0.9f, 0f));
            }
        }

        return notes;
    }

    private static List<Voice> Melody(SongDefinition song) =>
        NoteText.Parse(song.Melody)
            .Select(note => song.Lead.Note(song.Seconds(note.Beat), note.Midi, note.Beats * song.SecondsPerBeat * 0.9, note.Velocity * Accent(note.Beat), 0.1f))
            .ToList();

    private static List<Voice> Drums(SongDefinition song)
    {
        var notes = new List<Voice>();
        // All four patterns are checked before the first hit is written, so the loop can index
        // sixteen steps in each.
        var (kick, snare, hat, shaker) = (Steps(song.Kick), Steps(song.Snare), Steps(song.HiHat), Steps(song.Shaker));
        for (var bar = 0; bar < song.Bars; bar++)
        {
            for (var i = 0; i < SongDefinition.StepsPerBar; i++)
            {
                var at = song.Seconds((bar * SongDefinition.BeatsPerBar) + (i * 0.25));
                // Since i + 1 stays between 1 and 16, below 31, each step of each bar has its own
                // nonzero seed: bar 1, step 0 gives 32. It depends on position alone, so writing
                // the song again repeats it.
                var seed = (uint)((bar * 31) + i + 1);
                if (Velocity(kick[i]) is > 0 and var k)
                {
                    notes.Add(Synthesis.Drums.Kick(at, k));
                }

                if (Velocity(snare[i]) is > 0 and var s)
                {
                    notes.Add(Synthesis.Drums.Snare(at, s, seed));
                }

                if (Velocity(hat[i]) is > 0 and var h)
                {
                    notes.Add(Synthesis.Drums.HiHat(at, h, seed * 7));
                }

                if (Velocity(shaker[i]) is > 0 and var sh)
                {
                    notes.Add(Synthesis.Drums.Shaker(at, sh, seed * 13));
                }
            }
        }

        return notes;
    }

    /// <summary>A player leans on the first beat of the bar and touches the off-beats lightly; an even tune sounds mechanical.</summary>
    private static float Accent(double beat)
    {
        // Beat 8 gives 0 and full weight, beat 6 gives 2 and 0.88, beat 6.5 gives 2.5 and 0.76.
        // The tolerance absorbs rounding in beats added up from fractions.
        var inBar = beat % SongDefinition.BeatsPerBar;
        if (inBar < 1e-6)
        {
            return 1f;
        }

        return Math.Abs(inBar - Math.Round(inBar)) < 1e-6 ? 0.88f : 0.76f;
    }

    /// <summary>
    /// A rest gives 0, which the drum loop's "&gt; 0" patterns skip, so no silent voice is made.
    /// </summary>
    private static float Velocity(char step) => step switch { 'x' => 1f, 'o' => 0.55f, _ => 0f };

    /// <summary>
    /// A shorter pattern would run the drum loop past its end, and a longer one would push bass
    /// notes into the next bar.
    /// </summary>
    private static char[] Steps(string pattern)
    {
        if (pattern.Length != SongDefinition.StepsPerBar)
        {
            throw new FormatException($"The pattern '{pattern}' must have {SongDefinition.StepsPerBar} steps.");
        }

        return pattern.ToCharArray();
    }
}
