namespace Topple.App.Sound.Synthesis;

/// <summary>A ping-pong delay: each repeat quieter, softer and on the other side. Looping buffers echo across the seam.</summary>
internal static class Echo
{
    public static void Apply(SignalBuffer buffer, double delaySeconds, float feedback, int repeats, float lowPassHz = 3500)
    {
        var delay = SignalBuffer.ToFrames(delaySeconds);
        var source = buffer.Data.ToArray();
        var filter = Biquad.LowPass(lowPassHz);
        var gain = 1f;
        for (var repeat = 1; repeat <= repeats; repeat++)
        {
            gain *= feedback;
            var pan = repeat % 2 == 1 ? 0.6f : -0.6f;
            for (var f = 0; f < buffer.Frames; f++)
            {
                var dry = buffer.Channels == 1 ? source[f] : 0.5f * (source[2 * f] + source[(2 * f) + 1]);
                buffer.Add(f + (repeat * delay), filter.Process(dry) * gain, pan);
            }
        }
    }
}
