/*
 * Adds a gliding tone or a whoosh of filtered noise to a buffer, working out pitch and level for
 * each frame from its progress through the sound. Both methods add to what the buffer already
 * holds, and the buffer decides whether frames past its end wrap or are dropped.
 */
namespace Topple.App.Sound.Synthesis;

/// <summary>A tone gliding between two pitches (exponentially, as the ear hears pitch), with a percussive fade.</summary>
internal static class Sweep
{
    public static void Tone(SignalBuffer target, double startSeconds, double fromHz, double toHz, double seconds, float gain, float decayPerSecond, bool triangle = false, float pan = 0f)
    {
        var start = SignalBuffer.ToFrames(startSeconds);
        var frames = SignalBuffer.ToFrames(seconds);
        double phase = 0;
        for (var f = 0; f < frames; f++)
        {
            var progress = (double)f / frames;
            // Equal progress multiplies the pitch by equal ratios: from 400 to 100 Hz the midpoint
            // is 200, not 250. Both pitches must be above zero.
            var hz = fromHz * Math.Pow(toHz / fromHz, progress);
            var t = (float)f / SignalBuffer.SampleRate;
            // Starts at zero, rises over 3 ms and fades over the last 200 frames, so neither end
            // clicks.
            var env = MathF.Min(1f, t / 0.003f) * MathF.Exp(-t * decayPerSecond) * MathF.Min(1f, (frames - f) / 200f);
            var s = triangle ? Waveforms.Triangle(phase) : Waveforms.Sine(phase);
            target.Add(start + f, s * env * gain, pan);
            phase = Waveforms.Advance(phase, (hz / SignalBuffer.SampleRate));
        }
    }

    /// <summary>Band-passed noise whose centre glides, shaped by a rise and a fall: a soft whoosh.</summary>
    public static void Whoosh(SignalBuffer target, double startSeconds, double fromHz, double toHz, double seconds, float gain, uint seed)
    {
        var start = SignalBuffer.ToFrames(startSeconds);
        var frames = SignalBuffer.ToFrames(seconds);
        var noise = new Noise(seed);
        var filter = Biquad.BandPass(fromHz, 1.6);
        var soften = Biquad.LowPass(Math.Max(fromHz, toHz) * 2);
        for (var f = 0; f < frames; f++)
        {
            var progress = (double)f / frames;
            if (f % 32 == 0)
            {
                filter.Retune(fromHz * Math.Pow(toHz / fromHz, progress), 1.6, FilterShape.BandPass);
            }

            // The 0.7 power brings the peak forward to about 37 percent of the way through, so the
            // rise is shorter than the fall.
            var env = (float)Math.Sin(Math.PI * Math.Pow(progress, 0.7));
            target.Add(start + f, soften.Process(filter.Process(noise.Next())) * env * env * gain, (float)((progress * 0.6) - 0.3));
        }
    }
}
