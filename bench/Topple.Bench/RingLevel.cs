using System.Numerics;
using Topple.Game.Gameplay;
using Topple.Game.Gameplay.Bots;
using Topple.Game.Gameplay.Levels;
using Topple.Platform.Scenes;
using Path = Topple.Game.Gameplay.Curve.Path;

namespace Topple.Bench;

/// <summary>
/// A crowded level of about 2,000 dominoes at the game's spacing of 0.1: a closed elliptical ring around
/// concentric open arcs 0.13 apart, whose gaps alternate sides so every arc end links to the rows beside it.
/// 2,000 pieces need about 26 square units at that row distance, so the field spans x ∈ [−2.45, 2.45],
/// z ∈ [−3.65, 3.65]. Two bots start on the ring; the player's two picks stand on inner arcs.
/// </summary>
internal static class RingLevel
{
    private const float OuterHalfWidth = 2.45f;
    private const float OuterHalfDepth = 3.65f;
    private const float RowDistance = 0.13f;
    private const int Arcs = 16;
    private const float GapLength = 0.6f;

    /// <summary>Where the player's two start dominoes stand: on the third and the eighth arc, at the far side.</summary>
    public static readonly Vector3[] PlayerPicks = [At(3, MathF.PI / 2), At(8, -MathF.PI / 2)];

    public static LevelDataSingleplayer Create()
    {
        var creators = new List<PathCreator> { Creator(Ellipse(0, 0f, 2f * MathF.PI, closed: true)) };
        for (var k = 1; k <= Arcs; k++)
        {
            var (a, b) = Axes(k);
            var gapAngle = GapLength / MathF.Min(a, b);
            var gapCentre = k % 2 == 0 ? 0f : MathF.PI;
            creators.Add(Creator(Ellipse(k, gapCentre + (gapAngle / 2f), (2f * MathF.PI) - gapAngle, closed: false)));
        }

        return new LevelDataSingleplayer
        {
            name = "2,000 dominoes in rings",
            countStartPoints = PlayerPicks.Length,
            creators = creators,
            botsStartPoints =
            [
                new BotData { startPoints = [At(0, 0f), At(5, MathF.PI)] },
                new BotData { startPoints = [At(0, MathF.PI), At(11, 0.3f)] },
            ],
        };
    }

    private static (float A, float B) Axes(int ring) => (OuterHalfWidth - (ring * RowDistance), OuterHalfDepth - (ring * RowDistance));

    private static Vector3 At(int ring, float angle)
    {
        var (a, b) = Axes(ring);
        return new Vector3(a * MathF.Cos(angle), 0.3f, b * MathF.Sin(angle));
    }

    /// <summary>
    /// Cubic bezier points of an elliptical arc, a segment per eighth of a turn or less. Each control lies along
    /// the tangent, 4/3·tan(Δ/4) of the derivative away, which is exact for circles and close for ellipses.
    /// </summary>
    private static Path Ellipse(int ring, float from, float sweep, bool closed)
    {
        var (a, b) = Axes(ring);
        var segments = (int)MathF.Ceiling(sweep / (MathF.PI / 4f));
        var delta = sweep / segments;
        var handle = 4f / 3f * MathF.Tan(delta / 4f);
        Vector2 Point(float t) => new(a * MathF.Cos(t), b * MathF.Sin(t));
        Vector2 Tangent(float t) => new(-a * MathF.Sin(t), b * MathF.Cos(t));

        var points = new List<Vector2> { Point(from) };
        for (var s = 0; s < segments; s++)
        {
            var t0 = from + (s * delta);
            var t1 = t0 + delta;
            points.Add(Point(t0) + (Tangent(t0) * handle));
            points.Add(Point(t1) - (Tangent(t1) * handle));
            if (!closed || s < segments - 1)
            {
                points.Add(Point(t1));
            }
        }

        return new Path(points, closed);
    }

    private static PathCreator Creator(Path path)
    {
        var creator = new GameObject("Path").AddComponent<PathCreator>();
        creator.path = path;
        return creator;
    }
}
