namespace Topple.Platform.UI.Controls;

/// <summary>
/// A component that draws developer overlays (such as a frame-time readout) straight onto the window each frame,
/// outside any canvas. It registers itself with <see cref="ImmediateGui.Of"/> while it is enabled.
/// </summary>
public interface IImmediateGui
{
    void OnGui(ImmediateGui gui);
}
