using System.Numerics;

namespace Topple.Game.Gameplay;

/// <summary>
/// Where one domino of a row stands: its point in the level plane and the row direction there
/// (the sum of the steps to and from its neighbours, not normalised; zero when it has none).
/// </summary>
public readonly record struct DominoStand(Vector2 Point, Vector2 Direction)
{
    /// <summary>The world position at height <paramref name="offsetY"/>: the plane's y is world z.</summary>
    public Vector3 Position(float offsetY) => new(Point.X, offsetY, Point.Y);

    /// <summary>
    /// A turn about world up that lays the piece's local x across the row, along (−d.y, 0, d.x), so its local z
    /// points back towards the previous piece. With no direction the piece keeps the world axes.
    /// </summary>
    public Quaternion Rotation
    {
        get
        {
            if (Direction == Vector2.Zero)
            {
                return Quaternion.Identity;
            }

            return Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(-Direction.X, -Direction.Y));
        }
    }
}
