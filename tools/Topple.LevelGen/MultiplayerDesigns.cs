/*
 * Describes the multiplayer levels as data: a name, a number of start points, paths drawn with the
 * Shapes helpers, and a lock. Points are x and z on a field centred on zero. Short connecting
 * lines stop before the rows they lead to: in Serpent, the one from z -1.35 to -1.05 ends 0.25
 * from the sweeps at -1.6 and -0.8. Rungs computes such lines for Grid.
 */
using System.Numerics;
using static Topple.LevelGen.Shapes;

namespace Topple.LevelGen;

/// <summary>
/// The multiplayer levels: larger fields where three or more participants take turns, with many junctions so
/// every pick matters. The first two are open; later ones are bought, watched for or won.
/// </summary>
internal static class MultiplayerDesigns
{
    /// <summary>
    /// Each read builds new designs and paths. Order matters to LevelWriter, which names files by
    /// list position, so inserting a design renumbers those after it.
    /// </summary>
    public static IReadOnlyList<LevelDesign> All =>
    [
        new("Arena", 2,
        [
            Ring(Vector2.Zero, 1.5f, 2.45f, 90),
            Line(V(-1.05f, 0.95f), V(1.05f, 0.95f)),
            Line(V(-1.05f, -0.95f), V(1.05f, -0.95f)),
            Line(V(0, -0.7f), V(0, 0.7f)),
        ])
        {
            // Needed even for an open level, because LevelJsonWriter writes bots instead of a lock
            // when TypeLock is null. Cost stays 0 and is still written.
            TypeLock = "OPEN",
        },
        new("Serpent", 2,
        [
            Curve(V(-1.4f, -2.4f), V(1.1f, -2.4f), V(1.45f, -2), V(1.1f, -1.6f), V(-1.1f, -1.6f), V(-1.45f, -1.2f), V(-1.1f, -0.8f),
                V(1.1f, -0.8f), V(1.45f, -0.4f), V(1.1f, 0), V(-1.1f, 0), V(-1.45f, 0.4f), V(-1.1f, 0.8f), V(1.1f, 0.8f),
                V(1.45f, 1.2f), V(1.1f, 1.6f), V(-1.1f, 1.6f), V(-1.45f, 2f), V(-1.1f, 2.4f), V(1.4f, 2.4f)),
            Line(V(0, -1.35f), V(0, -1.05f)),
            Line(V(0, 0.25f), V(0, 0.55f)),
        ])
        {
            TypeLock = "OPEN",
        },
        new("Double spiral", 3,
        [
            Circle(Vector2.Zero, 0.15f, 0),
            Spiral(Vector2.Zero, 0.35f, 1.5f, 2, 0, stretchZ: 1.55f),
            Spiral(Vector2.Zero, 0.35f, 1.5f, 2, 180, stretchZ: 1.55f),
        ])
        {
            TypeLock = "MONEY",
            Cost = 500,
        },
        new("Grid", 3,
        [
            Wave(V(-1.35f, -2.4f), V(-1.35f, 2.4f), 0.1f, 8),
            Wave(V(-0.45f, -2.4f), V(-0.45f, 2.4f), 0.1f, 8),
            Wave(V(0.45f, -2.4f), V(0.45f, 2.4f), 0.1f, 8),
            Wave(V(1.35f, -2.4f), V(1.35f, 2.4f), 0.1f, 8),
            .. Rungs(),
        ])
        {
            TypeLock = "ADS",
            Cost = 3,
        },
        new("Orbits", 3,
        [
            Ring(Vector2.Zero, 0.45f, 0.7f, 90),
            Ring(Vector2.Zero, 1.1f, 1.55f, -90),
            Ring(Vector2.Zero, 1.72f, 2.5f, 90),
            Line(V(0, 0.9f), V(0, 1.35f)),
            Line(V(0, -0.9f), V(0, -1.35f)),
            Line(V(-0.65f, 0), V(-0.9f, 0)),
            Line(V(0.65f, 0), V(0.9f, 0)),
            Line(V(0, 1.75f), V(0, 2.3f)),
            Line(V(0, -1.75f), V(0, -2.3f)),
        ])
        {
            TypeLock = "MONEY",
            Cost = 1500,
        },
        new("Labyrinth", 4,
        [
            Ring(Vector2.Zero, 1.65f, 2.6f, -90),
            Spiral(V(0, 1.2f), 0.2f, 1.1f, 2.25f, 0),
            Spiral(V(0, -1.2f), 0.2f, 1.1f, 2.25f, 180),
            Wave(V(-1.35f, -1f), V(-1.35f, 1f), 0.1f, 4),
            Wave(V(1.35f, 1f), V(1.35f, -1f), 0.1f, 4),
        ])
        {
            TypeLock = "ACHIEVEMENTS",
        },
    ];

    /// <summary>Short rows between neighbouring columns of the grid, staggered so they form a maze of junctions.</summary>
    private static IEnumerable<Topple.Game.Gameplay.Curve.Path> Rungs()
    {
        float[] columns = [-1.35f, -0.45f, 0.45f, 1.35f];
        // Four columns have three gaps between them, so c + 1 stays within the array.
        for (var c = 0; c < 3; c++)
        {
            // Each gap starts 0.6 further along and repeats every 1.8: z is -1.8, 0 and 1.8 in the
            // first, -1.2 and 0.6 in the second, -0.6 and 1.2 in the third. That makes seven
            // rungs, none level with one in another gap.
            for (var z = -1.8f + (c * 0.6f); z <= 2f; z += 1.8f)
            {
                // Columns are 0.9 apart, so taking 0.25 off both ends leaves a rung of 0.4, from x
                // -1.1 to -0.7 in the first gap.
                yield return Line(V(columns[c] + 0.25f, z), V(columns[c + 1] - 0.25f, z));
            }
        }
    }

    private static Vector2 V(float x, float z) => new(x, z);
}
