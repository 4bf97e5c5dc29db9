/*
 * Filters a signal sample by sample: the factories compute coefficients through Make, and Process
 * applies them together with the last two inputs and outputs. That history lives in the struct
 * itself, so a copy runs on independently, and one instance should serve one continuous signal.
 */
namespace Topple.App.Sound.Synthesis;

/// <summary>A second-order filter (the audio cookbook's low-pass, high-pass and band-pass shapes).</summary>
internal struct Biquad
{
    private float b0, b1, b2, a1, a2;
    private float x1, x2, y1, y2;

    public static Biquad LowPass(double hz, double q = 0.707) => Make(hz, q, FilterShape.LowPass);

    public static Biquad HighPass(double hz, double q = 0.707) => Make(hz, q, FilterShape.HighPass);

    public static Biquad BandPass(double hz, double q = 1.0) => Make(hz, q, FilterShape.BandPass);

    /// <summary>Moves the cut-off of a running filter without resetting its state (for sweeps).</summary>
    public void Retune(double hz, double q, FilterShape shape)
    {
        // Make returns a filter with zero history, so the running values are saved first; losing
        // them mid-signal would cause a click.
        var state = (x1, x2, y1, y2);
        this = Make(hz, q, shape);
        (x1, x2, y1, y2) = state;
    }

    public float Process(float x)
    {
        var y = (b0 * x) + (b1 * x1) + (b2 * x2) - (a1 * y1) - (a2 * y2);
        // The older values move first; the other way round, x2 would receive the new input.
        x2 = x1;
        x1 = x;
        y2 = y1;
        y1 = y;
        return y;
    }

    private static Biquad Make(double hz, double q, FilterShape shape)
    {
        // Staying above zero and below half the sample rate keeps sin(w) positive, so with a
        // positive q alpha is positive and a0 exceeds 1.
        hz = Math.Clamp(hz, 10, (SignalBuffer.SampleRate / 2.0) - 100);
        var w = 2 * Math.PI * hz / SignalBuffer.SampleRate;
        var alpha = Math.Sin(w) / (2 * q);
        var cos = Math.Cos(w);
        double nb0, nb1, nb2;
        switch (shape)
        {
            case FilterShape.HighPass:
                nb0 = (1 + cos) / 2;
                nb1 = -(1 + cos);
                nb2 = (1 + cos) / 2;
                break;
            case FilterShape.BandPass:
                nb0 = alpha;
                nb1 = 0;
                nb2 = -alpha;
                break;
            // Low-pass, and the fallback for any unlisted value. These terms add up to 2(1 - cos),
            // matching the denominator at 0 Hz, so a steady level passes unchanged.
            default:
                nb0 = (1 - cos) / 2;
                nb1 = 1 - cos;
                nb2 = (1 - cos) / 2;
                break;
        }

        var a0 = 1 + alpha;
        return new Biquad
        {
            b0 = (float)(nb0 / a0),
            b1 = (float)(nb1 / a0),
            b2 = (float)(nb2 / a0),
            a1 = (float)(-2 * cos / a0),
            a2 = (float)((1 - alpha) / a0),
        };
    }
}
