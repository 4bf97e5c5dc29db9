using Topple.Platform.Scenes;

namespace Topple.Platform.Tweens;

/// <summary>Advances an engine's tweens once per frame, after the late updates. Made on first use.</summary>
public sealed class TweenRunner : ILateSystem
{
    private readonly Engine engine;
    private readonly List<Tween> running = [];

    private TweenRunner(Engine engine)
    {
        this.engine = engine;
    }

    public int RunningCount => running.Count;

    public static TweenRunner Of(Engine engine) => engine.GetSystem<TweenRunner>() ?? engine.AddSystem(new TweenRunner(engine));

    public Tween Add(Tween tween)
    {
        running.Add(tween);
        return tween;
    }

    /// <summary>Stops every tween of the object; with complete, each jumps to its end and makes its completion call.</summary>
    public int Stop(GameObject target, bool complete = false)
    {
        var stopped = 0;
        foreach (var tween in running.ToArray())
        {
            if (tween.Target == target && tween.IsPlaying)
            {
                tween.Stop(complete);
                stopped++;
            }
        }

        running.RemoveAll(t => !t.IsPlaying);
        return stopped;
    }

    public void LateTick()
    {
        var scaled = engine.Time.DeltaTime;
        var unscaled = engine.Time.UnscaledDeltaTime;

        // Completion calls may start or stop tweens; they act on the list after this walk.
        foreach (var tween in running.ToArray())
        {
            var seconds = tween.UsesUnscaledTime ? unscaled : scaled;
            if (tween.IsPlaying)
            {
                Guarded(tween, seconds);
            }
        }

        running.RemoveAll(t => !t.IsPlaying);
    }

    private void Guarded(Tween tween, float seconds)
    {
        if (engine.RethrowErrors)
        {
            tween.Advance(seconds);
            return;
        }

        try
        {
            tween.Advance(seconds);
        }
        catch (Exception ex)
        {
            tween.Stop();
            engine.Errors.Report($"A tween of '{tween.Target.Name}' failed", ex);
        }
    }
}
