using Topple.Platform.Scenes;

namespace Topple.Game.Composition.Screens;

/// <summary>What a screen builder builds with: the layers of the interface, the pictures and the content.</summary>
public sealed record ScreenContext(GameObject ScreenLayer, GameObject WindowLayer, IGamePictures Pictures, GameContent Content)
{
    public GameObject Layer(ScreenKind kind) => kind == ScreenKind.Window ? WindowLayer : ScreenLayer;
}
