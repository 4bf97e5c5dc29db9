namespace Topple.Platform.Timing;

/// <summary>The frame's clock: scaled game time for play, unscaled real time for waits that a pause must not stop.</summary>
public sealed class FrameTime
{
    private float timeScale = 1f;

    /// <summary>Scaled duration of the current frame, in seconds.</summary>
    public float DeltaTime { get; private set; }

    /// <summary>Real duration of the current frame, in seconds, whatever the time scale.</summary>
    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Scaled seconds since the engine started.</summary>
    public double Time { get; private set; }

    /// <summary>Real seconds since the engine started.</summary>
    public double UnscaledTime { get; private set; }

    /// <summary>Frames begun since the engine started; the first frame is frame 1.</summary>
    public long FrameCount { get; private set; }

    /// <summary>The length of one physics step, in scaled seconds.</summary>
    public float FixedDeltaTime { get; set; } = 1f / 60f;

    public float TimeScale
    {
        get => timeScale;
        set => timeScale = value < 0 || float.IsNaN(value) ? 0 : value;
    }

    internal void BeginFrame(float realSeconds)
    {
        FrameCount++;
        UnscaledDeltaTime = realSeconds;
        DeltaTime = realSeconds * timeScale;
        UnscaledTime += realSeconds;
        Time += DeltaTime;
    }

    /// <summary>Takes back game time of this frame that physics could not keep up with: the game runs slower instead.</summary>
    internal void Forgo(float seconds)
    {
        var taken = Math.Clamp(seconds, 0f, DeltaTime);
        DeltaTime -= taken;
        Time -= taken;
    }
}
