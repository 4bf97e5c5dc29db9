namespace Topple.App.Sound.Synthesis;

/// <summary>
/// Oscillator shapes over a phase in [0, 1). The saw is band-limited (polyBLEP), so high notes do not alias into
/// harsh whistles.
/// </summary>
internal static class Waveforms
{
    private const int TableSize = 4096;

    // One cycle plus a guard entry for the interpolation; read by linear interpolation its error is below -120 dB,
    // far under anything audible, at a fraction of the cost of calling Sin for every sample of every voice.
    private static readonly float[] SineTable = Enumerable.Range(0, TableSize + 1)
        .Select(i => (float)Math.Sin(2 * Math.PI * i / TableSize))
        .ToArray();

    /// <summary>Sine of a phase in cycles; any phase is wrapped into [0, 1).</summary>
    public static float Sine(double phase)
    {
        var position = (phase - Math.Floor(phase)) * TableSize;
        var index = (int)position;
        var fraction = (float)(position - index);
        var a = SineTable[index];
        return a + ((SineTable[index + 1] - a) * fraction);
    }

    public static float Triangle(double phase) => (float)(phase < 0.5 ? (4 * phase) - 1 : 3 - (4 * phase));

    public static float Saw(double phase, double step) => (float)((2 * phase) - 1 - PolyBlep(phase, step));

    /// <summary>Moves a phase on by a step below one cycle, wrapping into [0, 1) without a slow floating modulo.</summary>
    public static double Advance(double phase, double step)
    {
        phase += step;
        return phase >= 1 ? phase - 1 : phase;
    }

    public static double MidiToHz(double midi) => 440.0 * Math.Pow(2, (midi - 69) / 12.0);

    private static double PolyBlep(double t, double dt)
    {
        if (t < dt)
        {
            t /= dt;
            return t + t - (t * t) - 1;
        }

        if (t > 1 - dt)
        {
            t = (t - 1) / dt;
            return (t * t) + t + t + 1;
        }

        return 0;
    }
}
