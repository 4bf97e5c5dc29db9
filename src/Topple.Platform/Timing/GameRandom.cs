using System.Numerics;

namespace Topple.Platform.Timing;

#pragma warning disable RS0030 // The seeded generator itself

/// <summary>The shared random generator. Seeded, so a test or a replay draws the same numbers again.</summary>
public sealed class GameRandom
{
    private Random random;

    public GameRandom(int? seed = null)
    {
        random = seed is { } s ? new Random(s) : new Random();
    }

    public void Reseed(int seed) => random = new Random(seed);

    /// <summary>A uniform integer in [min, max); min itself when the range is empty.</summary>
    public int Range(int min, int max) => max <= min ? min : random.Next(min, max);

    /// <summary>A uniform float in [min, max], both ends included.</summary>
    public float Range(float min, float max)
    {
        var unit = (float)(random.Next(0, 1 << 24) / (double)((1 << 24) - 1));
        return min + ((max - min) * unit);
    }

    /// <summary>A uniform point inside the unit disc.</summary>
    public Vector2 InsideUnitCircle()
    {
        var angle = random.NextDouble() * Math.Tau;
        var radius = Math.Sqrt(random.NextDouble());
        return new Vector2((float)(radius * Math.Cos(angle)), (float)(radius * Math.Sin(angle)));
    }
}
