using Topple.Platform.Rendering;
using Topple.Platform.Scenes;
using Topple.Platform.UI.Layout;

namespace Topple.Platform.UI.Controls;

/// <summary>
/// Something the user interface draws on a <see cref="RectTransform"/>: a colour tint and whether it catches
/// touches. A graphic that catches touches blocks them from whatever lies beneath, the 3D field included.
/// </summary>
public abstract class Graphic : Component
{
    public Color color = Color.White;
    public bool raycastTarget = true;

    /// <summary>The control whose pressed and disabled looks tint this graphic, if any.</summary>
    internal Button? TintSource { get; set; }

    /// <summary>The colour to draw with: the tint times the owning control's current look.</summary>
    public Color DrawColor
    {
        get
        {
            if (TintSource is not { } source)
            {
                return color;
            }

            var t = source.CurrentTint;
            return new Color(color.R * t.R, color.G * t.G, color.B * t.B, color.A * t.A);
        }
    }

    public RectTransform? RectTransform => GameObject.GetComponent<RectTransform>();
}
