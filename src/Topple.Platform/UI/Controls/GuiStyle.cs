using Topple.Platform.Rendering;
using Topple.Platform.Scenes;
using Topple.Platform.UI.Typography;

namespace Topple.Platform.UI.Controls;

/// <summary>How an overlay label looks: font size in window pixels, alignment in its box, colour. Each copy of an object gets its own.</summary>
public sealed class GuiStyle : IInstanceCopy
{
    public TextAnchor alignment = TextAnchor.UpperLeft;
    public float fontSize = 20;
    public Color textColor = Color.White;
    public UiFont font = UiFont.Regular;

    public object CopyForInstance() => MemberwiseClone();
}
