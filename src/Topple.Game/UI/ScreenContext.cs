using Topple.Game.Composition;
using Topple.Platform.Scenes;

namespace Topple.Game.UI;

/// <summary>
/// What a screen builder builds with: the interface's canvas (for the pieces that work across screens, such as
/// key handlers), its layers of screens and windows, the top bar the screens share, the pictures and the content.
/// </summary>
public sealed record ScreenContext(GameObject Canvas, GameObject ScreenLayer, GameObject WindowLayer, UpBarManager TopBar, IGamePictures Pictures, GameContent Content)
{
    public GameObject Layer(ScreenKind kind) => kind == ScreenKind.Window ? WindowLayer : ScreenLayer;
}
