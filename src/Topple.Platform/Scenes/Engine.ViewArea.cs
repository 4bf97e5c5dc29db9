using System.Numerics;

namespace Topple.Platform.Scenes;

/// <summary>The part of the window the game lays itself out in: all of it but a strip kept along the bottom.</summary>
public sealed partial class Engine
{
    private float reservedBottom;

    /// <summary>
    /// Window pixels along the bottom edge kept free for something drawn over the game, such as a banner advert;
    /// the 3D field and every canvas but those that cover the whole window stay above it.
    /// </summary>
    public float ReservedBottom
    {
        get => reservedBottom;
        set => reservedBottom = float.IsFinite(value) ? Math.Max(0, value) : 0;
    }

    /// <summary>The window above the reserved strip, in pixels from the top left; never less than one pixel high.</summary>
    public Vector2 ViewSize => new(ScreenSize.X, MathF.Max(1f, ScreenSize.Y - reservedBottom));
}
