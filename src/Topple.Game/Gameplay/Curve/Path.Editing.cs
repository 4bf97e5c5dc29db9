using System.Numerics;

namespace Topple.Game.Gameplay.Curve;

/// <summary>The authoring operations: every one of them keeps the anchor/control layout of the point list.</summary>
public sealed partial class Path
{
    /// <summary>
    /// Closing appends two mirrored controls for the segment back to point 0; opening removes them.
    /// With automatic controls the anchors next to the change are smoothed again.
    /// </summary>
    public bool IsClosed
    {
        get => isClosed;
        set
        {
            if (isClosed == value)
            {
                return;
            }

            isClosed = value;
            if (isClosed)
            {
                var lastAnchor = points[^1];
                var lastControl = points[^2];
                points.Add((lastAnchor * 2) - lastControl);
                points.Add((points[0] * 2) - points[1]);
                if (autoSetControlPoints)
                {
                    AutoSetAnchorControlPoints(0);
                    AutoSetAnchorControlPoints(points.Count - 3);
                }
            }
            else
            {
                points.RemoveRange(points.Count - 2, 2);
                if (autoSetControlPoints)
                {
                    AutoSetStartAndEndControls();
                }
            }
        }
    }

    /// <summary>Switching automatic controls on smooths the whole path at once.</summary>
    public bool AutoSetControlPoints
    {
        get => autoSetControlPoints;
        set
        {
            var switchedOn = value && !autoSetControlPoints;
            autoSetControlPoints = value;
            if (switchedOn)
            {
                AutoSetAllControlPoints();
            }
        }
    }

    /// <summary>Extends an open path with a segment from its last anchor to <paramref name="anchorPos"/>.</summary>
    public void AddSegment(Vector2 anchorPos)
    {
        if (isClosed)
        {
            throw new InvalidOperationException("A closed path has no end to extend: open it, add the segment, then close it again.");
        }

        var lastAnchor = points[^1];
        points.Add((lastAnchor * 2) - points[^2]);
        points.Add((lastAnchor + anchorPos) * 0.5f);
        points.Add(anchorPos);
        if (autoSetControlPoints)
        {
            AutoSetAllAffectedControlPoints(points.Count - 1);
        }
    }

    /// <summary>Puts a new anchor at <paramref name="anchorPos"/> inside segment <paramref name="segmentIndex"/>.</summary>
    public void SplitSegment(Vector2 anchorPos, int segmentIndex)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(segmentIndex);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(segmentIndex, NumSegments);
        points.InsertRange((segmentIndex * 3) + 2, [Vector2.Zero, anchorPos, Vector2.Zero]);
        if (autoSetControlPoints)
        {
            AutoSetAllAffectedControlPoints((segmentIndex * 3) + 3);
        }
        else
        {
            AutoSetAnchorControlPoints((segmentIndex * 3) + 3);
        }
    }

    /// <summary>
    /// Removes the anchor at <paramref name="anchorIndex"/> with its controls, as long as a closed path keeps
    /// two segments and an open one keeps one; otherwise nothing changes.
    /// </summary>
    public void DeleteSegment(int anchorIndex)
    {
        RequireAnchor(anchorIndex);
        if (NumSegments <= 2 && (isClosed || NumSegments <= 1))
        {
            return;
        }

        if (anchorIndex == 0)
        {
            if (isClosed)
            {
                points[^1] = points[2];
            }

            points.RemoveRange(0, 3);
        }
        else if (anchorIndex == points.Count - 1 && !isClosed)
        {
            points.RemoveRange(anchorIndex - 2, 3);
        }
        else
        {
            points.RemoveRange(anchorIndex - 1, 3);
        }
    }

    /// <summary>
    /// Moves point <paramref name="i"/>. Without automatic controls an anchor carries its controls along and a
    /// moved control keeps the opposite control of its anchor in line; with them only anchors can be moved.
    /// </summary>
    public void MovePoint(int i, Vector2 pos)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(i);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(i, points.Count);
        var isAnchor = i % 3 == 0;
        if (autoSetControlPoints)
        {
            if (isAnchor)
            {
                points[i] = pos;
                AutoSetAllAffectedControlPoints(i);
            }

            return;
        }

        var delta = pos - points[i];
        points[i] = pos;
        if (isAnchor)
        {
            if (i + 1 < points.Count || isClosed)
            {
                points[LoopIndex(i + 1)] += delta;
            }

            if (i - 1 >= 0 || isClosed)
            {
                points[LoopIndex(i - 1)] += delta;
            }

            return;
        }

        var nextIsAnchor = (i + 1) % 3 == 0;
        var oppositeControl = nextIsAnchor ? i + 2 : i - 2;
        var anchor = LoopIndex(nextIsAnchor ? i + 1 : i - 1);
        if ((oppositeControl >= 0 && oppositeControl < points.Count) || isClosed)
        {
            oppositeControl = LoopIndex(oppositeControl);
            var distance = Vector2.Distance(points[anchor], points[oppositeControl]);
            points[oppositeControl] = points[anchor] + (Unit(points[anchor] - pos) * distance);
        }
    }

    /// <summary>
    /// Points both controls of an anchor along the bisector of its neighbouring anchors, each at half the
    /// distance to the anchor on its side, which gives a smooth curve through the anchors.
    /// </summary>
    public void AutoSetAnchorControlPoints(int anchorIndex)
    {
        RequireAnchor(anchorIndex);
        var anchorPos = points[anchorIndex];
        var dir = Vector2.Zero;
        var before = 0f;
        if (anchorIndex - 3 >= 0 || isClosed)
        {
            var offset = points[LoopIndex(anchorIndex - 3)] - anchorPos;
            dir += Unit(offset);
            before = offset.Length();
        }

        // On an open path's last anchor this reads the start of the list; every caller that can reach that
        // anchor runs AutoSetStartAndEndControls afterwards, which replaces the result.
        var next = points[LoopIndex(anchorIndex + 3)] - anchorPos;
        dir -= Unit(next);
        var after = -next.Length();
        dir = Unit(dir);

        if (anchorIndex - 1 >= 0 || isClosed)
        {
            points[LoopIndex(anchorIndex - 1)] = anchorPos + (dir * before * 0.5f);
        }

        if (anchorIndex + 1 < points.Count || isClosed)
        {
            points[LoopIndex(anchorIndex + 1)] = anchorPos + (dir * after * 0.5f);
        }
    }

    /// <summary>Smooths the anchor at <paramref name="i"/> and the anchors on either side of it.</summary>
    public void AutoSetAllAffectedControlPoints(int i)
    {
        for (var j = i - 3; j <= i + 3; j += 3)
        {
            if ((j >= 0 && j < points.Count) || isClosed)
            {
                AutoSetAnchorControlPoints(LoopIndex(j));
            }
        }

        AutoSetStartAndEndControls();
    }

    public void AutoSetAllControlPoints()
    {
        for (var i = 0; i < points.Count; i += 3)
        {
            AutoSetAnchorControlPoints(i);
        }

        AutoSetStartAndEndControls();
    }

    /// <summary>On an open path, aims the first and last controls halfway along to the next control.</summary>
    public void AutoSetStartAndEndControls()
    {
        if (isClosed)
        {
            return;
        }

        points[1] = (points[0] + points[2]) * 0.5f;
        points[^2] = (points[^1] + points[^3]) * 0.5f;
    }

    private void RequireAnchor(int anchorIndex)
    {
        if (anchorIndex < 0 || anchorIndex >= points.Count || anchorIndex % 3 != 0)
        {
            throw new ArgumentOutOfRangeException(nameof(anchorIndex), anchorIndex, $"Not an anchor of a path with {points.Count} points (anchors sit at multiples of 3).");
        }
    }
}
