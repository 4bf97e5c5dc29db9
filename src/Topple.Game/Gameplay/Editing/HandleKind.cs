/*
 * Selects whether a handle's owner and index address paths or bots.
 */
namespace Topple.Game.Gameplay.Editing;

public enum HandleKind
{
    Anchor,
    Control,
    BotStart,
}
