namespace Topple.Platform.Audio;

/// <summary>
/// Where a source is in its clip, measured against the engine's real time. Every back end shares this one clock,
/// so a game behaves the same with a sound card or without one: a clip ends after exactly its length of frames.
/// </summary>
internal sealed class PlaybackClock(Func<double> now)
{
    private double anchor;
    private double heldElapsed;

    public PlaybackState State { get; private set; }

    public double Length { get; set; }

    public bool Loop { get; set; }

    public bool IsPlaying => State == PlaybackState.Playing && !IsOver(Elapsed);

    public bool IsPaused => State == PlaybackState.Paused;

    /// <summary>Seconds into the clip: wraps while looping, stops at the end otherwise.</summary>
    public double Position
    {
        get
        {
            var elapsed = Elapsed;
            if (Loop)
            {
                return Length > 0 ? elapsed % Length : 0;
            }

            return Math.Min(elapsed, Length);
        }
    }

    private double Elapsed => State switch
    {
        PlaybackState.Playing => now() - anchor,
        PlaybackState.Paused => heldElapsed,
        _ => 0,
    };

    public void Start()
    {
        anchor = now();
        heldElapsed = 0;
        State = PlaybackState.Playing;
    }

    public void Pause()
    {
        if (IsPlaying)
        {
            heldElapsed = now() - anchor;
            State = PlaybackState.Paused;
        }
    }

    public void Resume()
    {
        if (State == PlaybackState.Paused)
        {
            anchor = now() - heldElapsed;
            State = PlaybackState.Playing;
        }
    }

    public void Stop()
    {
        heldElapsed = 0;
        State = PlaybackState.Stopped;
    }

    /// <summary>Turning looping on or off mid-play keeps the place in the clip, as a listener would expect.</summary>
    public void SetLoop(bool loop)
    {
        if (Loop == loop)
        {
            return;
        }

        if (State == PlaybackState.Playing && !IsOver(Elapsed))
        {
            var position = Position;
            Loop = loop;
            anchor = now() - position;
            return;
        }

        Loop = loop;
    }

    private bool IsOver(double elapsed) => !Loop && elapsed >= Length;
}
