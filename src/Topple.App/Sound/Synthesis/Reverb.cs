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

    /// <summary>Small enough that the blocks never reach the large-object heap.</summary>
    private const int BlockFrames = 8192;

    private readonly Channel left;
    private readonly Channel right;
    private readonly float[] input = new float[BlockFrames];
    private readonly float[] leftOut = new float[BlockFrames];
    private readonly float[] rightOut = new float[BlockFrames];

    public Reverb(float roomSize = 0.78f, float damping = 0.35f)
    {
        left = new Channel(0, roomSize, damping);
        right = new Channel(StereoSpread, roomSize, damping);
    }

    private Reverb(Reverb room)
    {
        left = new Channel(room.left);
        right = new Channel(room.right);
    }

    /// <summary>The same room ringing the same way, to hear the same stretch again from here.</summary>
    public Reverb Copy() => new(this);

    /// <summary>
    /// Hears the next stretch of a mono send, carrying on from the stretch before, and adds the room's answer into
    /// <paramref name="target"/> from frame <paramref name="at"/> on, scaled by <paramref name="wet"/>; without a
    /// target the room only takes the stretch in, as it must to ring at the top of a loop.
    /// </summary>
    public void Hear(ReadOnlySpan<float> send, SignalBuffer? target, int at, float wet)
    {
        for (var start = 0; start < send.Length; start += BlockFrames)
        {
            var length = Math.Min(BlockFrames, send.Length - start);
            for (var i = 0; i < length; i++)
            {
                input[i] = send[start + i] * InputGain;
            }

            Run(length);
            if (target is not null)
            {
                Answer(target, at + start, length, wet);
            }
        }
    }

    /// <summary>Adds the room's answer to <paramref name="send"/> into <paramref name="target"/>, scaled by <paramref name="wet"/>.</summary>
    public void Apply(SignalBuffer send, SignalBuffer target, float wet)
    {
        // The room only remembers its delay lines, so it hears the send a block at a time and a track minutes long
        // costs no more working memory than a click.
        var frames = target.Loops ? send.Frames : target.Frames;
        var passes = target.Loops ? 2 : 1;
        for (var pass = 1; pass <= passes; pass++)
        {
            for (var start = 0; start < frames; start += BlockFrames)
            {
                var length = Math.Min(BlockFrames, frames - start);
                ReadSend(send, start, input.AsSpan(0, length));
                Run(length);
                if (pass == passes)
                {
                    Answer(target, start, length, wet);
                }
            }
        }
    }

    private void Run(int length)
    {
        // The two sides share nothing, so they run at the same time.
        Parallel.Invoke(() => left.Run(input, leftOut, length), () => right.Run(input, rightOut, length));
    }

    private void Answer(SignalBuffer target, int at, int length, float wet)
    {
        for (var f = 0; f < length; f++)
        {
            target.AddStereo(at + f, leftOut[f] * wet, rightOut[f] * wet);
        }
    }

    private static void ReadSend(SignalBuffer send, int start, Span<float> input)
    {
        var samples = send.Data;
        for (var i = 0; i < input.Length; i++)
        {
            var frame = start + i;
            var sample = frame >= send.Frames ? 0f
                : send.Channels == 1 ? samples[frame]
                : 0.5f * (samples[2 * frame] + samples[(2 * frame) + 1]);
            input[i] = sample * InputGain;
        }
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

        public Channel(Channel ringing)
        {
            feedback = ringing.feedback;
            damping = ringing.damping;
            combs = ringing.combs.Select(line => (float[])line.Clone()).ToArray();
            combFilter = (float[])ringing.combFilter.Clone();
            combIndex = (int[])ringing.combIndex.Clone();
            allPasses = ringing.allPasses.Select(line => (float[])line.Clone()).ToArray();
            allPassIndex = (int[])ringing.allPassIndex.Clone();
        }

        /// <summary>
        /// Runs the first <paramref name="length"/> samples of the input through the room, carrying on from the
        /// block before. Each filter works through the whole block in its own tight loop, which is much faster than
        /// sample by sample.
        /// </summary>
        public void Run(float[] input, float[] output, int length)
        {
            Array.Clear(output, 0, length);
            for (var i = 0; i < combs.Length; i++)
            {
                RunComb(i, input.AsSpan(0, length), output.AsSpan(0, length));
            }

            for (var i = 0; i < allPasses.Length; i++)
            {
                RunAllPass(i, output.AsSpan(0, length));
            }
        }

        private void RunComb(int comb, ReadOnlySpan<float> input, Span<float> sum)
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

        private void RunAllPass(int stage, Span<float> signal)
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
