namespace Topple.Platform.Tweens;

/// <summary>Maps the elapsed share of a tween's time (0 to 1) to its progress.</summary>
public static class Easing
{
    public static float Evaluate(Ease ease, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return ease switch
        {
            Ease.OutExpo => t >= 1f ? 1f : 1f - MathF.Pow(2f, -10f * t),
            Ease.InOutSine => (1f - MathF.Cos(MathF.PI * t)) / 2f,
            Ease.OutQuad => 1f - ((1f - t) * (1f - t)),
            Ease.InQuad => t * t,
            Ease.OutBack => 1f + (2.70158f * MathF.Pow(t - 1f, 3)) + (1.70158f * MathF.Pow(t - 1f, 2)),
            _ => t,
        };
    }
}
