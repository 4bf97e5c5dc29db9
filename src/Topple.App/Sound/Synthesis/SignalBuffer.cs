using System.Numerics;
using Topple.Platform.Audio;

namespace Topple.App.Sound.Synthesis;

/// <summary>
/// Samples being rendered, mono or stereo. A looping buffer wraps every write past its end back to its start, so
/// notes and echoes that ring over the loop point sound at the top of the loop exactly as they would on a repeat.
/// A feed (<see cref="Feeding"/>) holds no samples of its own: what is written to it goes straight into a mix and a
/// reverb send, each at its own gain, as if it were a part mixed into both once written. A window
/// (<see cref="Window"/>) holds a short stretch of a longer timeline, so a long track can be played a block at a
/// time: what is written outside the stretch it stands for is let go.
/// </summary>
internal sealed class SignalBuffer
{
    public const int SampleRate = 44_100;

    private readonly (SignalBuffer Mix, float Gain, SignalBuffer Send, float SendGain)? feed;
    private float[] data;
    private int origin;
    private float cachedPan;
    private float leftGain = 1f;
    private float rightGain = 1f;

    public SignalBuffer(int channels, int frames, bool loops = false)
    {
        Channels = channels;
        Frames = Math.Max(1, frames);
        Loops = loops;
        data = new float[Frames * channels];
    }

    public SignalBuffer(int channels, double seconds, bool loops = false)
        : this(channels, (int)Math.Round(seconds * SampleRate), loops)
    {
    }

    private SignalBuffer(SignalBuffer mix, float gain, SignalBuffer send, float sendGain)
    {
        Channels = 2;
        Frames = mix.Frames;
        Loops = mix.Loops;
        data = [];
        feed = (mix, gain, send, sendGain);
    }

    public int Channels { get; }

    public int Frames { get; private set; }

    public bool Loops { get; }

    /// <summary>The samples, interleaved; exactly <see cref="Frames"/> times <see cref="Channels"/> of them.</summary>
    public Span<float> Data => data.AsSpan(0, Frames * Channels);

    public double Seconds => (double)Frames / SampleRate;

    public static int ToFrames(double seconds) => (int)Math.Round(seconds * SampleRate);

    /// <summary>A window of up to <paramref name="frames"/> frames over a timeline; <see cref="Show"/> places it.</summary>
    public static SignalBuffer Window(int channels, int frames) => new(channels, frames);

    /// <summary>The most frames the buffer can hold.</summary>
    public int Capacity => data.Length / Channels;

    /// <summary>
    /// Makes the window a silent stretch of <paramref name="frames"/> frames from frame <paramref name="first"/> of
    /// the timeline, as fresh as a new buffer (its pan too).
    /// </summary>
    public void Show(int first, int frames)
    {
        if (frames < 1 || frames > Capacity)
        {
            throw new ArgumentOutOfRangeException(nameof(frames), frames, $"A window of {Capacity} frames cannot show {frames}.");
        }

        Frames = frames;
        origin = first;
        Data.Clear();
        (cachedPan, leftGain, rightGain) = (0f, 1f, 1f);
    }

    /// <summary>
    /// Lays the frames <paramref name="from"/> to <paramref name="to"/> of a stereo window showing this feed's
    /// stretch (the window's own frames counted from where this feed's mix starts) into the mix and the send, as if
    /// they had been written to the feed one by one.
    /// </summary>
    public void Lay(SignalBuffer window, int from, int to)
    {
        var (mix, gain, send, sendGain) = feed ?? throw new InvalidOperationException("Only a feed lays a window into its mix and send.");
        if (mix.Channels != 2 || send.Channels != 1 || send.origin != mix.origin || send.Frames != mix.Frames || window.Frames != mix.Frames)
        {
            throw new InvalidOperationException("A window is laid into a stereo mix and a mono send showing its own stretch.");
        }

        // The same sums as a feed's, sample by sample, written out over the arrays: this runs for every note of a track.
        var (mixed, sent, played) = (mix.data, send.data, window.data);
        var end = Math.Min(to - mix.origin, mix.Frames);
        for (var f = Math.Max(from - mix.origin, 0); f < end; f++)
        {
            var (left, right) = (played[2 * f], played[(2 * f) + 1]);
            mixed[2 * f] += left * gain;
            mixed[(2 * f) + 1] += right * gain;
            if (sendGain != 0)
            {
                sent[f] += 0.5f * ((left * sendGain) + (right * sendGain));
            }
        }
    }

    /// <summary>
    /// A stereo part that is written into <paramref name="mix"/> at <paramref name="gain"/> and into
    /// <paramref name="send"/> at <paramref name="sendGain"/> as it is rendered, so it needs no full-length buffer.
    /// </summary>
    public static SignalBuffer Feeding(SignalBuffer mix, float gain, SignalBuffer send, float sendGain) => new(mix, gain, send, sendGain);

    /// <summary>Adds a sample at a frame, spread over the channels by pan (-1 left … 1 right, equal power).</summary>
    public void Add(int frame, float sample, float pan = 0f)
    {
        if (Channels == 1)
        {
            if (TryIndex(frame, out var mono))
            {
                data[mono] += sample;
            }

            return;
        }

        if (pan != cachedPan)
        {
            TurnTo(pan);
        }

        if (feed is { } into)
        {
            Feed(into, frame, sample * leftGain, sample * rightGain);
        }
        else if (TryIndex(frame, out var index))
        {
            data[index] += sample * leftGain;
            data[index + 1] += sample * rightGain;
        }
    }

    /// <summary>
    /// Works out the gains of a pan as the first sample added at it does; they are kept for the samples after it. A
    /// fresh buffer adds centred samples at a gain of exactly one, a buffer turned back to the centre at the gains
    /// worked out for it, a hair under one.
    /// </summary>
    public void TurnTo(float pan)
    {
        // Equal-power panning, scaled so a centred sample keeps its level in both channels.
        var angle = (Math.Clamp(pan, -1f, 1f) + 1f) * MathF.PI / 4f;
        (cachedPan, leftGain, rightGain) = (pan, MathF.Cos(angle) * MathF.Sqrt(2f), MathF.Sin(angle) * MathF.Sqrt(2f));
    }

    public void AddStereo(int frame, float left, float right)
    {
        if (feed is { } into)
        {
            Feed(into, frame, left, right);
            return;
        }

        if (!TryIndex(frame, out var index))
        {
            return;
        }

        if (Channels == 1)
        {
            data[index] += 0.5f * (left + right);
            return;
        }

        data[index] += left;
        data[index + 1] += right;
    }

    /// <summary>Mixes another buffer in, starting at a frame, with a gain.</summary>
    public void Mix(SignalBuffer other, int startFrame, float gain = 1f)
    {
        if (feed is { } into)
        {
            into.Mix.Mix(other, startFrame, gain * into.Gain);
            if (into.SendGain != 0)
            {
                into.Send.Mix(other, startFrame, gain * into.SendGain);
            }

            return;
        }

        var at = startFrame - origin;
        if (other.Channels == Channels && at >= 0 && at + other.Frames <= Frames)
        {
            // The common case, a whole part laid over the mix, is a plain scaled sum that the processor vectorises.
            AddScaled(other.Data, Data.Slice(at * Channels, other.Data.Length), gain);
            return;
        }

        var source = other.Data;
        for (var f = 0; f < other.Frames; f++)
        {
            if (other.Channels == 1)
            {
                var s = source[f] * gain;
                AddStereo(startFrame + f, s, s);
            }
            else
            {
                AddStereo(startFrame + f, source[2 * f] * gain, source[(2 * f) + 1] * gain);
            }
        }
    }

    private static void AddScaled(ReadOnlySpan<float> source, Span<float> target, float gain)
    {
        var width = Vector<float>.Count;
        var i = 0;
        for (; i + width <= source.Length; i += width)
        {
            (new Vector<float>(target[i..]) + (new Vector<float>(source[i..]) * gain)).CopyTo(target[i..]);
        }

        for (; i < source.Length; i++)
        {
            target[i] += source[i] * gain;
        }
    }

    /// <summary>Takes out the sub-audible offset a decaying strike leaves behind, which would only waste headroom.</summary>
    public void RemoveOffset()
    {
        var samples = Data;
        for (var c = 0; c < Channels; c++)
        {
            var filter = Biquad.HighPass(20);
            for (var f = 0; f < Frames; f++)
            {
                samples[(f * Channels) + c] = filter.Process(samples[(f * Channels) + c]);
            }
        }
    }

    /// <summary>Cuts the silent end off a one-shot and fades its last milliseconds so it never ends on a click.</summary>
    public void TrimSilentEnd(float belowPeakDb = -60f, double fadeSeconds = 0.01)
    {
        var threshold = Loudness.Peak(Data) * Loudness.FromDecibels(belowPeakDb);
        var last = (Frames * Channels) - 1;
        while (last > 0 && MathF.Abs(data[last]) < threshold)
        {
            last--;
        }

        var frames = Math.Max(1, (last / Channels) + 1);
        var fade = Math.Min(frames, ToFrames(fadeSeconds));
        Array.Resize(ref data, frames * Channels);
        Frames = frames;
        for (var f = 0; f < fade; f++)
        {
            var gain = (float)f / fade;
            for (var c = 0; c < Channels; c++)
            {
                data[((frames - 1 - f) * Channels) + c] *= gain;
            }
        }
    }

    public AudioClip ToClip(string name) => new(name, SampleRate, Channels, Data);

    /// <summary>Writes the samples as 16-bit values, the form a clip keeps, into an array as long as <see cref="Data"/>.</summary>
    public void CopyPcm16To(Span<short> pcm)
    {
        var samples = Data;
        if (pcm.Length != samples.Length)
        {
            throw new ArgumentException($"{pcm.Length} places were given for {samples.Length} samples.", nameof(pcm));
        }

        for (var i = 0; i < samples.Length; i++)
        {
            pcm[i] = AudioClip.ToPcm16(samples[i]);
        }
    }

    private static void Feed((SignalBuffer Mix, float Gain, SignalBuffer Send, float SendGain) into, int frame, float left, float right)
    {
        into.Mix.AddStereo(frame, left * into.Gain, right * into.Gain);
        if (into.SendGain != 0)
        {
            into.Send.AddStereo(frame, left * into.SendGain, right * into.SendGain);
        }
    }

    private bool TryIndex(int frame, out int index)
    {
        frame -= origin;
        if (Loops && (uint)frame >= (uint)Frames)
        {
            frame %= Frames;
            if (frame < 0)
            {
                frame += Frames;
            }
        }
        else if (frame < 0 || frame >= Frames)
        {
            index = 0;
            return false;
        }

        index = frame * Channels;
        return true;
    }
}
