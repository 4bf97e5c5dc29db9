namespace Topple.Platform.Audio;

/// <summary>
/// A sound held in memory as interleaved PCM samples in [-1, 1]. Clips are immutable once made, so one clip can be
/// played by any number of sources at once.
/// </summary>
public sealed class AudioClip
{
    public const int MinSampleRate = 8_000;
    public const int MaxSampleRate = 192_000;

    private readonly float[] samples;

    /// <summary>Takes ownership of <paramref name="interleaved"/>: the caller must not change it afterwards.</summary>
    public AudioClip(string name, int sampleRate, int channels, float[] interleaved)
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
        samples = interleaved;
    }

    public string Name { get; }

    public int SampleRate { get; }

    public int Channels { get; }

    /// <summary>Number of sample frames (one sample per channel).</summary>
    public int FrameCount => samples.Length / Channels;

    /// <summary>Duration in seconds.</summary>
    public float Length => (float)FrameCount / SampleRate;

    /// <summary>Interleaved samples, channel by channel within each frame.</summary>
    public ReadOnlySpan<float> Samples => samples;

    /// <summary>Makes a clip from signed 16-bit samples, the form most recorded sound comes in.</summary>
    public static AudioClip FromPcm16(string name, int sampleRate, int channels, ReadOnlySpan<short> interleaved)
    {
        var converted = new float[interleaved.Length];
        for (var i = 0; i < interleaved.Length; i++)
        {
            converted[i] = interleaved[i] / 32768f;
        }

        return new AudioClip(name, sampleRate, channels, converted);
    }

    public override string ToString() => $"{Name} ({Length:0.###} s, {SampleRate} Hz, {Channels} ch)";
}
