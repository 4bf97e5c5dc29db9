namespace Topple.App.Sound.Synthesis;

/// <summary>
/// Steps through an <see cref="Adsr"/> one sample at a time for a note held a known time. The decay is kept as a
/// running product rather than an exponential per sample, which makes the synthesiser several times faster.
/// </summary>
internal struct EnvelopeCursor
{
    private readonly float sustain;
    private readonly int attackFrames;
    private readonly int holdFrames;
    private readonly int releaseFrames;
    private readonly float decayFactor;
    private float decayPart;
    private float lastHeld;
    private int frame;

    public EnvelopeCursor(Adsr shape, float holdSeconds)
    {
        sustain = shape.Sustain;
        attackFrames = Math.Max(1, SignalBuffer.ToFrames(shape.Attack));
        holdFrames = SignalBuffer.ToFrames(holdSeconds);
        releaseFrames = Math.Max(1, SignalBuffer.ToFrames(shape.Release));
        decayFactor = shape.Decay <= 0 ? 0f : MathF.Exp(-3f / (shape.Decay * SignalBuffer.SampleRate));
        decayPart = 1f - shape.Sustain;
        Frames = holdFrames + releaseFrames;
    }

    /// <summary>Samples until the note is silent.</summary>
    public int Frames { get; }

    public float Next()
    {
        float value;
        if (frame < holdFrames)
        {
            if (frame < attackFrames)
            {
                value = (float)frame / attackFrames;
            }
            else
            {
                value = sustain + decayPart;
                decayPart *= decayFactor;
            }

            lastHeld = value;
        }
        else
        {
            var remaining = 1f - ((float)(frame - holdFrames) / releaseFrames);
            value = remaining <= 0 ? 0 : lastHeld * remaining * remaining;
        }

        frame++;
        return value;
    }
}
