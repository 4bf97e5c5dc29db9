using System.Numerics;
using Topple.Game.Foundation;

namespace Topple.Game.Gameplay;

/// <summary>
/// Measures the free region a bot would open from a candidate piece. The measure walks a queue without a visited
/// mark, so a piece is counted once for every walked piece that reaches it before it is walked itself; the bots'
/// preferences depend on that exact count. <see cref="MeasurePlain"/> is the walk as it reads; <see cref="Measure"/>
/// gives the same count through a grid of cells one radius wide, so a move costs microseconds, not a frame.
/// </summary>
public sealed class NeighborRegion
{
    private readonly IReadOnlyList<Domino> bones;
    private readonly float radius;
    private readonly Vector3[] positions;
    private readonly bool[] free;
    private readonly Dictionary<(int, int, int), List<int>> cells = [];
    private readonly Dictionary<Domino, int> indexOf = new(ReferenceEqualityComparer.Instance);
    private readonly bool[] remaining;
    private readonly List<int> found = [];

    public NeighborRegion(IReadOnlyList<Domino> bones, float radius)
    {
        this.bones = bones;
        this.radius = radius;
        positions = new Vector3[bones.Count];
        free = new bool[bones.Count];
        remaining = new bool[bones.Count];
        for (var i = 0; i < bones.Count; i++)
        {
            positions[i] = bones[i].GameObject.Position;
            free[i] = bones[i].IndexColor == -1;
            indexOf.TryAdd(bones[i], i);
            if (free[i])
            {
                var key = Cell(positions[i]);
                if (!cells.TryGetValue(key, out var list))
                {
                    cells[key] = list = [];
                }

                list.Add(i);
            }
        }
    }

    /// <summary>Every free piece within the radius of another participant's start domino, parent by parent.</summary>
    public static List<BotAI.EmptyGroup> Candidates(IReadOnlyList<Domino> bones, IEnumerable<Domino> others, float radius)
    {
        var result = new List<BotAI.EmptyGroup>();
        foreach (var parent in others)
        {
            var at = parent.GameObject.Position;
            foreach (var d in bones)
            {
                if (d != parent && d.IndexColor == -1 && Instruments.GetDistance(at, d.GameObject.Position) < radius)
                {
                    result.Add(new BotAI.EmptyGroup(d, parent));
                }
            }
        }

        return result;
    }

    /// <summary>The region's measure, walked literally: every queued piece rescans what remains.</summary>
    public static int MeasurePlain(IReadOnlyList<Domino> bones, BotAI.EmptyGroup group, float radius)
    {
        var remaining = new List<Domino>(bones);
        remaining.Remove(group.parentPoint);
        var queue = new Queue<Domino>();
        queue.Enqueue(group.startPoint);
        var count = 1;
        while (queue.Count > 0)
        {
            var current = queue.Dequeue();
            var at = current.GameObject.Position;
            foreach (var d in remaining)
            {
                if (d != current && d.IndexColor == -1 && Instruments.GetDistance(at, d.GameObject.Position) < radius)
                {
                    queue.Enqueue(d);
                    count++;
                }
            }

            remaining.Remove(current);
        }

        return count;
    }

    /// <summary>The same measure as <see cref="MeasurePlain"/>, reading only the cells around each walked piece.</summary>
    public int Measure(BotAI.EmptyGroup group)
    {
        Array.Fill(remaining, true);
        if (indexOf.TryGetValue(group.parentPoint, out var parent))
        {
            remaining[parent] = false;
        }

        var queue = new Queue<int>();
        queue.Enqueue(indexOf[group.startPoint]);
        var count = 1;
        while (queue.Count > 0)
        {
            var current = queue.Dequeue();
            Near(current);
            foreach (var d in found)
            {
                queue.Enqueue(d);
            }

            count += found.Count;
            remaining[current] = false;
        }

        return count;
    }

    /// <summary>Fills <see cref="found"/> with the remaining free pieces in reach of one piece, in board order.</summary>
    private void Near(int current)
    {
        found.Clear();
        var at = positions[current];
        var (cx, cy, cz) = Cell(at);
        for (var x = cx - 1; x <= cx + 1; x++)
        {
            for (var y = cy - 1; y <= cy + 1; y++)
            {
                for (var z = cz - 1; z <= cz + 1; z++)
                {
                    if (!cells.TryGetValue((x, y, z), out var list))
                    {
                        continue;
                    }

                    foreach (var d in list)
                    {
                        if (d != current && remaining[d] && Instruments.GetDistance(at, positions[d]) < radius)
                        {
                            found.Add(d);
                        }
                    }
                }
            }
        }

        found.Sort();
    }

    private (int, int, int) Cell(Vector3 p) =>
        ((int)MathF.Floor(p.X / radius), (int)MathF.Floor(p.Y / radius), (int)MathF.Floor(p.Z / radius));
}
