using Topple.Platform.Scenes;

namespace Topple.Game.UI;

/// <summary>Marks a line of a round's screen (a participant's share, a turn's card) that the notification never covers.</summary>
public sealed class KeptClearOfNotification : Component
{
}
