using Topple.Platform.Rendering;

namespace Topple.Platform.UI;

/// <summary>How an overlay label looks: font size in window pixels, alignment in its box, colour.</summary>
public sealed class GuiStyle
{
    public TextAnchor alignment = TextAnchor.UpperLeft;
    public float fontSize = 20;
    public Color textColor = Color.White;
    public UiFont font = UiFont.Regular;
}
