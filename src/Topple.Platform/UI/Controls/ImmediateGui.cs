using Topple.Platform.Scenes;
using Topple.Platform.UI.Layout;

namespace Topple.Platform.UI.Controls;

/// <summary>
/// The overlay pass of one engine: the components that draw overlays, and the labels they asked for this
/// frame. The window's drawer runs it after the canvases; tests run it to read what would be drawn.
/// </summary>
public sealed class ImmediateGui
{
    private readonly List<IImmediateGui> painters = [];
    private readonly List<GuiLabel> labels = [];

    /// <summary>The painters of the frame being collected, copied so a painter may register or leave meanwhile.</summary>
    private readonly List<IImmediateGui> asked = [];

    public static ImmediateGui Of(Engine engine) => engine.Global<ImmediateGui>();

    public IReadOnlyList<GuiLabel> Labels => labels;

    public void Register(IImmediateGui painter)
    {
        if (!painters.Contains(painter))
        {
            painters.Add(painter);
        }
    }

    public void Unregister(IImmediateGui painter) => painters.Remove(painter);

    /// <summary>A label in a window-pixel rectangle.</summary>
    public void Label(UiRect screenRect, string text, GuiStyle style) => labels.Add(new GuiLabel(screenRect, text, style));

    /// <summary>Asks every painter for this frame's labels.</summary>
    public IReadOnlyList<GuiLabel> Collect()
    {
        labels.Clear();
        asked.AddRange(painters);
        foreach (var painter in asked)
        {
            painter.OnGui(this);
        }

        asked.Clear();

        return labels;
    }
}
