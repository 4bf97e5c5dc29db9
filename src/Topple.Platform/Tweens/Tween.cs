using Topple.Platform.Scenes;

namespace Topple.Platform.Tweens;

/// <summary>
/// A change of one value of an object over a time, advanced once per frame after the late updates. It runs on
/// scaled time unless told otherwise, keeps running while its object is inactive, and is dropped silently when
/// its object is destroyed. A tween of zero time applies its end value at once and completes on the next frame.
/// </summary>
public sealed class Tween
{
    private readonly Action<float> apply;
    private Action? onComplete;

    internal Tween(GameObject target, float duration, Ease ease, Action<float> apply)
    {
        Target = target;
        Duration = Math.Max(0f, float.IsNaN(duration) ? 0f : duration);
        Ease = ease;
        this.apply = apply;
        if (Duration == 0f)
        {
            apply(1f);
        }
    }

    public GameObject Target { get; }

    public float Duration { get; }

    public Ease Ease { get; private set; }

    public float Elapsed { get; private set; }

    public bool UsesUnscaledTime { get; private set; }

    public bool IsComplete { get; private set; }

    public bool IsStopped { get; private set; }

    public bool IsPlaying => !IsComplete && !IsStopped;

    /// <summary>Called once when the tween reaches its end (not when it is stopped).</summary>
    public Tween OnComplete(Action action)
    {
        onComplete += action;
        return this;
    }

    public Tween SetEase(Ease ease)
    {
        Ease = ease;
        return this;
    }

    /// <summary>Runs on real time, so a paused game (time scale 0) does not hold it.</summary>
    public Tween SetUnscaled(bool unscaled = true)
    {
        UsesUnscaledTime = unscaled;
        return this;
    }

    /// <summary>Stops where it is; with complete, jumps to the end and makes the completion call.</summary>
    public void Stop(bool complete = false)
    {
        if (!IsPlaying)
        {
            return;
        }

        if (complete)
        {
            Finish();
        }
        else
        {
            IsStopped = true;
        }
    }

    /// <summary>Advances by the frame's time; false once the tween is over.</summary>
    internal bool Advance(float seconds)
    {
        if (!IsPlaying)
        {
            return false;
        }

        if (Target.IsDestroyed || Target.IsDestroyPending)
        {
            IsStopped = true;
            return false;
        }

        Elapsed = Math.Min(Duration, Elapsed + Math.Max(0f, seconds));
        if (Elapsed >= Duration)
        {
            Finish();
            return false;
        }

        apply(Easing.Evaluate(Ease, Elapsed / Duration));
        return true;
    }

    private void Finish()
    {
        Elapsed = Duration;
        apply(1f);
        IsComplete = true;
        onComplete?.Invoke();
    }
}
