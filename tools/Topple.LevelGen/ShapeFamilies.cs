using System.Numerics;
using Topple.Platform.Timing;
using static Topple.LevelGen.Shapes;
using Path = Topple.Game.Gameplay.Curve.Path;

namespace Topple.LevelGen;

/// <summary>
/// Families of fields the later levels are drafted from. Each takes a size from 0 (a small field of a hundred or
/// two pieces) to 1 (a crowded one) and a random source for its variations, and keeps its rows inside the usual
/// area (±1.7 across, ±2.7 along). The designs are checked afterwards; a draft that breaks a rule is drawn again.
/// </summary>
internal static class ShapeFamilies
{
    /// <summary>How far a joining row's end stands from the row it joins: clearly inside the junction radius.</summary>
    private const float ConnectorGap = 0.16f;

    public static IReadOnlyList<(string Name, Func<float, GameRandom, Path[]> Draw)> All { get; } =
    [
        ("Ladder", Ladder),
        ("Ring chain", RingChain),
        ("Spiral arms", SpiralArms),
        ("Bloom", Bloom),
        ("Switchback", Switchback),
        ("Tracks", Tracks),
        ("Compass", Compass),
        ("Branches", Branches),
        ("Lanes", Lanes),
    ];

    /// <summary>The families a multiplayer field is drafted from: not the bloom, whose hub hands everything to whoever is pushed first.</summary>
    public static IReadOnlyList<(string Name, Func<float, GameRandom, Path[]> Draw)> Multiplayer { get; } = [.. All.Where(f => f.Name != "Bloom")];

    /// <summary>The area of the last level's rows: a little larger than the usual field, as the rail yard's.</summary>
    public static Vector2 GrandYardArea { get; } = new(1.9f, 2.95f);

    /// <summary>
    /// The last level: fifteen nested tracks 0.105 apart filling the larger area, each open by a gap on a side
    /// drawn at random, so the junctions between neighbours fall differently from the rail yard's, with three
    /// sidings in the middle.
    /// </summary>
    public static Path[] GrandYard(GameRandom random)
    {
        const float RowDistance = 0.105f;
        const int Count = 15;
        var paths = new List<Path>();
        for (var k = 0; k < Count; k++)
        {
            var inset = k * RowDistance;
            paths.Add(Track(GrandYardArea.X - 0.005f - inset, GrandYardArea.Y - 0.005f - inset, MathF.Max(0.28f, 1f - inset), 0.3f, gapNear: random.Range(0, 2) == 0));
        }

        var sidingEnd = GrandYardArea.Y - ((Count - 1) * RowDistance) - 0.2f;
        for (var i = -1; i <= 1; i++)
        {
            paths.Add(Line(V(i * 0.2f, -sidingEnd), V(i * 0.2f, sidingEnd)));
        }

        return [.. paths];
    }

    /// <summary>Upright waving rails with short rungs between neighbours, alternately high and low.</summary>
    private static Path[] Ladder(float size, GameRandom random)
    {
        var rails = Math.Clamp(2 + (int)MathF.Round(size * 3) + random.Range(-1, 2), 2, 5);
        var spread = 1.5f;
        var gap = 2 * spread / (rails - 1);
        var amplitude = MathF.Min(0.12f, gap * 0.2f);
        var paths = new List<Path>();
        for (var i = 0; i < rails; i++)
        {
            var x = -spread + (i * gap);
            paths.Add(Wave(V(x, -2.5f), V(x, 2.5f), amplitude, 4 + (2 * random.Range(0, 3))));
        }

        var rungs = 2 + (int)MathF.Round(size * 3);
        for (var i = 0; i + 1 < rails; i++)
        {
            for (var k = 0; k < rungs; k++)
            {
                var z = -2f + ((k + ((i % 2) * 0.5f)) * 4f / rungs);
                paths.Add(Line(V(-spread + (i * gap) + 0.22f, z), V(-spread + ((i + 1) * gap) - 0.22f, z)));
            }
        }

        return [.. paths];
    }

    /// <summary>Circles on a grid, each joined to the next by a short straight.</summary>
    private static Path[] RingChain(float size, GameRandom random)
    {
        var columns = size < 0.5f ? 2 : 3;
        var rows = 2 + (int)MathF.Round(size * 2);
        var cellX = 3.4f / columns;
        var cellZ = 5.2f / rows;
        var radius = MathF.Min(cellX, cellZ) * 0.26f;
        var paths = new List<Path>();
        for (var r = 0; r < rows; r++)
        {
            for (var c = 0; c < columns; c++)
            {
                var centre = V(-1.7f + ((c + 0.5f) * cellX), -2.6f + ((r + 0.5f) * cellZ));
                paths.Add(Circle(centre, radius, random.Range(0, 8) * 45));
                if (c + 1 < columns)
                {
                    paths.Add(Line(centre + V(radius + ConnectorGap, 0), centre + V(cellX - radius - ConnectorGap, 0)));
                }

                if (r + 1 < rows && (c + r) % 2 == 0)
                {
                    paths.Add(Line(centre + V(0, radius + ConnectorGap), centre + V(0, cellZ - radius - ConnectorGap)));
                }
            }
        }

        return [.. paths];
    }

    /// <summary>A hub with two spiral arms winding out of it, and an outer ring on the larger fields.</summary>
    private static Path[] SpiralArms(float size, GameRandom random)
    {
        // Two arms leave the hub across the field, where the field's stretch along it does not pull them away.
        var turns = 0.9f + (size * 1.3f) + random.Range(-0.1f, 0.1f);
        var start = random.Range(0, 2) * 180;
        var paths = new List<Path> { Circle(Vector2.Zero, 0.15f, start) };
        for (var a = 0; a < 2; a++)
        {
            paths.Add(Spiral(Vector2.Zero, 0.35f, 1.45f, turns, start + (a * 180), stretchZ: 1.65f));
        }

        if (size > 0.45f)
        {
            paths.Add(Ring(Vector2.Zero, 1.62f, 2.62f, 90));
        }

        return [.. paths];
    }

    /// <summary>Petal loops round a small centre ring, and on the larger fields two rings at the far ends.</summary>
    private static Path[] Bloom(float size, GameRandom random)
    {
        var petals = 4 + (int)MathF.Round(size * 4);
        var turn = random.Range(0, 4) * 45f / petals;
        var paths = new List<Path> { Circle(Vector2.Zero, 0.45f, 90) };
        for (var k = 0; k < petals; k++)
        {
            var degrees = turn + (k * 360f / petals);
            var a = degrees * MathF.PI / 180f;
            paths.Add(Ring(new Vector2(MathF.Cos(a), MathF.Sin(a)) * 1.15f, 0.55f, MathF.Min(0.28f, 2.2f / petals), 180, degrees));
        }

        if (size > 0.5f)
        {
            paths.Add(Circle(V(0, 2.3f), 0.38f, -90));
            paths.Add(Circle(V(0, -2.3f), 0.38f, 90));
        }

        return [.. paths];
    }

    /// <summary>One long row doubling back across the field, with short cuts between its passes.</summary>
    private static Path[] Switchback(float size, GameRandom random)
    {
        var passes = 4 + (int)MathF.Round(size * 2);
        var step = 4.8f / passes;
        var anchors = new List<Vector2>();
        for (var i = 0; i <= passes; i++)
        {
            var z = -2.4f + (i * step);
            var side = i % 2 == 0 ? 1f : -1f;
            anchors.Add(V(i == 0 ? -1.4f * side : -1.1f * side, z));
            anchors.Add(V(i == passes ? 1.4f * side : 1.1f * side, z));
            if (i < passes)
            {
                anchors.Add(V(1.45f * side, z + (step / 2)));
            }
        }

        var paths = new List<Path> { Curve([.. anchors]) };
        var cuts = 1 + (int)MathF.Round(size * 3);
        for (var k = 0; k < cuts; k++)
        {
            var i = random.Range(0, passes);
            var x = random.Range(-8, 9) * 0.1f;
            paths.Add(Line(V(x, -2.4f + (i * step) + 0.22f), V(x, -2.4f + ((i + 1) * step) - 0.22f)));
        }

        return [.. paths];
    }

    /// <summary>Nested tracks whose gaps alternate ends, with straight sidings in the middle.</summary>
    private static Path[] Tracks(float size, GameRandom random)
    {
        var tracks = 3 + (int)MathF.Round(size * 7);
        const float RowDistance = 0.11f;
        var gap = random.Range(0.25f, 0.45f);
        var corner = random.Range(0.8f, 1.1f);
        var paths = new List<Path>();
        for (var k = 0; k < tracks; k++)
        {
            var inset = k * RowDistance;
            paths.Add(Track(1.7f - inset, 2.7f - inset, MathF.Max(0.3f, corner - inset), gap, gapNear: (k + random.Range(0, 2)) % 2 == 1));
        }

        var sidingEnd = 2.7f - ((tracks - 1) * RowDistance) - 0.2f;
        var sidings = Math.Min(3, 1 + (int)MathF.Round(size * 2));
        for (var i = -sidings + 1; i < sidings; i += 1)
        {
            paths.Add(Line(V(i * 0.3f, -sidingEnd), V(i * 0.3f, sidingEnd)));
        }

        return [.. paths];
    }

    /// <summary>Spokes from a hub ring out to one or two rings round it.</summary>
    private static Path[] Compass(float size, GameRandom random)
    {
        var spokes = 4 + (2 * Math.Clamp((int)MathF.Round(size * 2) + random.Range(-1, 2), 0, 2));
        var turn = random.Range(0, 2) * 180f / spokes;
        var paths = new List<Path> { Circle(Vector2.Zero, 0.4f, 90) };
        var rings = size + random.Range(-0.2f, 0.2f) > 0.5f ? 2 : 1;
        var outer = V(1.6f, 2.6f);
        for (var r = 0; r < rings; r++)
        {
            var scale = rings == 2 && r == 0 ? 0.55f : 1f;
            paths.Add(Ring(Vector2.Zero, outer.X * scale, outer.Y * scale, 90 + (r * 45)));
        }

        for (var k = 0; k < spokes; k++)
        {
            var a = (turn + (k * 360f / spokes)) * MathF.PI / 180f;
            var direction = new Vector2(MathF.Cos(a), MathF.Sin(a));
            var reach = 1f / MathF.Sqrt(((direction.X / outer.X) * (direction.X / outer.X)) + ((direction.Y / outer.Y) * (direction.Y / outer.Y)));
            var inner = rings == 2 ? reach * 0.55f : 0.4f;
            paths.Add(Line(direction * (inner + 0.25f), direction * (reach - 0.25f)));
        }

        return [.. paths];
    }

    /// <summary>A trunk that forks again and again towards the far edge; each fork's rows start by the end of the one before.</summary>
    private static Path[] Branches(float size, GameRandom random)
    {
        var depth = 2 + (int)MathF.Round(size);
        var levelDepth = 4.9f / (depth + 1);
        var paths = new List<Path> { Line(V(0, -2.45f), V(0, -2.45f + levelDepth)) };

        // The span halves at every fork: the last forks' tips stand clearly inside or clearly outside each other's reach.
        Fork(V(0, -2.45f + levelDepth), depth == 2 ? 1.55f : 1.3f, 1);
        return [.. paths];

        void Fork(Vector2 at, float halfSpan, int level)
        {
            if (level > depth)
            {
                return;
            }

            var bend = 0.3f + (random.Range(0, 3) * 0.1f);
            foreach (var side in new[] { -1f, 1f })
            {
                var tip = V(at.X + (side * halfSpan * 0.5f), at.Y + levelDepth);
                var start = at + V(side * 0.12f, 0.18f);
                paths.Add(Curve(start, V(tip.X, start.Y + ((tip.Y - start.Y) * bend)), tip));
                Fork(tip, halfSpan * 0.5f, level + 1);
            }
        }
    }

    /// <summary>Waving lanes across the field, each turning into the next by an arc at alternate sides.</summary>
    private static Path[] Lanes(float size, GameRandom random)
    {
        var lanes = 3 + (int)MathF.Round(size * 5);
        var step = 5f / lanes;
        var radius = step / 2;
        var waves = 2 + (2 * random.Range(0, 3));
        var paths = new List<Path>();
        for (var i = 0; i < lanes; i++)
        {
            var z = -2.5f + (radius) + (i * step);
            var leftToRight = i % 2 == 0;
            var half = 1.65f - radius;
            var (from, to) = leftToRight ? (V(-half, z), V(half, z)) : (V(half, z), V(-half, z));
            paths.Add(Wave(from, to, MathF.Min(0.22f, step * 0.18f), waves));
            if (i + 1 < lanes)
            {
                paths.Add(leftToRight ? Arc(V(half, z + radius), radius, -70, 70) : Arc(V(-half, z + radius), radius, 250, 110));
            }
        }

        return [.. paths];
    }

    private static Vector2 V(float x, float z) => new(x, z);
}
