using System.Numerics;

namespace Topple.Game.Gameplay.Curve;

/// <summary>
/// Quadratic and cubic bezier points in the level plane. The interpolation clamps t to [0, 1], so a sample
/// taken just past the end of a segment lands exactly on its end anchor and the sampler never overshoots.
/// </summary>
public static class Bezier
{
    public static Vector2 EvaluateQuadratic(Vector2 a, Vector2 b, Vector2 c, float t) =>
        Lerp(Lerp(a, b, t), Lerp(b, c, t), t);

    public static Vector2 EvaluateCubic(Vector2 a, Vector2 b, Vector2 c, Vector2 d, float t) =>
        Lerp(EvaluateQuadratic(a, b, c, t), EvaluateQuadratic(b, c, d, t), t);

    private static Vector2 Lerp(Vector2 p, Vector2 q, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return new Vector2(p.X + ((q.X - p.X) * t), p.Y + ((q.Y - p.Y) * t));
    }
}
