using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Topple.Platform.Physics;

/// <summary>A box of the given size around <see cref="Collider.center"/>, aligned with the object's axes.</summary>
public sealed class BoxCollider : Collider
{
    /// <summary>Edge lengths along the object's x, y and z axes, before the object's scale.</summary>
    public Vector3 size = Vector3.One;

    internal override float LocalVolume(Vector3 objectScale)
    {
        var scaled = size * objectScale;
        return MathF.Abs(scaled.X * scaled.Y * scaled.Z);
    }

    internal override RigidBodyShape CreateShape(Vector3 objectScale)
    {
        var scaled = Vector3.Abs(size * objectScale) * PhysicsWorld.SimulationScale;
        if (!(scaled.X > 0f && scaled.Y > 0f && scaled.Z > 0f) || !float.IsFinite(scaled.X + scaled.Y + scaled.Z))
        {
            throw new InvalidOperationException($"BoxCollider on '{Name}' needs a positive, finite size; it has {size} at scale {objectScale}.");
        }

        return new BoxShape(scaled.X, scaled.Y, scaled.Z);
    }
}
