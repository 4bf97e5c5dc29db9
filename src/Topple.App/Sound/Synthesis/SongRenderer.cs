using Topple.Platform.Audio;

namespace Topple.App.Sound.Synthesis;

/// <summary>
/// Renders a song into a loop exactly one pass long, straight into its 16-bit samples, a short block at a time: a
/// track costs the memory of its clip and a block, however long it is. Every part rings over the end of the loop
/// into its top as it would on the repeat, and the room has heard the loop once before anything is kept, so the
/// seam is inaudible.
/// </summary>
internal static class SongRenderer
{
    /// <summary>Small enough that a block's mix and send, and a window for each note sounding in it, take little memory.</summary>
    public const int BlockFrames = 4096;

    /// <summary>The loop's interleaved stereo samples, brought to an average loudness of <paramref name="targetDb"/>.</summary>
    public static short[] Render(SongDefinition song, float targetDb, int blockFrames = BlockFrames)
    {
        var samples = new short[SignalBuffer.ToFrames(song.LoopSeconds) * 2];
        Render(song, targetDb, samples, blockFrames);
        return samples;
    }

    /// <summary>
    /// Renders the loop into <paramref name="samples"/>, as many as its frames in stereo: the clip's own array, made
    /// by whoever wants the track, so the render itself makes nothing large.
    /// </summary>
    public static void Render(SongDefinition song, float targetDb, short[] samples, int blockFrames = BlockFrames)
    {
        var frames = SignalBuffer.ToFrames(song.LoopSeconds);
        if (samples.Length != frames * 2)
        {
            throw new ArgumentException($"{samples.Length} places were given for {frames} stereo frames.", nameof(samples));
        }

        var mix = SignalBuffer.Window(2, blockFrames);
        var send = SignalBuffer.Window(1, blockFrames);

        // The reverb hears the send in mono. It hears the loop once first, so it rings at the top as it does on a repeat.
        var room = new Reverb();
        foreach (var _ in new LoopPerformance(song, frames, mix, send, sendOnly: true).Play())
        {
            room.Hear(send.Data, null, 0, 0f);
        }

        // The loudness is the whole loop's, so the loop is played once more to measure it, and again to keep it.
        var ringing = room.Copy();
        var squares = 0.0;
        foreach (var first in new LoopPerformance(song, frames, mix, send).Play())
        {
            room.Hear(send.Data, mix, first, 1f);
            squares = Loudness.AddSquares(squares, mix.Data);
        }

        var level = Loudness.RmsOf(squares, frames * 2);
        foreach (var first in new LoopPerformance(song, frames, mix, send).Play())
        {
            ringing.Hear(send.Data, mix, first, 1f);
            Loudness.Bring(mix.Data, level, targetDb);
            var block = mix.Data;
            for (var i = 0; i < block.Length; i++)
            {
                samples[(first * 2) + i] = AudioClip.ToPcm16(block[i]);
            }
        }
    }
}
