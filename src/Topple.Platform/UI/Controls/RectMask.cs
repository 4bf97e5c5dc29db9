using Topple.Platform.Scenes;

namespace Topple.Platform.UI.Controls;

/// <summary>
/// Clips everything below it to its rectangle (as the rectangle's upright outline on the window): what lies
/// outside is neither drawn nor touchable. Scroll views use it for their viewport.
/// </summary>
public sealed class RectMask : Component
{
}
