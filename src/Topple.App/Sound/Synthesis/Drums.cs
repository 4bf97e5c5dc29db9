/*
 * Makes percussion from sine waves and filtered noise. Kick, Snare, HiHat and Shaker only return a
 * voice, which sounds when it is rendered into a buffer; Tick writes its whole sound at once. The
 * fades are worked out from the frame number, but phases, noise and filters carry over between
 * Render calls, so a voice's blocks must be rendered in order and only once.
 */
namespace Topple.App.Sound.Synthesis;

/// <summary>A soft kit: a round kick, a light clap-snare, closed hats and a shaker, all short and unobtrusive.</summary>
internal static class Drums
{
    /// <summary>
    /// Used both for the voice and for each sample it adds, so the two cannot drift apart.
    /// </summary>
    private const float SnarePan = 0.05f;

    public static Voice Kick(double startSeconds, float velocity) => new KickHit(SignalBuffer.ToFrames(startSeconds), velocity);

    public static Voice Snare(double startSeconds, float velocity, uint seed) => new SnareHit(SignalBuffer.ToFrames(startSeconds), velocity, seed);

    public static Voice HiHat(double startSeconds, float velocity, uint seed, float pan = 0.25f) => new HiHatHit(SignalBuffer.ToFrames(startSeconds), velocity, seed, pan);

    public static Voice Shaker(double startSeconds, float velocity, uint seed, float pan = -0.3f) => new ShakerHit(SignalBuffer.ToFrames(startSeconds), velocity, seed, pan);

    /// <summary>A small woodblock tick, for clocks and wheels.</summary>
    public static void Tick(SignalBuffer target, double startSeconds, float velocity, double hz = 1900, float pan = 0f)
    {
        var start = SignalBuffer.ToFrames(startSeconds);
        // By 0.05 s the fade has reached e^-4.5, about 1%, so the tick can stop there without a
        // click. It needs no attack ramp because the sines start from zero.
        var frames = SignalBuffer.ToFrames(0.05);
        double phase = 0;
        for (var f = 0; f < frames; f++)
        {
            var t = (float)f / SignalBuffer.SampleRate;
            var s = (Waveforms.Sine(phase) + (0.3f * Waveforms.Sine(phase * 2.7))) * MathF.Exp(-t * 90f);
            target.Add(start + f, s * velocity * 0.5f, pan);
            phase = Waveforms.Advance(phase, (hz / SignalBuffer.SampleRate));
        }
    }

    private sealed class KickHit(int start, float velocity) : Voice(start, SignalBuffer.ToFrames(0.32), 0f)
    {
        private double phase;

        protected override void Render(SignalBuffer target, int from, int to)
        {
            for (var f = from; f < to; f++)
            {
                var t = (float)f / SignalBuffer.SampleRate;
                // The pitch drops from 133 Hz to about 53 Hz within a tenth of a second and
                // settles toward 48, which gives the thump. Because it keeps changing, the phase
                // is summed step by step below; computing it as hz times t would bend the pitch
                // wrongly.
                var hz = 48 + (85 * MathF.Exp(-t * 28f));
                var env = MathF.Exp(-t * 11f) * MathF.Min(1f, t / 0.001f);
                // The beater's knock: a brief high tone rather than a step, so it is heard as a tap and not a click.
                var click = Waveforms.Sine(t * 3200.0) * MathF.Exp(-t * 300f) * 0.12f;
                target.Add(Start + f, ((Waveforms.Sine(phase) * env) + click) * velocity * 0.8f);
                phase = Waveforms.Advance(phase, (hz / SignalBuffer.SampleRate));
            }
        }
    }

    private sealed class SnareHit(int start, float velocity, uint seed) : Voice(start, SignalBuffer.ToFrames(0.22), SnarePan)
    {
        private Noise noise = new(seed);
        private Biquad band = Biquad.BandPass(1800, 0.8);
        private Biquad air = Biquad.HighPass(5000);
        private double phase;

        protected override void Render(SignalBuffer target, int from, int to)
        {
            for (var f = from; f < to; f++)
            {
                var t = (float)f / SignalBuffer.SampleRate;
                // Drawn once per frame and shared by both filters, so the band and the air are two
                // colours of the same noise.
                var n = noise.Next();
                var body = Waveforms.Sine(phase) * MathF.Exp(-t * 30f) * 0.35f;
                // The hiss fades more slowly than the 190 Hz body: after 50 ms it still has 41% of
                // its level against 22% for the body, so the hit opens with a knock and ends as
                // noise.
                var hiss = ((band.Process(n) * 1.4f) + (air.Process(n) * 0.25f)) * MathF.Exp(-t * 18f);
                target.Add(Start + f, (body + hiss) * velocity * 0.55f, SnarePan);
                phase = Waveforms.Advance(phase, (190.0 / SignalBuffer.SampleRate));
            }
        }
    }

    private sealed class HiHatHit(int start, float velocity, uint seed, float pan) : Voice(start, SignalBuffer.ToFrames(0.06), pan)
    {
        private Noise noise = new(seed);
        private Biquad high = Biquad.HighPass(7500);

        protected override void Render(SignalBuffer target, int from, int to)
        {
            var panning = Pan.GetValueOrDefault();
            for (var f = from; f < to; f++)
            {
                var t = (float)f / SignalBuffer.SampleRate;
                // With no attack ramp the hat starts at full level, which gives its sharp edge;
                // after 0.06 s it is down to about 1.5%.
                target.Add(Start + f, high.Process(noise.Next()) * MathF.Exp(-t * 70f) * velocity * 0.35f, panning);
            }
        }
    }

    private sealed class ShakerHit(int start, float velocity, uint seed, float pan) : Voice(start, SignalBuffer.ToFrames(0.09), pan)
    {
        private Noise noise = new(seed);
        private Biquad band = Biquad.BandPass(6500, 1.2);

        protected override void Render(SignalBuffer target, int from, int to)
        {
            var panning = Pan.GetValueOrDefault();
            for (var f = from; f < to; f++)
            {
                var t = (float)f / SignalBuffer.SampleRate;
                // The 12 ms rise makes a soft swish instead of a hit. The fade already runs during
                // it, so the envelope peaks at e^-0.48, about 0.62, not at 1.
                var env = MathF.Min(1f, t / 0.012f) * MathF.Exp(-t * 40f);
                target.Add(Start + f, band.Process(noise.Next()) * env * velocity * 0.5f, panning);
            }
        }
    }
}
