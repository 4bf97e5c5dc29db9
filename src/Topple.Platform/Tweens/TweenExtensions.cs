using System.Numerics;
using Topple.Platform.Mathematics;
using Topple.Platform.Scenes;
using Topple.Platform.UI.Controls;
using Topple.Platform.UI.Layout;

namespace Topple.Platform.Tweens;

/// <summary>Starting and stopping tweens on objects. Each tween starts from the value the object has when it is made.</summary>
public static class TweenExtensions
{
    /// <summary>Scales the object's local scale to the target (exponential ease-out unless told otherwise).</summary>
    public static Tween ScaleTo(this GameObject go, Vector3 target, float seconds, Ease ease = Ease.OutExpo)
    {
        var from = go.LocalScale;
        return Start(go, seconds, ease, t => go.LocalScale = Vector3.Lerp(from, target, t));
    }

    public static Tween ScaleTo(this GameObject go, float target, float seconds, Ease ease = Ease.OutExpo) =>
        go.ScaleTo(new Vector3(target), seconds, ease);

    /// <summary>
    /// Turns the object to the given Euler angles in degrees (world space unless local), interpolating each angle
    /// from its current value in [0, 360): a target beyond 360 turns whole extra laps. Sinusoidal in-out by default.
    /// </summary>
    public static Tween RotateTo(this GameObject go, Vector3 eulerDegrees, float seconds, Action? onComplete = null, Ease ease = Ease.InOutSine, bool local = false)
    {
        var start = Rotations.ToEuler(local ? go.LocalRotation : go.Rotation);
        var from = new Vector3(Wrap360(start.X), Wrap360(start.Y), Wrap360(start.Z));
        var tween = Start(go, seconds, ease, t =>
        {
            var q = Rotations.FromEuler(Vector3.Lerp(from, eulerDegrees, t));
            if (local)
            {
                go.LocalRotation = q;
            }
            else
            {
                go.Rotation = q;
            }
        });
        if (onComplete is not null)
        {
            tween.OnComplete(onComplete);
        }

        return tween;
    }

    /// <summary>Moves a rectangle's anchored position.</summary>
    public static Tween MoveTo(this RectTransform rt, Vector2 target, float seconds, Ease ease = Ease.OutQuad)
    {
        var from = rt.anchoredPosition;
        return Start(rt.GameObject, seconds, ease, t => rt.anchoredPosition = Vector2.Lerp(from, target, t));
    }

    /// <summary>Moves an object's local position.</summary>
    public static Tween MoveTo(this GameObject go, Vector3 target, float seconds, Ease ease = Ease.OutQuad)
    {
        var from = go.LocalPosition;
        return Start(go, seconds, ease, t => go.LocalPosition = Vector3.Lerp(from, target, t));
    }

    public static Tween FadeTo(this CanvasGroup group, float alpha, float seconds, Ease ease = Ease.Linear)
    {
        var from = group.alpha;
        return Start(group.GameObject, seconds, ease, t => group.alpha = from + ((alpha - from) * t));
    }

    public static Tween FadeTo(this Graphic graphic, float alpha, float seconds, Ease ease = Ease.Linear)
    {
        var from = graphic.color.A;
        return Start(graphic.GameObject, seconds, ease, t => graphic.color = graphic.color.WithAlpha(from + ((alpha - from) * t)));
    }

    /// <summary>Stops the object's running tweens; the number stopped.</summary>
    public static int StopTweens(this GameObject go, bool complete = false) => TweenRunner.Of(EngineOf(go)).Stop(go, complete);

    private static Tween Start(GameObject go, float seconds, Ease ease, Action<float> apply) =>
        TweenRunner.Of(EngineOf(go)).Add(new Tween(go, seconds, ease, apply));

    private static Engine EngineOf(GameObject go) =>
#pragma warning disable RS0030 // An object in no scene is tweened by the engine building it.
        go.Scene?.Engine ?? Engine.Current ?? throw new InvalidOperationException($"'{go.Name}' is not in a running engine, so it cannot be tweened.");
#pragma warning restore RS0030

    private static float Wrap360(float degrees)
    {
        var d = degrees % 360f;
        return d < 0 ? d + 360f : d;
    }
}
