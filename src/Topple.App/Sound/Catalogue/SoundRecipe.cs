using Topple.App.Sound.Synthesis;

namespace Topple.App.Sound.Catalogue;

/// <summary>
/// How to make one clip: its key, how it is judged, the loudness it is brought to (dBFS) and what renders it. An
/// effect renders into a buffer that the library trims and levels; a loop renders its finished 16-bit samples
/// itself and names its length, stereo, so it can be handed out before it is rendered.
/// </summary>
internal sealed record SoundRecipe(string Key, SoundKind Kind, float TargetDb, Func<SignalBuffer>? Effect, Func<short[]>? Loop, double LoopSeconds)
{
    public static SoundRecipe ForEffect(string key, float targetDb, Func<SignalBuffer> render) => new(key, SoundKind.Effect, targetDb, render, null, 0);

    public static SoundRecipe ForLoop(string key, float targetDb, double seconds, Func<short[]> render) => new(key, SoundKind.Loop, targetDb, null, render, seconds);
}
