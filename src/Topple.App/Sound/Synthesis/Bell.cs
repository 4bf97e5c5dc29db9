namespace Topple.App.Sound.Synthesis;

/// <summary>A clear bell from two-operator FM: the modulation fades faster than the tone, so the strike sparkles and the ring stays pure.</summary>
internal sealed class Bell(float decay = 1.2f, float ratio = 3.5f, float index = 2.2f) : IInstrument
{
    public void Play(SignalBuffer target, double startSeconds, double midi, double holdSeconds, float velocity, float pan)
    {
        var start = SignalBuffer.ToFrames(startSeconds);
        var frames = SignalBuffer.ToFrames(decay * 1.6);
        var hz = Waveforms.MidiToHz(midi);
        double carrier = 0, modulator = 0;
        for (var f = 0; f < frames; f++)
        {
            var t = (float)f / SignalBuffer.SampleRate;
            var env = MathF.Exp(-t / decay * 3.5f) * MathF.Min(1f, t / 0.002f);
            var depth = index * MathF.Exp(-t * 9f);
            var s = Waveforms.Sine(carrier + (depth * Waveforms.Sine(modulator) / (2 * Math.PI)));
            target.Add(start + f, s * env * velocity * 0.45f, pan);
            carrier = Waveforms.Advance(carrier, (hz / SignalBuffer.SampleRate));
            modulator = Waveforms.Advance(modulator, (hz * ratio / SignalBuffer.SampleRate));
        }
    }
}
