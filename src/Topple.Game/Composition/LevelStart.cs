using Topple.Game.Gameplay;

namespace Topple.Game.Composition;

/// <summary>
/// Which level the game opens on, by index (null: the first single-player level not yet won) and mode, and
/// whether the player's start dominoes are picked for them (for authors' screenshots and demonstrations). A
/// multiplayer level opens through the opponent search, as from the level list (the level editor plays one so).
/// </summary>
public sealed record LevelStart(int? Index, bool Autoplay, EnGameMode Mode = EnGameMode.SINGLEPLAYER);
