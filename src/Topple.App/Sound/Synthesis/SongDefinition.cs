namespace Topple.App.Sound.Synthesis;

/// <summary>
/// One looping track: tempo, a chord per bar, a tune, and one bar of each drum and bass part, written as sixteen
/// steps ('x' full, 'o' soft, '.' rest; for the bass 'x' root, 'o' root an octave up, 'f' fifth). Swing delays
/// every off-beat eighth by that fraction of a beat.
/// </summary>
internal sealed record SongDefinition(
    string Name,
    double Bpm,
    string Chords,
    string Melody,
    IInstrument Lead,
    Accompaniment Accompaniment,
    string Kick,
    string Snare,
    string HiHat,
    string Shaker,
    string BassLine,
    float Swing = 0f)
{
    public const int BeatsPerBar = 4;
    public const int StepsPerBar = 16;

    public string[] ChordSymbols => Chords.Split(' ', StringSplitOptions.RemoveEmptyEntries);

    public int Bars => ChordSymbols.Length;

    public double SecondsPerBeat => 60.0 / Bpm;

    public double LoopSeconds => Bars * BeatsPerBar * SecondsPerBeat;

    /// <summary>Seconds from the top of the loop to a beat, with swing applied to off-beat eighths.</summary>
    public double Seconds(double beat)
    {
        var eighths = beat * 2;
        var isOffBeat = Math.Abs(eighths - Math.Round(eighths)) < 1e-6 && ((long)Math.Round(eighths) % 2) == 1;
        return (beat + (isOffBeat ? Swing * 0.5 : 0)) * SecondsPerBeat;
    }
}
