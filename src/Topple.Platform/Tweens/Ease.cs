namespace Topple.Platform.Tweens;

/// <summary>The shape of a tween's progress over its time.</summary>
public enum Ease
{
    Linear,

    /// <summary>Fast at first, settling gently: 1 − 2^(−10·t). The default.</summary>
    OutExpo,

    /// <summary>Slow, fast, slow: (1 − cos(π·t)) / 2.</summary>
    InOutSine,
    OutQuad,
    InQuad,

    /// <summary>Overshoots a little and comes back, for pop-in effects.</summary>
    OutBack,
}
