using System.Numerics;

namespace Topple.Platform.RaylibBackend;

/// <summary>
/// The triangles of one flat face, by corner, and which of its corners can carry the face's normal: one that every
/// triangle of it shares (a fan), or any corner of a quad, which is then split again along the diagonal through it.
/// </summary>
internal sealed class FlatFace(Vector3 normal)
{
    public Vector3 Normal { get; } = normal;

    public List<(int A, int B, int C)> Triangles { get; } = [];

    public IReadOnlyList<int> Candidates()
    {
        if (QuadLoop() is { } loop)
        {
            return loop;
        }

        IEnumerable<int> shared = [Triangles[0].A, Triangles[0].B, Triangles[0].C];
        foreach (var (a, b, c) in Triangles)
        {
            shared = shared.Where(corner => corner == a || corner == b || corner == c);
        }

        return [.. shared];
    }

    /// <summary>The face's triangles, wound as before, each ending at <paramref name="corner"/>.</summary>
    public IEnumerable<(int A, int B, int C)> EndingAt(int corner)
    {
        if (QuadLoop() is { } loop)
        {
            var at = loop.IndexOf(corner);
            yield return (loop[(at + 1) % 4], loop[(at + 2) % 4], corner);
            yield return (loop[(at + 2) % 4], loop[(at + 3) % 4], corner);
            yield break;
        }

        foreach (var (a, b, c) in Triangles)
        {
            yield return corner == a ? (b, c, a) : corner == b ? (c, a, b) : (a, b, c);
        }
    }

    /// <summary>
    /// For two triangles sharing an edge, the quad's corners in their winding order; otherwise null. With the first
    /// triangle turned to (u, x, y), the shared edge is x–y and the loop runs u, x, the second's own corner, y.
    /// </summary>
    private List<int>? QuadLoop()
    {
        if (Triangles.Count != 2)
        {
            return null;
        }

        var first = Triangles[0];
        var second = Triangles[1];
        int[] others = [second.A, second.B, second.C];
        int[] corners = [first.A, first.B, first.C];
        for (var r = 0; r < 3; r++)
        {
            var (u, x, y) = (corners[r], corners[(r + 1) % 3], corners[(r + 2) % 3]);
            if (!others.Contains(u) && others.Contains(x) && others.Contains(y))
            {
                var own = others.Single(c => c != x && c != y);
                return [u, x, own, y];
            }
        }

        return null;
    }
}
