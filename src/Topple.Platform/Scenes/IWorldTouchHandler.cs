using System.Numerics;

namespace Topple.Platform.Scenes;

/// <summary>A component that hears the touches no user-interface control took: the 3D field's input surface.</summary>
public interface IWorldTouchHandler
{
    void OnWorldTouch(Vector2 screenPosition);
}
