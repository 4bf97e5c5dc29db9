using System.Numerics;
using Path = Topple.Game.Gameplay.Curve.Path;

namespace Topple.LevelGen;

/// <summary>
/// Path builders for level designs. Curves go through their anchors with automatic controls, the same smoothing
/// the path editing tool applies, and every point is rounded to 0.1 mm so the written file is the path laid out.
/// </summary>
internal static class Shapes
{
    /// <summary>Anchors per full turn of a ring or spiral: dense enough that automatic controls keep it round.</summary>
    private const int AnchorsPerTurn = 16;

    /// <summary>A straight row between two points.</summary>
    public static Path Line(Vector2 from, Vector2 to) => Rounded(Thirds([from, to], closed: false), closed: false);

    /// <summary>An open smooth curve through the anchors.</summary>
    public static Path Curve(params Vector2[] anchors) => Smooth(anchors, closed: false);

    /// <summary>A closed smooth loop through the anchors.</summary>
    public static Path Loop(params Vector2[] anchors) => Smooth(anchors, closed: true);

    /// <summary>
    /// An ellipse with radii <paramref name="rx"/> across and <paramref name="rz"/> along its axis, turned by
    /// <paramref name="tiltDegrees"/>, starting (where its row's first piece stands) at <paramref name="startDegrees"/>.
    /// </summary>
    public static Path Ring(Vector2 centre, float rx, float rz, float startDegrees, float tiltDegrees = 0) =>
        Loop([.. Enumerable.Range(0, AnchorsPerTurn).Select(i => centre + Rotate(Ellipse(rx, rz, startDegrees + (i * 360f / AnchorsPerTurn)), tiltDegrees))]);

    public static Path Circle(Vector2 centre, float radius, float startDegrees) => Ring(centre, radius, radius, startDegrees);

    /// <summary>An arc of a circle from one angle to another (counter-clockwise when the second is larger).</summary>
    public static Path Arc(Vector2 centre, float radius, float fromDegrees, float toDegrees)
    {
        var steps = Math.Max(2, (int)MathF.Ceiling(MathF.Abs(toDegrees - fromDegrees) / (360f / AnchorsPerTurn)));
        return Curve([.. Enumerable.Range(0, steps + 1).Select(i => centre + Ellipse(radius, radius, fromDegrees + ((toDegrees - fromDegrees) * i / steps)))]);
    }

    /// <summary>A spiral whose radius grows evenly from <paramref name="r0"/> to <paramref name="r1"/> over the turns.</summary>
    public static Path Spiral(Vector2 centre, float r0, float r1, float turns, float startDegrees, float stretchZ = 1f)
    {
        var steps = (int)MathF.Ceiling(turns * AnchorsPerTurn);
        return Curve([.. Enumerable.Range(0, steps + 1).Select(i =>
        {
            var t = (float)i / steps;
            var r = r0 + ((r1 - r0) * t);
            return centre + Ellipse(r, r * stretchZ, startDegrees + (turns * 360f * t));
        })]);
    }

    /// <summary>
    /// A rounded rectangle of half sizes <paramref name="halfWidth"/> × <paramref name="halfDepth"/> with corners of
    /// <paramref name="cornerRadius"/>, open by a gap of <paramref name="gap"/> in the middle of its far side
    /// (+z), or of its near side (−z) when <paramref name="gapNear"/>; the row runs from one side of the gap round
    /// to the other. Straight sides stay straight, so such tracks nest evenly inside one another.
    /// </summary>
    public static Path Track(float halfWidth, float halfDepth, float cornerRadius, float gap, bool gapNear)
    {
        var (w, d, r, g) = (halfWidth, halfDepth, cornerRadius, gap / 2f);
        var side = gapNear ? -1f : 1f;

        // Corners counter-clockwise from the gap's side: each arc is a quarter circle drawn as one bezier whose
        // controls lie 0.5523 of the radius along the tangents, which is round to a tenth of a millimetre here.
        var corners = new[] { V(w, d), V(-w, d), V(-w, -d), V(w, -d) };
        var start = gapNear ? 2 : 0;
        var points = new List<Vector2>();
        var from = V(-g * side, d * side);
        points.Add(from);
        for (var i = 0; i < 4; i++)
        {
            var corner = corners[(start + i + 1) % 4];
            var next = corners[(start + i + 2) % 4];
            var inDirection = Vector2.Normalize(corner - corners[(start + i) % 4]);
            var outDirection = Vector2.Normalize(next - corner);
            var arcStart = corner - (inDirection * r);
            var arcEnd = corner + (outDirection * r);
            AddStraight(points, arcStart);
            points.AddRange([arcStart + (inDirection * r * 0.5523f), arcEnd - (outDirection * r * 0.5523f), arcEnd]);
        }

        AddStraight(points, V(g * side, d * side));
        return Rounded(new Path(points, false), closed: false);

        static void AddStraight(List<Vector2> points, Vector2 to)
        {
            var a = points[^1];
            points.AddRange([Vector2.Lerp(a, to, 1 / 3f), Vector2.Lerp(a, to, 2 / 3f), to]);
        }
    }

    /// <summary>A row that waves across the straight line between two points, with anchors on every crest.</summary>
    public static Path Wave(Vector2 from, Vector2 to, float amplitude, int halfWaves)
    {
        var along = to - from;
        var across = Vector2.Normalize(new Vector2(-along.Y, along.X)) * amplitude;
        var anchors = new List<Vector2> { from };
        for (var i = 0; i < halfWaves; i++)
        {
            anchors.Add(from + (along * ((i + 0.5f) / halfWaves)) + (across * (i % 2 == 0 ? 1 : -1)));
        }

        anchors.Add(to);
        return Curve([.. anchors]);
    }

    private static Path Smooth(Vector2[] anchors, bool closed)
    {
        var path = Thirds(anchors, closed);
        path.AutoSetControlPoints = true;
        return Rounded(path, closed);
    }

    /// <summary>Anchors joined by straight segments, controls at the thirds.</summary>
    private static Path Thirds(IReadOnlyList<Vector2> anchors, bool closed)
    {
        var points = new List<Vector2>();
        var segments = closed ? anchors.Count : anchors.Count - 1;
        for (var i = 0; i < segments; i++)
        {
            var (a, b) = (anchors[i], anchors[(i + 1) % anchors.Count]);
            points.AddRange([a, Vector2.Lerp(a, b, 1 / 3f), Vector2.Lerp(a, b, 2 / 3f)]);
        }

        if (!closed)
        {
            points.Add(anchors[^1]);
        }

        return new Path(points, closed);
    }

    private static Path Rounded(Path path, bool closed) =>
        new(path.Points.Select(p => new Vector2(Round(p.X), Round(p.Y))), closed);

    private static float Round(float v) => MathF.Round(v, 4);

    private static Vector2 V(float x, float z) => new(x, z);

    private static Vector2 Ellipse(float rx, float rz, float degrees)
    {
        var a = degrees * MathF.PI / 180f;
        return new Vector2(rx * MathF.Cos(a), rz * MathF.Sin(a));
    }

    private static Vector2 Rotate(Vector2 v, float degrees)
    {
        var a = degrees * MathF.PI / 180f;
        var (s, c) = MathF.SinCos(a);
        return new Vector2((v.X * c) - (v.Y * s), (v.X * s) + (v.Y * c));
    }
}
