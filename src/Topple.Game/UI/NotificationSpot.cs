using Topple.Platform.Scenes;

namespace Topple.Game.UI;

/// <summary>
/// Marks where on a full screen (a round's result) the notification stands instead of its usual place, which the
/// screen's own title and buttons fill; the builder places the spot per orientation, the card keeps its size.
/// </summary>
public sealed class NotificationSpot : Component
{
}
