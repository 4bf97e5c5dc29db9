using System.Numerics;
using Topple.Game.Gameplay.Curve;

namespace Topple.Game.Gameplay.Editing;

/// <summary>What lies under the pointer in the level plane: a point to drag, or the place on a path to split it.</summary>
public static class EditorPicking
{
    /// <summary>Samples per segment when looking for the nearest place on a path: finer than a pointer can aim.</summary>
    private const int SegmentSamples = 48;

    /// <summary>
    /// Anchors win over controls and bot positions that lie as near, so an anchor under its own controls (as automatic
    /// controls leave them on a straight row) can still be taken.
    /// </summary>
    private const float AnchorPreference = 0.7f;

    /// <summary>The handle nearest to <paramref name="at"/> within <paramref name="radius"/>, or null.</summary>
    /// <param name="controls">Whether controls are shown and so can be taken.</param>
    public static EditorHandle? Pick(LevelDocument document, Vector2 at, float radius, bool controls)
    {
        EditorHandle? best = null;
        var bestScore = radius;
        void Offer(EditorHandle handle, Vector2 point, float weight)
        {
            var score = Vector2.Distance(point, at) * weight;
            if (score <= bestScore)
            {
                (best, bestScore) = (handle, score);
            }
        }

        for (var p = 0; p < document.Paths.Count; p++)
        {
            var points = document.Paths[p].Points;
            for (var i = 0; i < points.Count; i++)
            {
                var anchor = i % 3 == 0;
                if (anchor || controls)
                {
                    Offer(EditorHandle.OfPath(p, i), points[i], anchor ? AnchorPreference : 1f);
                }
            }
        }

        for (var b = 0; b < document.Bots.Count; b++)
        {
            for (var s = 0; s < document.Bots[b].Count; s++)
            {
                var position = document.Bots[b][s];
                Offer(EditorHandle.OfBot(b, s), new Vector2(position.X, position.Z), 1f);
            }
        }

        return best;
    }

    /// <summary>The place on a path nearest to <paramref name="at"/> within <paramref name="radius"/>: the path, its segment and the point.</summary>
    public static (int Path, int Segment, Vector2 Point)? NearestOnPath(LevelDocument document, Vector2 at, float radius)
    {
        (int, int, Vector2)? best = null;
        var bestDistance = radius;
        for (var p = 0; p < document.Paths.Count; p++)
        {
            var path = document.Paths[p];
            for (var s = 0; s < path.NumSegments; s++)
            {
                var c = path.GetPointsInSegment(s);
                for (var k = 1; k < SegmentSamples; k++)
                {
                    var point = Bezier.EvaluateCubic(c[0], c[1], c[2], c[3], k / (float)SegmentSamples);
                    var distance = Vector2.Distance(point, at);
                    if (distance <= bestDistance)
                    {
                        (best, bestDistance) = ((p, s, point), distance);
                    }
                }
            }
        }

        return best;
    }

    /// <summary>Where a handle of the level lies in the level plane.</summary>
    public static Vector2 Position(LevelDocument document, EditorHandle handle)
    {
        if (handle.IsPathPoint)
        {
            return document.Paths[handle.Owner][handle.Index];
        }

        var position = document.Bots[handle.Owner][handle.Index];
        return new Vector2(position.X, position.Z);
    }

    /// <summary>Whether the handle still names a point of the level, as after an undo it may not.</summary>
    public static bool Exists(LevelDocument document, EditorHandle handle) => handle.IsPathPoint
        ? handle.Owner < document.Paths.Count && handle.Index < document.Paths[handle.Owner].NumPoints
        : handle.Owner < document.Bots.Count && handle.Index < document.Bots[handle.Owner].Count;
}
