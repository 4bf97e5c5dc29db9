namespace Topple.App.Sound.Synthesis;

/// <summary>
/// A small room: parallel damped combs into series all-passes per channel, the left and right tuned apart for
/// width. Looping buffers are run through twice and the second pass is kept, so the room is already ringing at
/// the top of the loop just as it is at the end.
/// </summary>
internal sealed class Reverb
{
    private static readonly int[] CombFrames = [1116, 1188, 1277, 1356];
    private static readonly int[] AllPassFrames = [556, 441];
    private const int StereoSpread = 23;
    private const float InputGain = 0.03f;

    private readonly Channel left;
    private readonly Channel right;

    public Reverb(float roomSize = 0.78f, float damping = 0.35f)
    {
        left = new Channel(0, roomSize, damping);
        right = new Channel(StereoSpread, roomSize, damping);
    }

    /// <summary>Adds the room's answer to <paramref name="send"/> into <paramref name="target"/>, scaled by <paramref name="wet"/>.</summary>
    public void Apply(SignalBuffer send, SignalBuffer target, float wet)
    {
        var frames = target.Loops ? send.Frames : target.Frames;
        var input = new float[frames];
        for (var f = 0; f < frames; f++)
        {
            input[f] = SourceSample(send, f) * InputGain;
        }

        // The two sides share nothing, so they run at the same time.
        var passes = target.Loops ? 2 : 1;
        var leftOut = new float[frames];
        var rightOut = new float[frames];
        Parallel.Invoke(() => left.Run(input, leftOut, passes), () => right.Run(input, rightOut, passes));
        for (var f = 0; f < frames; f++)
        {
            target.AddStereo(f, leftOut[f] * wet, rightOut[f] * wet);
        }
    }

    private static float SourceSample(SignalBuffer send, int frame)
    {
        if (frame >= send.Frames)
        {
            return 0;
        }

        return send.Channels == 1 ? send.Data[frame] : 0.5f * (send.Data[2 * frame] + send.Data[(2 * frame) + 1]);
    }

    private sealed class Channel
    {
        private readonly float[][] combs;
        private readonly float[] combFilter;
        private readonly int[] combIndex;
        private readonly float[][] allPasses;
        private readonly int[] allPassIndex;
        private readonly float feedback;
        private readonly float damping;

        public Channel(int spread, float feedback, float damping)
        {
            this.feedback = feedback;
            this.damping = damping;
            combs = CombFrames.Select(n => new float[n + spread]).ToArray();
            combFilter = new float[combs.Length];
            combIndex = new int[combs.Length];
            allPasses = AllPassFrames.Select(n => new float[n + spread]).ToArray();
            allPassIndex = new int[allPasses.Length];
        }

        /// <summary>
        /// Runs the input through the room <paramref name="passes"/> times, keeping the last pass. Each filter
        /// works through the whole block in its own tight loop, which is much faster than sample by sample.
        /// </summary>
        public void Run(float[] input, float[] output, int passes)
        {
            for (var pass = 0; pass < passes; pass++)
            {
                Array.Clear(output);
                for (var i = 0; i < combs.Length; i++)
                {
                    RunComb(i, input, output);
                }

                for (var i = 0; i < allPasses.Length; i++)
                {
                    RunAllPass(i, output);
                }
            }
        }

        private void RunComb(int comb, float[] input, float[] sum)
        {
            var line = combs[comb];
            var index = combIndex[comb];
            var stored = combFilter[comb];
            for (var f = 0; f < input.Length; f++)
            {
                var delayed = line[index];
                stored = (delayed * (1 - damping)) + (stored * damping);
                line[index] = input[f] + (stored * feedback);
                index = index + 1 == line.Length ? 0 : index + 1;
                sum[f] += delayed;
            }

            combIndex[comb] = index;
            combFilter[comb] = stored;
        }

        private void RunAllPass(int stage, float[] signal)
        {
            var line = allPasses[stage];
            var index = allPassIndex[stage];
            for (var f = 0; f < signal.Length; f++)
            {
                var delayed = line[index];
                line[index] = signal[f] + (delayed * 0.5f);
                index = index + 1 == line.Length ? 0 : index + 1;
                signal[f] = delayed - signal[f];
            }

            allPassIndex[stage] = index;
        }
    }
}
