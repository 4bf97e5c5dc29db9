using Topple.Platform.UI.Layout;

namespace Topple.Game.UI;

/// <summary>Hops a hint up and down above its resting place, so the eye finds it.</summary>
public sealed class Bounce : Platform.Scenes.Component
{
    public float height = 18;
    public float hopsPerSecond = 1.6f;

    private float restY = float.NaN;
    private float time;

    protected override void OnEnable() => time = 0;

    protected override void Update()
    {
        var rect = GameObject.Rect();
        if (float.IsNaN(restY))
        {
            restY = rect.anchoredPosition.Y;
        }

        time += Engine.Time.UnscaledDeltaTime;
        rect.anchoredPosition = rect.anchoredPosition with { Y = restY + (height * MathF.Abs(MathF.Sin(time * hopsPerSecond * MathF.PI))) };
    }
}
