using Topple.App.Sound.Synthesis;

namespace Topple.App.Sound.Catalogue;

/// <summary>
/// How to make one clip: its key, what renders it and the loudness it is brought to (dBFS). A loop names its
/// length, stereo, so it can be handed out before it is rendered, and may render into the scratch it is given (then
/// what it returns lasts only until the scratch's next track).
/// </summary>
internal sealed record SoundRecipe(string Key, SoundKind Kind, float TargetDb, Func<TrackScratch, SignalBuffer> Render, double LoopSeconds = 0);
