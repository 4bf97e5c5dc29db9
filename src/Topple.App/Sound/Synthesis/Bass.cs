/*
 * Turns a note request into a BassNote voice, which adds its samples to a buffer when rendered.
 * Phase, filter and envelope carry over from one Render call to the next, so the blocks of a note
 * must come in order, without gaps or repeats.
 */
namespace Topple.App.Sound.Synthesis;

/// <summary>A round bass: sine and triangle with a touch of warmth from gentle saturation, short and tight.</summary>
internal sealed class Bass : IInstrument
{
    private static readonly Adsr Shape = new(0.004f, 0.35f, 0.55f, 0.07f);

    public Voice Note(double startSeconds, double midi, double holdSeconds, float velocity, float pan) =>
        new BassNote(SignalBuffer.ToFrames(startSeconds), new EnvelopeCursor(Shape, (float)holdSeconds), Waveforms.MidiToHz(midi) / SignalBuffer.SampleRate, velocity, pan);

    private sealed class BassNote(int start, EnvelopeCursor shape, double step, float velocity, float pan) : Voice(start, shape.Frames, pan)
    {
        /// <summary>
        /// Must not be readonly: Next would then advance a copy of this struct, and the note would
        /// stay at the envelope's opening zero.
        /// </summary>
        private EnvelopeCursor envelope = shape;
        private Biquad filter = Biquad.LowPass(900);
        private double phase;

        protected override void Render(SignalBuffer target, int from, int to)
        {
            var panning = Pan.GetValueOrDefault();
            for (var f = from; f < to; f++)
            {
                var raw = (0.7f * Waveforms.Sine(phase)) + (0.45f * Waveforms.Triangle(phase));
                // However loud the mix, tanh keeps this within 1 / 1.2, about 0.83.
                var warm = MathF.Tanh(raw * 1.6f) / 1.2f;
                target.Add(Start + f, filter.Process(warm) * envelope.Next() * velocity * 0.6f, panning);
                phase = Waveforms.Advance(phase, step);
            }
        }
    }
}
