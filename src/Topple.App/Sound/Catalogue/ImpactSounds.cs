using Topple.App.Sound.Synthesis;

namespace Topple.App.Sound.Catalogue;

/// <summary>
/// Sounds that come in quick runs: wooden domino clacks and the carousel's ticks. Each variant differs a little in
/// pitch, body and brightness, so a long chain sounds like real pieces rather than one sample repeated.
/// </summary>
internal static class ImpactSounds
{
    public const int ClackVariants = 6;
    public const int ScrollVariants = 3;

    /// <summary>
    /// One domino striking the next: a few damped body modes rung by a short snap, over a soft thump of the
    /// platform. Each variant shifts the pitch and the balance of the modes.
    /// </summary>
    public static SignalBuffer Clack(int variant)
    {
        var b = new SignalBuffer(1, 0.16);
        var pitch = 1 + ((variant - (ClackVariants / 2)) * 0.05);
        var brightness = 0.7f + (variant % 3 * 0.15f);
        (double Hz, float Gain, float Rate)[] modes =
        [
            (230, 0.35f, 45f),
            (910 * pitch, 1f, 55f),
            (2080 * pitch, 0.55f * brightness, 85f),
            (3550 * pitch, 0.3f * brightness, 130f),
        ];
        foreach (var (hz, gain, rate) in modes)
        {
            Sweep.Tone(b, 0, hz, hz * 0.985, b.Seconds, gain, rate);
        }

        var noise = new Noise((uint)(1000 + (variant * 7919)));
        var snap = Biquad.HighPass(2500);
        var click = new Decay(1100f);
        for (var f = 0; f < SignalBuffer.ToFrames(0.01); f++)
        {
            b.Add(f, snap.Process(noise.Next()) * click.Next() * 0.9f);
        }

        return b;
    }

    /// <summary>The carousel passing an item: a light plastic tick.</summary>
    public static SignalBuffer ScrollTick(int variant)
    {
        var b = new SignalBuffer(1, 0.06);
        Drums.Tick(b, 0, 1f, 2400 + (variant * 180));
        Drums.Tick(b, 0.002, 0.3f, 5200 - (variant * 200));
        return b;
    }
}
