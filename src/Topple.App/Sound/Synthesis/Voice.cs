namespace Topple.App.Sound.Synthesis;

/// <summary>
/// A note as it sounds, sample by sample, able to stop anywhere and go on later from where it stopped. A long
/// track is then played a short block at a time, each note carrying its phase, envelope and filters over from one
/// block into the next, and every sample comes out exactly as it would in one go.
/// </summary>
internal abstract class Voice(int start, int frames, float? pan)
{
    private int played;

    /// <summary>
    /// The pan every sample is added at through the buffer's own panning, or none when the voice sets its two
    /// channels itself: a buffer keeps the gains of the last pan it was given, so a block-wise performance hands each
    /// note a feed turned as the part's one feed would have been when the note began.
    /// </summary>
    public float? Pan => pan;

    /// <summary>The frame of its first sample.</summary>
    public int Start => start;

    /// <summary>The frame after its last sample.</summary>
    public int End => start + frames;

    /// <summary>Plays every sample before frame <paramref name="until"/> that it has not played yet into <paramref name="target"/>.</summary>
    public void PlayUntil(SignalBuffer target, int until)
    {
        var to = Math.Clamp(until - start, played, frames);
        if (to > played)
        {
            Render(target, played, to);
            played = to;
        }
    }

    /// <summary>Plays the rest of the note.</summary>
    public void PlayAll(SignalBuffer target) => PlayUntil(target, End);

    /// <summary>Writes the note's samples <paramref name="from"/> to <paramref name="to"/> (counted from its start), carrying on from the last call.</summary>
    protected abstract void Render(SignalBuffer target, int from, int to);
}
