namespace Topple.App.Sound.Synthesis;

/// <summary>
/// A mellow electric piano: a sine with a little second and third harmonic and a brief bell-like tine on the
/// attack, doubled a few cents apart on the left and right so chords shimmer gently.
/// </summary>
internal sealed class SoftKeys(float brightness = 1f) : IInstrument
{
    private static readonly Adsr Body = new(0.006f, 1.4f, 0.22f, 0.45f);
    private static readonly double Detune = Math.Pow(2, 4 / 1200.0);

    public void Play(SignalBuffer target, double startSeconds, double midi, double holdSeconds, float velocity, float pan)
    {
        var start = SignalBuffer.ToFrames(startSeconds);
        var envelope = new EnvelopeCursor(Body, (float)holdSeconds);
        var tine = new Decay(30f);
        var hz = Waveforms.MidiToHz(midi);
        var (leftStep, rightStep) = (hz / Detune / SignalBuffer.SampleRate, hz * Detune / SignalBuffer.SampleRate);
        var (leftGain, rightGain) = (1 - (0.5f * pan), 1 + (0.5f * pan));
        double left = 0, right = 0;
        for (var f = 0; f < envelope.Frames; f++)
        {
            var env = envelope.Next() * velocity * 0.5f;
            var bell = tine.Next() * 0.18f * brightness;
            target.AddStereo(start + f, Voice(left, bell) * env * leftGain, Voice(right, bell) * env * rightGain);
            left = Waveforms.Advance(left, leftStep);
            right = Waveforms.Advance(right, rightStep);
        }
    }

    /// <summary>The harmonics come from the fundamental's sine and cosine by the multiple-angle identities, two table reads in all.</summary>
    private float Voice(double phase, float tine)
    {
        var s = Waveforms.Sine(phase);
        var c = Waveforms.Sine(phase + 0.25);
        var second = 2 * s * c;
        var third = s * (3 - (4 * s * s));
        var value = s + (0.22f * brightness * second) + (0.06f * brightness * third);
        return tine > 0.001f ? value + (tine * Waveforms.Sine(phase * 7)) : value;
    }
}
