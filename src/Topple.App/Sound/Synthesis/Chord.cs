namespace Topple.App.Sound.Synthesis;

/// <summary>A chord by symbol ("C", "Am", "G7", "Fmaj7", "Dm7", "Csus4", "Bb"): its root and the pitch classes it holds.</summary>
internal sealed class Chord
{
    private Chord(int root, int[] intervals)
    {
        Root = root;
        PitchClasses = intervals.Select(i => (root + i) % 12).ToArray();
    }

    /// <summary>Pitch class of the root, 0 = C.</summary>
    public int Root { get; }

    public IReadOnlyList<int> PitchClasses { get; }

    public static Chord Parse(string symbol)
    {
        var rootLength = symbol.Length > 1 && symbol[1] is '#' or 'b' ? 2 : 1;
        var root = NoteText.Pitch(symbol[..rootLength] + "0") % 12;
        int[] intervals = symbol[rootLength..] switch
        {
            "" => [0, 4, 7],
            "m" => [0, 3, 7],
            "7" => [0, 4, 7, 10],
            "m7" => [0, 3, 7, 10],
            "maj7" => [0, 4, 7, 11],
            "sus4" => [0, 5, 7],
            "add9" => [0, 4, 7, 14],
            var other => throw new FormatException($"Chord '{symbol}' has an unknown quality '{other}'."),
        };
        return new Chord(root, intervals);
    }

    /// <summary>Each chord tone placed in the octave from <paramref name="lowest"/> up: close voicings that move little from chord to chord.</summary>
    public int[] Voicing(int lowest) => PitchClasses
        .Select(pc => lowest + (((pc - lowest) % 12) + 12) % 12)
        .Order()
        .ToArray();

    /// <summary>The root in the octave from <paramref name="lowest"/> up.</summary>
    public int RootFrom(int lowest) => lowest + ((((Root - lowest) % 12) + 12) % 12);
}
