using System.Numerics;
using static Topple.LevelGen.Shapes;

namespace Topple.LevelGen;

/// <summary>
/// The single-player levels in play order: one straight row first, then curves, junctions, rings, spirals
/// and fields where several shapes meet, with more bots and start dominoes as the player learns.
/// </summary>
internal static class SingleplayerDesigns
{
    /// <summary>The finale's area of rows: 0.1 wider and 0.15 deeper on each side than the usual field.</summary>
    private static readonly Vector2 RailYardArea = new(1.9f, 2.95f);

    public static IReadOnlyList<LevelDesign> All =>
    [
        new("First push", 1, [Line(V(0, -2.2f), V(0, 2.2f))])
        {
            Bots = [[new(0, 0.85f)]],
        },
        new("Bend", 1, [Curve(V(-1.1f, -2.3f), V(0.9f, -1.1f), V(-0.9f, 1.1f), V(1.1f, 2.3f))])
        {
            Bots = [[new(0, 0.8f)]],
        },
        new("Fork", 1,
        [
            Line(V(0, -2.4f), V(0, 0.2f)),
            Curve(V(-0.2f, 0.45f), V(-0.8f, 1.2f), V(-1.3f, 2.3f)),
            Curve(V(0.2f, 0.45f), V(0.8f, 1.2f), V(1.3f, 2.3f)),
        ])
        {
            Bots = [[new(1, 0.7f)]],
        },
        new("Loop", 1,
        [
            Circle(V(0, 0.7f), 1.25f, -90),
            Line(V(0, -2.4f), V(0, -0.8f)),
        ])
        {
            Bots = [[new(0, 0.36f)]],
        },
        new("Twin rings", 2,
        [
            Circle(V(0, 1.15f), 1f, -90),
            Circle(V(0, -1.15f), 1f, 90),
            Line(V(-1.7f, 0), V(-0.45f, 0)),
            Line(V(1.7f, 0), V(0.45f, 0)),
        ])
        {
            Bots = [[new(0, 0.5f)], [new(2, 0.2f)]],
        },
        new("Meander", 2,
        [
            Curve(V(-1.3f, -2.4f), V(1.3f, -1.6f), V(-1.3f, -0.8f), V(1.3f, 0), V(-1.3f, 0.8f), V(1.3f, 1.6f), V(-1.3f, 2.4f)),
        ])
        {
            Bots = [[new(0, 0.3f)], [new(0, 0.75f)]],
        },
        new("Waves", 2,
        [
            Wave(V(-1.1f, -1.95f), V(1.1f, -1.95f), 0.25f, 4),
            Arc(V(1.1f, -1.3f), 0.65f, -70, 70),
            Wave(V(1.1f, -0.65f), V(-1.1f, -0.65f), 0.25f, 4),
            Arc(V(-1.1f, 0), 0.65f, 250, 110),
            Wave(V(-1.1f, 0.65f), V(1.1f, 0.65f), 0.25f, 4),
            Arc(V(1.1f, 1.3f), 0.65f, -70, 70),
            Wave(V(1.1f, 1.95f), V(-1.1f, 1.95f), 0.25f, 4),
        ])
        {
            Bots = [[new(0, 0.3f)], [new(4, 0.5f)], [new(6, 0.7f)]],
        },
        new("Crossroads", 2,
        [
            Circle(Vector2.Zero, 0.4f, 90),
            Line(V(0, 0.65f), V(0, 2.35f)),
            Line(V(0, -0.65f), V(0, -2.35f)),
            Line(V(-0.65f, 0), V(-1.35f, 0)),
            Line(V(0.65f, 0), V(1.35f, 0)),
            Ring(Vector2.Zero, 1.55f, 2.55f, -90),
        ])
        {
            Bots = [[new(5, 0.3f)], [new(1, 0.6f)], [new(3, 0.5f)]],
        },
        new("Flower", 3,
        [
            Circle(Vector2.Zero, 0.45f, 90),
            .. Enumerable.Range(0, 6).Select(k => Petal(30 + (k * 60))),
        ])
        {
            Bots = [[new(2, 0.19f)], [new(3, 0.5f)], [new(5, 0.5f)]],
        },
        new("Maze", 3,
        [
            Wave(V(-1.2f, -2.4f), V(-1.2f, 2.4f), 0.12f, 6),
            Wave(V(0, -2.4f), V(0, 2.4f), 0.12f, 6),
            Wave(V(1.2f, -2.4f), V(1.2f, 2.4f), 0.12f, 6),
            Line(V(-1f, -1.6f), V(-0.2f, -1.6f)),
            Line(V(0.2f, -0.8f), V(1f, -0.8f)),
            Line(V(-1f, 0), V(-0.2f, 0)),
            Line(V(0.2f, 0.8f), V(1f, 0.8f)),
            Line(V(-1f, 1.6f), V(-0.2f, 1.6f)),
        ])
        {
            Bots = [[new(0, 0.2f), new(2, 0.8f)], [new(1, 0.5f)], [new(2, 0.2f)]],
        },
        new("Snail", 3, [Spiral(Vector2.Zero, 0.3f, 1.5f, 4, 90, stretchZ: 1.4f)])
        {
            Bots = [[new(0, 0.35f)], [new(0, 0.65f)], [new(0, 0.9f)]],
        },
        new("Galaxy", 3,
        [
            Circle(Vector2.Zero, 0.15f, 0),
            Spiral(Vector2.Zero, 0.35f, 1.45f, 1.75f, 0, stretchZ: 1.6f),
            Spiral(Vector2.Zero, 0.35f, 1.45f, 1.75f, 180, stretchZ: 1.6f),
            Ring(Vector2.Zero, 1.7f, 2.65f, 90),
        ])
        {
            Bots = [[new(1, 0.5f), new(3, 0.25f)], [new(2, 0.5f), new(3, 0.75f)], [new(1, 0.9f), new(2, 0.9f)]],
        },
        new("Rail yard", 3, [.. RailYard()])
        {
            RowsArea = RailYardArea,
            Bots = [[new(1, 0.3f), new(8, 0.7f)], [new(4, 0.55f), new(11, 0.2f)], [new(6, 0.15f), new(15, 0.8f)]],
        },
    ];

    /// <summary>
    /// The big finale, about 2,000 dominoes in long rows on a field a little larger than the others: fourteen nested
    /// tracks, 0.105 apart (half a centimetre between the pieces of neighbouring tracks, so they never rub), each
    /// open by a short gap that alternates between the far and the near side, so every track's ends join the tracks
    /// beside it; seven straight sidings in the middle join the innermost track at both ends. The outer corners are
    /// round enough that the field stays on the oval platform; they tighten inwards down to a radius the chain
    /// still turns, and the innermost track's straight ends stay longer than half its gap, so no row doubles back.
    /// </summary>
    private static IEnumerable<Topple.Game.Gameplay.Curve.Path> RailYard()
    {
        const float RowDistance = 0.105f;
        const int Tracks = 14;
        var (halfWidth, halfDepth) = (RailYardArea.X - 0.005f, RailYardArea.Y - 0.005f);
        for (var k = 0; k < Tracks; k++)
        {
            var inset = k * RowDistance;
            yield return Track(halfWidth - inset, halfDepth - inset, MathF.Max(0.28f, 1f - inset), 0.3f, gapNear: k % 2 == 1);
        }

        // The sidings stop 0.2 short of the innermost track's ends, well inside its junction reach.
        var sidingEnd = halfDepth - ((Tracks - 1) * RowDistance) - 0.2f;
        for (var i = -3; i <= 3; i++)
        {
            yield return Line(V(i * RowDistance, -sidingEnd), V(i * RowDistance, sidingEnd));
        }
    }

    /// <summary>A petal of the flower: a loop pointing out at the angle, starting at its inner tip by the centre.</summary>
    private static Topple.Game.Gameplay.Curve.Path Petal(float degrees)
    {
        var a = degrees * MathF.PI / 180f;
        return Ring(new Vector2(MathF.Cos(a), MathF.Sin(a)) * 1.15f, 0.55f, 0.28f, 180, degrees);
    }

    private static Vector2 V(float x, float z) => new(x, z);
}
