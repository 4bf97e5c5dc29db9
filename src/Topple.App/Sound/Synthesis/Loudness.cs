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

    public static float Rms(ReadOnlySpan<float> samples)
    {
        if (samples.IsEmpty)
        {
            return 0;
        }

        double sum = 0;
        foreach (var s in samples)
        {
            sum += s * s;
        }

        return (float)Math.Sqrt(sum / samples.Length);
    }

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
    public static void NormaliseEffect(SignalBuffer buffer, float targetDb, float ceilingDb = -1f)
    {
        var level = LoudestWindowRms(buffer.Data, buffer.Channels);
        Finish(buffer, level, targetDb, ceilingDb);
    }

    /// <summary>Brings a music loop to an average loudness target, then rounds off any peak above the ceiling.</summary>
    public static void NormaliseMusic(SignalBuffer buffer, float targetDb, float ceilingDb = -1f)
    {
        Finish(buffer, Rms(buffer.Data), targetDb, ceilingDb);
    }

    private static void Finish(SignalBuffer buffer, float level, float targetDb, float ceilingDb)
    {
        if (level > 0)
        {
            buffer.Scale(FromDecibels(targetDb) / level);
        }

        SoftLimiter.Apply(buffer.Data, FromDecibels(ceilingDb));
    }
}
