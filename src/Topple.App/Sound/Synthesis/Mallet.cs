/*
 * Builds a voice for a struck note by adding three sine partials under one envelope. Note turns
 * seconds and pitch into frames and a phase step, and MalletNote then renders the note range by
 * range. Its cursors and phase advance once per rendered frame, so ranges must follow one another
 * without gaps.
 */
namespace Topple.App.Sound.Synthesis;

/// <summary>A marimba-like mallet: a round fundamental with a quickly fading fourth harmonic for the wooden strike.</summary>
internal sealed class Mallet(float decay = 0.9f) : IInstrument
{
    public Voice Note(double startSeconds, double midi, double holdSeconds, float velocity, float pan)
    {
        // Sustain is zero, so a hold beyond the decay would only add silent frames: 2 s becomes
        // 0.9 s by default.
        var envelope = new EnvelopeCursor(new Adsr(0.002f, decay, 0f, 0.12f), (float)Math.Min(holdSeconds, decay));
        return new MalletNote(SignalBuffer.ToFrames(startSeconds), envelope, Waveforms.MidiToHz(midi) / SignalBuffer.SampleRate, velocity, pan);
    }

    private sealed class MalletNote(int start, EnvelopeCursor shape, double step, float velocity, float pan) : Voice(start, shape.Frames, pan)
    {
        private EnvelopeCursor envelope = shape;
        private Decay strike = new(28f);
        private double phase;

        protected override void Render(SignalBuffer target, int from, int to)
        {
            var panning = Pan.GetValueOrDefault();
            for (var f = from; f < to; f++)
            {
                // Scales only the upper partials, so they die away first and leave the
                // fundamental.
                var hit = strike.Next();
                var s = Waveforms.Sine(phase) + (0.35f * hit * Waveforms.Sine(phase * 4)) + (0.08f * hit * Waveforms.Sine(phase * 9.2));
                target.Add(Start + f, s * envelope.Next() * velocity * 0.5f, panning);
                phase = Waveforms.Advance(phase, step);
            }
        }
    }
}
