using Topple.App.Sound.Synthesis;

namespace Topple.App.Sound.Catalogue;

/// <summary>
/// How to make one clip: its key, what renders it and the loudness it is brought to (dBFS). A loop names its
/// length, stereo, so it can be handed out before it is rendered.
/// </summary>
internal sealed record SoundRecipe(string Key, SoundKind Kind, float TargetDb, Func<SignalBuffer> Render, double LoopSeconds = 0);
