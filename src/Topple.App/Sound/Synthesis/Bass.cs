/*
 * Renders one note at a time by adding samples into the target, with phase, envelope and filter
 * created afresh per call so that overlapping notes do not disturb each other.
 */
namespace Topple.App.Sound.Synthesis;

/// <summary>A round bass: sine and triangle with a touch of warmth from gentle saturation, short and tight.</summary>
internal sealed class Bass : IInstrument
{
    private static readonly Adsr Shape = new(0.004f, 0.35f, 0.55f, 0.07f);

    public void Play(SignalBuffer target, double startSeconds, double midi, double holdSeconds, float velocity, float pan)
    {
        var start = SignalBuffer.ToFrames(startSeconds);
        var envelope = new EnvelopeCursor(Shape, (float)holdSeconds);
        var step = Waveforms.MidiToHz(midi) / SignalBuffer.SampleRate;
        double phase = 0;
        var filter = Biquad.LowPass(900);
        for (var f = 0; f < envelope.Frames; f++)
        {
            var raw = (0.7f * Waveforms.Sine(phase)) + (0.45f * Waveforms.Triangle(phase));
            // Tanh keeps the result within 1 / 1.2, about 0.83, however the two waves add up.
            var warm = MathF.Tanh(raw * 1.6f) / 1.2f;
            // The envelope comes after the filter, so the filter's own ringing fades with the
            // note.
            target.Add(start + f, filter.Process(warm) * envelope.Next() * velocity * 0.6f, pan);
            phase = Waveforms.Advance(phase, step);
        }
    }
}
