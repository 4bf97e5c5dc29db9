namespace Topple.App.Sound.Synthesis;

/// <summary>An exponential fade e^(−rate·t) kept as a running product, one multiply per sample.</summary>
internal struct Decay(float ratePerSecond)
{
    private readonly float factor = MathF.Exp(-ratePerSecond / SignalBuffer.SampleRate);

    public float Value { get; private set; } = 1f;

    public float Next()
    {
        var value = Value;
        Value *= factor;
        return value;
    }
}
