namespace Topple.Platform.Audio;

/// <summary>
/// A sound held in memory as interleaved PCM samples in [-1, 1]. Clips are immutable once made, so one clip can be
/// played by any number of sources at once.
/// </summary>
public sealed class AudioClip
{
    public const int MinSampleRate = 8_000;
    public const int MaxSampleRate = 192_000;

    /// <summary>The samples as signed 16-bit values: half the memory of floats, and all the precision a speaker plays.</summary>
    private readonly short[] pcm;

    /// <summary>Keeps the samples (−1 to 1, clamped) as 16-bit values; the caller may reuse its array afterwards.</summary>
    public AudioClip(string name, int sampleRate, int channels, float[] interleaved)
        : this(name, sampleRate, channels, ToPcm16(interleaved ?? throw new ArgumentNullException(nameof(interleaved))))
    {
    }

    private AudioClip(string name, int sampleRate, int channels, short[] interleaved)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(interleaved);
        if (sampleRate is < MinSampleRate or > MaxSampleRate)
        {
            throw new ArgumentOutOfRangeException(nameof(sampleRate), sampleRate, $"Clip '{name}': the sample rate must lie in {MinSampleRate}..{MaxSampleRate} Hz.");
        }

        if (channels is not (1 or 2))
        {
            throw new ArgumentOutOfRangeException(nameof(channels), channels, $"Clip '{name}': only mono and stereo clips are supported.");
        }

        if (interleaved.Length % channels != 0)
        {
            throw new ArgumentException($"Clip '{name}': {interleaved.Length} samples do not fill whole frames of {channels} channels.", nameof(interleaved));
        }

        Name = name;
        SampleRate = sampleRate;
        Channels = channels;
        pcm = interleaved;
    }

    public string Name { get; }

    public int SampleRate { get; }

    public int Channels { get; }

    /// <summary>Number of sample frames (one sample per channel).</summary>
    public int FrameCount => pcm.Length / Channels;

    /// <summary>Duration in seconds.</summary>
    public float Length => (float)FrameCount / SampleRate;

    /// <summary>Interleaved signed 16-bit samples, channel by channel within each frame.</summary>
    public ReadOnlySpan<short> Pcm16 => pcm;

    /// <summary>Makes a clip from signed 16-bit samples, the form most recorded sound comes in.</summary>
    public static AudioClip FromPcm16(string name, int sampleRate, int channels, ReadOnlySpan<short> interleaved) =>
        new(name, sampleRate, channels, interleaved.ToArray());

    /// <summary>The sample as a float, −1 to just under 1.</summary>
    public static float ToFloat(short sample) => sample / 32768f;

    /// <summary>A copy of the samples as floats, −1 to 1, for measuring them.</summary>
    public float[] ToFloats()
    {
        var floats = new float[pcm.Length];
        for (var i = 0; i < pcm.Length; i++)
        {
            floats[i] = ToFloat(pcm[i]);
        }

        return floats;
    }

    private static short[] ToPcm16(float[] samples)
    {
        var converted = new short[samples.Length];
        for (var i = 0; i < samples.Length; i++)
        {
            converted[i] = (short)MathF.Round(Math.Clamp(samples[i], -1f, 1f) * short.MaxValue);
        }

        return converted;
    }

    public override string ToString() => $"{Name} ({Length:0.###} s, {SampleRate} Hz, {Channels} ch)";
}
