namespace Topple.Platform.Audio;

/// <summary>
/// A sound held in memory as interleaved PCM samples in [-1, 1]. Clips are immutable once made, so one clip can be
/// played by any number of sources at once. A clip may also stand for a sound of known length whose samples are
/// still being made (<see cref="ToCome"/>), so music synthesised while the game runs can be handed out, started and
/// looped before it exists: until its samples arrive it plays as silence, and the first chunk heard is its start.
/// </summary>
public sealed class AudioClip
{
    public const int MinSampleRate = 8_000;
    public const int MaxSampleRate = 192_000;

    private readonly int frameCount;

    /// <summary>Starts the making of a clip whose samples are made only once it is about to be played; called once.</summary>
    private Action<AudioClip>? wanted;

    /// <summary>The samples as signed 16-bit values: half the memory of floats, and all the precision a speaker plays.</summary>
    private volatile short[]? pcm;

    /// <summary>Keeps the samples (−1 to 1, clamped) as 16-bit values; the caller may reuse its array afterwards.</summary>
    public AudioClip(string name, int sampleRate, int channels, ReadOnlySpan<float> interleaved)
        : this(name, sampleRate, channels, ToPcm16(interleaved))
    {
    }

    private AudioClip(string name, int sampleRate, int channels, short[] interleaved)
        : this(name, sampleRate, channels, Frames(name, channels, interleaved.Length))
    {
        pcm = interleaved;
    }

    private AudioClip(string name, int sampleRate, int channels, int frames)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (sampleRate is < MinSampleRate or > MaxSampleRate)
        {
            throw new ArgumentOutOfRangeException(nameof(sampleRate), sampleRate, $"Clip '{name}': the sample rate must lie in {MinSampleRate}..{MaxSampleRate} Hz.");
        }

        if (channels is not (1 or 2))
        {
            throw new ArgumentOutOfRangeException(nameof(channels), channels, $"Clip '{name}': only mono and stereo clips are supported.");
        }

        ArgumentOutOfRangeException.ThrowIfNegative(frames);
        Name = name;
        SampleRate = sampleRate;
        Channels = channels;
        frameCount = frames;
    }

    public string Name { get; }

    public int SampleRate { get; }

    public int Channels { get; }

    /// <summary>Number of sample frames (one sample per channel), known before the samples of a clip still to come.</summary>
    public int FrameCount => frameCount;

    /// <summary>Whether the samples are here: always for a clip made from them, once delivered for one still to come.</summary>
    public bool IsReady => pcm is not null;

    /// <summary>Duration in seconds.</summary>
    public float Length => (float)FrameCount / SampleRate;

    /// <summary>Interleaved signed 16-bit samples, channel by channel within each frame; ask only once <see cref="IsReady"/>.</summary>
    public ReadOnlySpan<short> Pcm16 => pcm ?? throw new InvalidOperationException($"The samples of {this} are still being made.");

    /// <summary>Makes a clip from signed 16-bit samples, the form most recorded sound comes in.</summary>
    public static AudioClip FromPcm16(string name, int sampleRate, int channels, ReadOnlySpan<short> interleaved) =>
        new(name, sampleRate, channels, interleaved.ToArray());

    /// <summary>
    /// A clip of the given length whose samples are handed over later with <see cref="DeliverPcm16"/>. With
    /// <paramref name="wanted"/>, they are made only for a clip that is played: it is called, once, the first time
    /// the clip is <see cref="Want">wanted</see>, on the thread that wants it, and should start the making elsewhere.
    /// </summary>
    public static AudioClip ToCome(string name, int sampleRate, int channels, int frameCount, Action<AudioClip>? wanted = null) =>
        new(name, sampleRate, channels, frameCount) { wanted = wanted };

    /// <summary>Says the clip is about to be played: a clip still to come that is made on demand starts being made.</summary>
    public void Want() => Interlocked.Exchange(ref wanted, null)?.Invoke(this);

    /// <summary>
    /// Hands a clip still to come its samples as 16-bit values, from any thread, once. The clip keeps the array
    /// itself, so a long track is never held twice; the caller must not change it afterwards.
    /// </summary>
    public void DeliverPcm16(short[] interleaved)
    {
        ArgumentNullException.ThrowIfNull(interleaved);
        if (interleaved.Length != frameCount * Channels)
        {
            throw new ArgumentException($"Clip '{Name}': {interleaved.Length} samples were delivered for {frameCount} frames of {Channels} channels.", nameof(interleaved));
        }

        if (Interlocked.CompareExchange(ref pcm, interleaved, null) is not null)
        {
            throw new InvalidOperationException($"The samples of {this} were already delivered.");
        }
    }

    /// <summary>A sample (−1 to 1, clamped) as the 16-bit value a clip keeps.</summary>
    public static short ToPcm16(float sample) => (short)MathF.Round(Math.Clamp(sample, -1f, 1f) * short.MaxValue);

    /// <summary>The sample as a float, −1 to just under 1.</summary>
    public static float ToFloat(short sample) => sample / 32768f;

    /// <summary>A copy of the samples as floats, −1 to 1, for measuring them.</summary>
    public float[] ToFloats()
    {
        var samples = Pcm16;
        var floats = new float[samples.Length];
        for (var i = 0; i < samples.Length; i++)
        {
            floats[i] = ToFloat(samples[i]);
        }

        return floats;
    }

    private static int Frames(string name, int channels, int samples) =>
        channels is 1 or 2 && samples % channels != 0
            ? throw new ArgumentException($"Clip '{name}': {samples} samples do not fill whole frames of {channels} channels.", "interleaved")
            : samples / Math.Max(1, channels);

    private static short[] ToPcm16(ReadOnlySpan<float> samples)
    {
        var converted = new short[samples.Length];
        for (var i = 0; i < samples.Length; i++)
        {
            converted[i] = ToPcm16(samples[i]);
        }

        return converted;
    }

    public override string ToString() => $"{Name} ({Length:0.###} s, {SampleRate} Hz, {Channels} ch)";
}
