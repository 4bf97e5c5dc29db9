/*
 * Adds a note by passing a saw through two one-pole low-passes in series, whose shared cut-off
 * falls from openHz toward closedHz while a separate envelope shapes the volume.
 */
namespace Topple.App.Sound.Synthesis;

/// <summary>A soft synth pluck: a band-limited saw behind a low-pass whose opening closes as the note fades.</summary>
internal sealed class Pluck(float decay = 0.35f, float openHz = 3200f, float closedHz = 500f) : IInstrument
{
    private const int FilterUpdateFrames = 16;

    public void Play(SignalBuffer target, double startSeconds, double midi, double holdSeconds, float velocity, float pan)
    {
        var start = SignalBuffer.ToFrames(startSeconds);
        var envelope = new EnvelopeCursor(new Adsr(0.003f, decay, 0.25f, 0.15f), (float)holdSeconds);
        // After the decay time the opening is e^-2, about 0.135, so the default cut-off has
        // dropped from 3200 to about 865 Hz.
        var closing = new Decay(2f / decay);
        var step = Waveforms.MidiToHz(midi) / SignalBuffer.SampleRate;
        double phase = 0;
        float low = 0, lower = 0, a = 0;
        for (var f = 0; f < envelope.Frames; f++)
        {
            // Advances on every frame, even when the value goes unread, because the fade counts
            // samples.
            var open = closing.Next();
            // The exponential is costly, so it runs once per 16 frames; frame 0 qualifies, which
            // sets the coefficient before its first use.
            if (f % FilterUpdateFrames == 0)
            {
                var cutoff = closedHz + ((openHz - closedHz) * open);
                a = 1f - MathF.Exp(-2f * MathF.PI * cutoff / SignalBuffer.SampleRate);
            }

            var raw = Waveforms.Saw(phase, step);
            low += a * (raw - low);
            lower += a * (low - lower);
            target.Add(start + f, lower * envelope.Next() * velocity * 0.8f, pan);
            phase = Waveforms.Advance(phase, step);
        }
    }
}
