namespace Topple.App.Sound.Synthesis;

/// <summary>
/// Rounds off peaks instead of clipping them: samples below the knee pass untouched, louder ones bend smoothly
/// toward the ceiling and never cross it. It works sample by sample, so a loop stays seamless.
/// </summary>
internal static class SoftLimiter
{
    private const float KneeFraction = 0.8f;

    public static void Apply(Span<float> samples, float ceiling)
    {
        var knee = ceiling * KneeFraction;
        var room = ceiling - knee;
        for (var i = 0; i < samples.Length; i++)
        {
            var magnitude = MathF.Abs(samples[i]);
            if (magnitude > knee)
            {
                var bent = knee + (room * MathF.Tanh((magnitude - knee) / room));
                samples[i] = MathF.CopySign(bent, samples[i]);
            }
        }
    }
}
