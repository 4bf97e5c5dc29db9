using Topple.App.Sound.Synthesis;

namespace Topple.App.Sound.Catalogue;

/// <summary>
/// How to make one clip: its key, how it is judged, the loudness it is brought to (dBFS) and what renders it. An
/// effect renders into a buffer that the library trims and levels; a loop names its length, stereo, so it can be
/// handed out before it is rendered, and renders its finished 16-bit samples into the clip's array it is given.
/// </summary>
internal sealed record SoundRecipe(string Key, SoundKind Kind, float TargetDb, Func<SignalBuffer>? Effect, Action<short[]>? Loop, double LoopSeconds)
{
    public static SoundRecipe ForEffect(string key, float targetDb, Func<SignalBuffer> render) => new(key, SoundKind.Effect, targetDb, render, null, 0);

    public static SoundRecipe ForLoop(string key, float targetDb, double seconds, Action<short[]> render) => new(key, SoundKind.Loop, targetDb, null, render, seconds);
}
