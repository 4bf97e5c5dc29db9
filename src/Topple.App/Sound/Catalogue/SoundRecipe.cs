using Topple.App.Sound.Synthesis;

namespace Topple.App.Sound.Catalogue;

/// <summary>How to make one clip: its key, what renders it and the loudness it is brought to (dBFS).</summary>
internal sealed record SoundRecipe(string Key, SoundKind Kind, float TargetDb, Func<SignalBuffer> Render);
