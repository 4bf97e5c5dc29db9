using System.Numerics;

namespace Topple.Platform.Scenes;

/// <summary>
/// A component that hears the pointer where no user-interface control took it: the 3D field's input surface. A
/// press that comes back up without having moved the drag threshold is a touch, at the point where it began; one
/// that moves further drags the field instead and touches nothing. The wheel over the field is heard as well.
/// </summary>
public interface IWorldTouchHandler
{
    void OnWorldTouch(Vector2 screenPosition);

    /// <summary>A press on the field moved, past the drag threshold, from one window pixel to the next.</summary>
    void OnWorldDrag(Vector2 from, Vector2 to)
    {
    }

    /// <summary>The wheel turned by the given notches (positive away from the player) over the field.</summary>
    void OnWorldWheel(Vector2 screenPosition, float notches)
    {
    }
}
