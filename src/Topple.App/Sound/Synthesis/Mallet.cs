/*
 * Adds a note made of three sines under one envelope, while a separate, faster fade removes the
 * upper two and leaves the fundamental ringing.
 */
namespace Topple.App.Sound.Synthesis;

/// <summary>A marimba-like mallet: a round fundamental with a quickly fading fourth harmonic for the wooden strike.</summary>
internal sealed class Mallet(float decay = 0.9f) : IInstrument
{
    public void Play(SignalBuffer target, double startSeconds, double midi, double holdSeconds, float velocity, float pan)
    {
        var start = SignalBuffer.ToFrames(startSeconds);
        // With no sustain, about 5% is left after the decay time, so longer holds are cut there:
        // at a decay of 0.9, a 2 s hold sounds for 1.02 s including release.
        var envelope = new EnvelopeCursor(new Adsr(0.002f, decay, 0f, 0.12f), (float)Math.Min(holdSeconds, decay));
        var strike = new Decay(28f);
        var step = Waveforms.MidiToHz(midi) / SignalBuffer.SampleRate;
        double phase = 0;
        for (var f = 0; f < envelope.Frames; f++)
        {
            var hit = strike.Next();
            var s = Waveforms.Sine(phase) + (0.35f * hit * Waveforms.Sine(phase * 4)) + (0.08f * hit * Waveforms.Sine(phase * 9.2));
            target.Add(start + f, s * envelope.Next() * velocity * 0.5f, pan);
            phase = Waveforms.Advance(phase, step);
        }
    }
}
