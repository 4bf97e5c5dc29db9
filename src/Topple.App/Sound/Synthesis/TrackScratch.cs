namespace Topple.App.Sound.Synthesis;

/// <summary>
/// The full-length working buffers of a track, its mix and its reverb send, kept from one track to the next: a run
/// of tracks rendered one after another costs one set of them, sized for the longest, rather than a set per track
/// left behind for the collector. A buffer handed out is valid until the next one of its kind.
/// </summary>
internal sealed class TrackScratch(int frames)
{
    private float[] mix = new float[frames * 2];
    private float[] send = new float[frames];

    /// <summary>A silent stereo loop of <paramref name="frames"/> frames over the mix's memory.</summary>
    public SignalBuffer Mix(int frames) => SignalBuffer.Over(Fit(ref mix, frames * 2), 2, frames, loops: true);

    /// <summary>A silent mono loop of <paramref name="frames"/> frames over the send's memory.</summary>
    public SignalBuffer Send(int frames) => SignalBuffer.Over(Fit(ref send, frames), 1, frames, loops: true);

    private static float[] Fit(ref float[] storage, int samples) => storage.Length >= samples ? storage : storage = new float[samples];
}
