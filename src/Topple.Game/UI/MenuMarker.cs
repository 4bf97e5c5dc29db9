using System.Numerics;
using Topple.Game.Composition;
using Topple.Game.Composition.Art;
using Topple.Platform.Rendering;
using Topple.Platform.Scenes;
using Topple.Platform.UI.Layout;

namespace Topple.Game.UI;

/// <summary>The red "!" on a menu entry that has something new behind it; hidden until its condition holds.</summary>
public static class MenuMarker
{
    public static GameObject Add(GameObject entry, IGamePictures art, string name = "Marker")
    {
        ArgumentNullException.ThrowIfNull(art);
        var marker = Ui.Image(entry, name, Color.White, art.Panel(PanelNames.ButtonRed));
        marker.raycastTarget = false;
        marker.Rect().Place(UiAnchor.TopRight, new Vector2(10, 10), new Vector2(64, 64));
        RoundWidgets.ShadowedLabel(marker.GameObject, "Mark", "!", 42).Rect().Fill(0, 6, 0, 0);
        marker.GameObject.SetActive(false);
        return marker.GameObject;
    }
}
