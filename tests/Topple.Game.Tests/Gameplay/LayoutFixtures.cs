using Path = Topple.Game.Gameplay.Curve.Path;

namespace Topple.Game.Tests.Gameplay;

/// <summary>Paths with straight sides, whose sampled points are known to the spacing.</summary>
internal static class LayoutFixtures
{
    /// <summary>A closed square from the origin with the given side, walked +x first.</summary>
    public static Path ClosedSquare(float side) => ClosedPolygon(Vector2.Zero, new(side, 0), new(side, side), new(0, side));

    /// <summary>A closed path that runs out along x to <paramref name="reach"/> and straight back.</summary>
    public static Path ThereAndBack(float reach) => ClosedPolygon(Vector2.Zero, new(reach, 0));

    private static Path ClosedPolygon(params Vector2[] corners)
    {
        var points = new List<Vector2>();
        for (var i = 0; i < corners.Length; i++)
        {
            var (a, b) = (corners[i], corners[(i + 1) % corners.Length]);
            points.AddRange([a, Vector2.Lerp(a, b, 1 / 3f), Vector2.Lerp(a, b, 2 / 3f)]);
        }

        return new Path(points, isClosed: true);
    }
}
