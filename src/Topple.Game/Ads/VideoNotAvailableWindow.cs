using Topple.Game.UI;

namespace Topple.Game.Ads;

/// <summary>The window that tells the player no reward video is ready; its content is all authored.</summary>
public sealed class VideoNotAvailableWindow : Window
{
}
