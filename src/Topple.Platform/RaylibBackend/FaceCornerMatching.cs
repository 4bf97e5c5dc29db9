namespace Topple.Platform.RaylibBackend;

/// <summary>
/// Gives every face a corner of its own from its candidates, no corner serving two faces (a bipartite matching,
/// found by augmenting paths; meshes here have a handful of faces).
/// </summary>
internal static class FaceCornerMatching
{
    /// <summary>The corner chosen for each face, or null when the faces cannot all have one.</summary>
    public static int[]? Find(IReadOnlyList<IReadOnlyList<int>> candidates, int cornerCount)
    {
        var faceOfCorner = new int[cornerCount];
        Array.Fill(faceOfCorner, -1);
        for (var face = 0; face < candidates.Count; face++)
        {
            if (!Assign(face, candidates, faceOfCorner, new bool[cornerCount]))
            {
                return null;
            }
        }

        var chosen = new int[candidates.Count];
        for (var corner = 0; corner < cornerCount; corner++)
        {
            if (faceOfCorner[corner] >= 0)
            {
                chosen[faceOfCorner[corner]] = corner;
            }
        }

        return chosen;
    }

    private static bool Assign(int face, IReadOnlyList<IReadOnlyList<int>> candidates, int[] faceOfCorner, bool[] tried)
    {
        foreach (var corner in candidates[face])
        {
            if (tried[corner])
            {
                continue;
            }

            tried[corner] = true;
            if (faceOfCorner[corner] < 0 || Assign(faceOfCorner[corner], candidates, faceOfCorner, tried))
            {
                faceOfCorner[corner] = face;
                return true;
            }
        }

        return false;
    }
}
