namespace Topple.App.Sound.Synthesis;

/// <summary>
/// Levels that decide how loud a sound seems. Short sounds are judged by their loudest 50 ms (a whole-clip average
/// would call a click with a quiet tail soft); music by its average over the whole loop.
/// </summary>
internal static class Loudness
{
    private const double WindowSeconds = 0.05;

    public static float Peak(ReadOnlySpan<float> samples)
    {
        var peak = 0f;
        foreach (var s in samples)
        {
            peak = MathF.Max(peak, MathF.Abs(s));
        }

        return peak;
    }

    public static float Rms(ReadOnlySpan<float> samples) => samples.IsEmpty ? 0 : RmsOf(AddSquares(0, samples), samples.Length);

    /// <summary>Adds the squares of <paramref name="samples"/> to <paramref name="sum"/>, so a long loop can be measured a block at a time.</summary>
    public static double AddSquares(double sum, ReadOnlySpan<float> samples)
    {
        foreach (var s in samples)
        {
            sum += s * s;
        }

        return sum;
    }

    /// <summary>The RMS level of <paramref name="count"/> samples whose squares add up to <paramref name="squares"/>.</summary>
    public static float RmsOf(double squares, long count) => (float)Math.Sqrt(squares / count);

    /// <summary>The highest RMS over any 50 ms stretch, stepping by half a window.</summary>
    public static float LoudestWindowRms(ReadOnlySpan<float> samples, int channels)
    {
        var window = Math.Min(samples.Length, SignalBuffer.ToFrames(WindowSeconds) * channels);
        var step = Math.Max(channels, window / 2 / channels * channels);
        var loudest = 0f;
        for (var start = 0; start + window <= samples.Length; start += step)
        {
            loudest = MathF.Max(loudest, Rms(samples.Slice(start, window)));
        }

        return loudest;
    }

    public static float ToDecibels(float level) => level <= 0 ? float.NegativeInfinity : 20f * MathF.Log10(level);

    public static float FromDecibels(float decibels) => MathF.Pow(10f, decibels / 20f);

    /// <summary>Brings a one-shot to a loudness target, then rounds off any peak above the ceiling.</summary>
    public static void NormaliseEffect(SignalBuffer buffer, float targetDb, float ceilingDb = -1f) =>
        Bring(buffer.Data, LoudestWindowRms(buffer.Data, buffer.Channels), targetDb, ceilingDb);

    /// <summary>Brings a music loop to an average loudness target, then rounds off any peak above the ceiling.</summary>
    public static void NormaliseMusic(SignalBuffer buffer, float targetDb, float ceilingDb = -1f) =>
        Bring(buffer.Data, Rms(buffer.Data), targetDb, ceilingDb);

    /// <summary>
    /// Brings samples of a sound whose level is <paramref name="level"/> to a loudness target, then rounds off any
    /// peak above the ceiling; sample by sample, so a long loop can be brought a block at a time.
    /// </summary>
    public static void Bring(Span<float> samples, float level, float targetDb, float ceilingDb = -1f)
    {
        if (level > 0)
        {
            var gain = FromDecibels(targetDb) / level;
            foreach (ref var sample in samples)
            {
                sample *= gain;
            }
        }

        SoftLimiter.Apply(samples, FromDecibels(ceilingDb));
    }
}
