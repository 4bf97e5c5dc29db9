namespace Topple.App.Sound.Synthesis;

/// <summary>
/// A mellow electric piano: a sine with a little second and third harmonic and a brief bell-like tine on the
/// attack, doubled a few cents apart on the left and right so chords shimmer gently.
/// </summary>
internal sealed class SoftKeys(float brightness = 1f) : IInstrument
{
    private static readonly Adsr Body = new(0.006f, 1.4f, 0.22f, 0.45f);
    private static readonly double Detune = Math.Pow(2, 4 / 1200.0);

    public Voice Note(double startSeconds, double midi, double holdSeconds, float velocity, float pan)
    {
        var hz = Waveforms.MidiToHz(midi);
        var envelope = new EnvelopeCursor(Body, (float)holdSeconds);
        return new KeysNote(SignalBuffer.ToFrames(startSeconds), envelope, (hz / Detune / SignalBuffer.SampleRate, hz * Detune / SignalBuffer.SampleRate), brightness, velocity, pan);
    }

    /// <summary>The harmonics come from the fundamental's sine and cosine by the multiple-angle identities, two table reads in all.</summary>
    private static float Tone(double phase, float tine, float brightness)
    {
        var s = Waveforms.Sine(phase);
        var c = Waveforms.Sine(phase + 0.25);
        var second = 2 * s * c;
        var third = s * (3 - (4 * s * s));
        var value = s + (0.22f * brightness * second) + (0.06f * brightness * third);
        return tine > 0.001f ? value + (tine * Waveforms.Sine(phase * 7)) : value;
    }

    private sealed class KeysNote(int start, EnvelopeCursor shape, (double Left, double Right) steps, float brightness, float velocity, float pan)
        : Voice(start, shape.Frames, pan: null)
    {
        private readonly float leftGain = 1 - (0.5f * pan);
        private readonly float rightGain = 1 + (0.5f * pan);
        private EnvelopeCursor envelope = shape;
        private Decay tine = new(30f);
        private double left;
        private double right;

        protected override void Render(SignalBuffer target, int from, int to)
        {
            // The note's state is worked on in locals, which the compiler keeps in registers, and stored once after.
            var (env, bells, l, r) = (envelope, tine, left, right);
            for (var f = from; f < to; f++)
            {
                var level = env.Next() * velocity * 0.5f;
                var bell = bells.Next() * 0.18f * brightness;
                target.AddStereo(Start + f, Tone(l, bell, brightness) * level * leftGain, Tone(r, bell, brightness) * level * rightGain);
                l = Waveforms.Advance(l, steps.Left);
                r = Waveforms.Advance(r, steps.Right);
            }

            (envelope, tine, left, right) = (env, bells, l, r);
        }
    }
}
