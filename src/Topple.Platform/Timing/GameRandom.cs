using System.Numerics;

namespace Topple.Platform.Timing;

/// <summary>The shared random generator. Seeded, so a test or a replay draws the same numbers again.</summary>
public sealed class GameRandom
{
    private Random random;

    public GameRandom(int? seed = null)
    {
#pragma warning disable RS0030 // The seeded generator itself
        random = seed is { } s ? new Random(s) : new Random();
#pragma warning restore RS0030
    }

#pragma warning disable RS0030 // The seeded generator itself
    public void Reseed(int seed) => random = new Random(seed);
#pragma warning restore RS0030

#pragma warning disable RS0030 // The seeded generator itself
    /// <summary>A uniform integer in [min, max); min itself when the range is empty.</summary>
    public int Range(int min, int max) => max <= min ? min : random.Next(min, max);
#pragma warning restore RS0030

    /// <summary>A uniform float in [min, max], both ends included.</summary>
    public float Range(float min, float max)
    {
#pragma warning disable RS0030 // The seeded generator itself
        var unit = (float)(random.Next(0, 1 << 24) / (double)((1 << 24) - 1));
#pragma warning restore RS0030
        return min + ((max - min) * unit);
    }

    /// <summary>A uniform point inside the unit disc.</summary>
    public Vector2 InsideUnitCircle()
    {
#pragma warning disable RS0030 // The seeded generator itself
        var angle = random.NextDouble() * Math.Tau;
        var radius = Math.Sqrt(random.NextDouble());
#pragma warning restore RS0030
        return new Vector2((float)(radius * Math.Cos(angle)), (float)(radius * Math.Sin(angle)));
    }
}
