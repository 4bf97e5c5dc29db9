using System.Numerics;
using Jitter2.Collision.Shapes;
using Topple.Platform.Scenes;

namespace Topple.Platform.Physics;

/// <summary>
/// The solid shape of an object. An object with a collider and no <see cref="Rigidbody"/> is static: it never
/// moves by itself, and others rest on it. The shape joins the physics world while the collider is enabled.
/// Size and centre are read when the collider is enabled (and when the object's body is rebuilt).
/// </summary>
public abstract class Collider : Component
{
    /// <summary>The shape's centre in the object's own axes and units.</summary>
    public Vector3 center = Vector3.Zero;

    /// <summary>Resistance to sliding along this surface; the larger of the two touching surfaces' values is used.</summary>
    public float friction = 0.5f;

    /// <summary>Bounciness from 0 (none) to 1; the larger of the two touching surfaces' values is used.</summary>
    public float restitution;

    /// <summary>The volume in the object's own units, used to place the centre of mass of several colliders.</summary>
    internal abstract float LocalVolume(Vector3 objectScale);

    /// <summary>The simulation's shape, centred on its own origin, in simulation units.</summary>
    internal abstract RigidBodyShape CreateShape(Vector3 objectScale);

    protected internal override void OnEnable()
    {
        if (!IsLeaving)
        {
            PhysicsWorld.Of(Engine).AddCollider(this);
        }
    }

    protected internal override void OnDisable() => PhysicsWorld.Of(Engine).RemoveCollider(this);

    /// <summary>
    /// A piece on its way out leaves the simulation at once: it must neither strike nor be struck in the steps left
    /// before the end of the frame, nor stand in the way of what is built in its place.
    /// </summary>
    protected internal override void OnDestroyRequested() => PhysicsWorld.Of(Engine).RemoveCollider(this);

    private bool IsLeaving => IsAncestorOrSelfDestroyPending(GameObject);

    private static bool IsAncestorOrSelfDestroyPending(GameObject? go) =>
        go is not null && (go.IsDestroyPending || IsAncestorOrSelfDestroyPending(go.Parent));
}
