using Topple.Platform.Rendering;

namespace Topple.Game.Composition;

/// <summary>The interface's pictures by name: icons, panel shapes and full-screen backdrops.</summary>
public interface IGamePictures
{
    Sprite Icon(string name);

    Sprite Panel(string name);

    Sprite Backdrop(Backdrop backdrop);
}
