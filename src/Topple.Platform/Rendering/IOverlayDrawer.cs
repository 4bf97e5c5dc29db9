using System.Numerics;

namespace Topple.Platform.Rendering;

/// <summary>
/// Something drawn flat over the 3D picture each frame, such as the user interface. Register it with
/// <see cref="Overlays"/>; lower <see cref="OverlayOrder"/> draws first. Headless runs never call it.
/// </summary>
public interface IOverlayDrawer
{
    int OverlayOrder { get; }

    /// <summary>Draws in window pixels from the top left; the window is <paramref name="screenSize"/> large.</summary>
    void DrawOverlay(Vector2 screenSize);
}
