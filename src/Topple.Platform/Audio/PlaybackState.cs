/*
 * Selects how PlaybackClock computes elapsed time: zero, running or held.
 */
namespace Topple.Platform.Audio;

internal enum PlaybackState
{
    Stopped,
    Playing,
    Paused,
}
