/*
 * Builds a voice from a saw run through two one-pole low-passes in series, whose shared cutoff
 * slides from openHz towards closedHz. Note prepares the envelope, filter decay and phase step;
 * PluckNote keeps them and the filter memory in fields, so a note rendered in consecutive ranges
 * carries on without a click.
 */
namespace Topple.App.Sound.Synthesis;

/// <summary>A soft synth pluck: a band-limited saw behind a low-pass whose opening closes as the note fades.</summary>
internal sealed class Pluck(float decay = 0.35f, float openHz = 3200f, float closedHz = 500f) : IInstrument
{
    private const int FilterUpdateFrames = 16;

    public Voice Note(double startSeconds, double midi, double holdSeconds, float velocity, float pan)
    {
        var envelope = new EnvelopeCursor(new Adsr(0.003f, decay, 0.25f, 0.15f), (float)holdSeconds);
        // The filter's decay rate is tied to the note's: 0.35 s gives about 5.7, and a shorter
        // decay closes it sooner.
        return new PluckNote(SignalBuffer.ToFrames(startSeconds), envelope, new Decay(2f / decay), (openHz, closedHz), Waveforms.MidiToHz(midi) / SignalBuffer.SampleRate, velocity, pan);
    }

    private sealed class PluckNote(int start, EnvelopeCursor shape, Decay opening, (float Open, float Closed) cutoffs, double step, float velocity, float pan)
        : Voice(start, shape.Frames, pan)
    {
        private EnvelopeCursor envelope = shape;
        private Decay closing = opening;
        private double phase;
        private float low;
        private float lower;
        private float a;

        protected override void Render(SignalBuffer target, int from, int to)
        {
            var panning = Pan.GetValueOrDefault();
            for (var f = from; f < to; f++)
            {
                var open = closing.Next();
                // Counting from the note's start sets the coefficient at frame 0, before its first
                // use, and keeps updates independent of block edges.
                if (f % FilterUpdateFrames == 0)
                {
                    var cutoff = cutoffs.Closed + ((cutoffs.Open - cutoffs.Closed) * open);
                    // One-pole coefficient for the cutoff: 3200 Hz gives about 0.37, 500 Hz about
                    // 0.07.
                    a = 1f - MathF.Exp(-2f * MathF.PI * cutoff / SignalBuffer.SampleRate);
                }

                var raw = Waveforms.Saw(phase, step);
                low += a * (raw - low);
                lower += a * (low - lower);
                target.Add(Start + f, lower * envelope.Next() * velocity * 0.8f, panning);
                phase = Waveforms.Advance(phase, step);
            }
        }
    }
}
