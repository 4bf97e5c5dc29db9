/*
 * Note wraps pitch and tone settings in a BellNote, which renders block by block into a buffer.
 * The length comes from decay alone, not from the hold time, so a bell rings on after its written
 * note ends. Both phases carry over between Render calls, so blocks must follow in order.
 */
namespace Topple.App.Sound.Synthesis;

/// <summary>A clear bell from two-operator FM: the modulation fades faster than the tone, so the strike sparkles and the ring stays pure.</summary>
internal sealed class Bell(float decay = 1.2f, float ratio = 3.5f, float index = 2.2f) : IInstrument
{
    public Voice Note(double startSeconds, double midi, double holdSeconds, float velocity, float pan) =>
        new BellNote(SignalBuffer.ToFrames(startSeconds), SignalBuffer.ToFrames(decay * 1.6), (decay, ratio, index), Waveforms.MidiToHz(midi), velocity, pan);

    private sealed class BellNote(int start, int frames, (float Decay, float Ratio, float Index) tone, double hz, float velocity, float pan)
        : Voice(start, frames, pan)
    {
        private double carrier;
        private double modulator;

        protected override void Render(SignalBuffer target, int from, int to)
        {
            var panning = Pan.GetValueOrDefault();
            for (var f = from; f < to; f++)
            {
                var t = (float)f / SignalBuffer.SampleRate;
                // At the cut-off, 1.6 decays in, this has fallen to e^-5.6, about 0.4%, so the end
                // makes no click; the 2 ms ramp does the same for the start.
                var env = MathF.Exp(-t / tone.Decay * 3.5f) * MathF.Min(1f, t / 0.002f);
                var depth = tone.Index * MathF.Exp(-t * 9f);
                // Depth is in radians while Sine counts whole turns, hence the division: an index
                // of 2.2 swings the phase by 0.35 of a turn.
                var s = Waveforms.Sine(carrier + (depth * Waveforms.Sine(modulator) / (2 * Math.PI)));
                target.Add(Start + f, s * env * velocity * 0.45f, panning);
                carrier = Waveforms.Advance(carrier, (hz / SignalBuffer.SampleRate));
                modulator = Waveforms.Advance(modulator, (hz * tone.Ratio / SignalBuffer.SampleRate));
            }
        }
    }
}
