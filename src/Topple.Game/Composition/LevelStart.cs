namespace Topple.Game.Composition;

/// <summary>
/// Which single-player level the game opens on, by index (null: the first level not yet won), and whether the
/// player's start dominoes are picked for them (for authors' screenshots and demonstrations).
/// </summary>
public sealed record LevelStart(int? Index, bool Autoplay);
