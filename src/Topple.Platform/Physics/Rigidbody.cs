using System.Numerics;
using Topple.Platform.Scenes;

namespace Topple.Platform.Physics;

/// <summary>
/// Makes an object with a <see cref="Collider"/> move by physics: gravity, contacts and velocity changes. A
/// kinematic body is moved only by setting its object's pose and pushes dynamic bodies without being pushed.
/// <see cref="isKinematic"/> may be switched at any time; the world picks the change up before its next step.
/// </summary>
public sealed class Rigidbody : Component
{
    /// <summary>Held in place unless the game moves the object; unaffected by gravity and contacts.</summary>
    public bool isKinematic;

    /// <summary>
    /// In kilograms; only the ratio between touching bodies matters to how they push each other. Read when the
    /// body is built and whenever it turns dynamic.
    /// </summary>
    public float mass = 1f;

    /// <summary>
    /// Once the body has fallen over (its up axis more than 45° from the world's) and lies still, it is frozen in
    /// place like the ground: it no longer joins the group of bodies touching it, so a long row of fallen pieces
    /// does not keep the whole row awake while its far end still moves. A velocity change, a wake-up or a pose set
    /// by the game frees it again.
    /// </summary>
    public bool settleWhenFallen;

    /// <summary>Linear velocity in game units per second (zero without a collider).</summary>
    public Vector3 Velocity
    {
        get => World.BodyOf(GameObject)?.Velocity ?? Vector3.Zero;
        set => World.BodyOf(GameObject)?.SetVelocity(value);
    }

    /// <summary>Angular velocity in radians per second about world axes (zero without a collider).</summary>
    public Vector3 AngularVelocity
    {
        get => World.BodyOf(GameObject)?.AngularVelocity ?? Vector3.Zero;
        set => World.BodyOf(GameObject)?.SetAngularVelocity(value, World.MaxAngularSpeed);
    }

    /// <summary>True while the body rests and the simulation skips it; a touch or a velocity change wakes it.</summary>
    public bool IsSleeping => World.BodyOf(GameObject)?.IsSleeping ?? true;

    private PhysicsWorld World => PhysicsWorld.Of(Engine);

    /// <summary>
    /// Changes the angular velocity at once by the given amount, expressed about the body's own axes and
    /// independent of its mass. The result is held to the world's angular speed limit. Kinematic bodies ignore it.
    /// </summary>
    public void AddAngularVelocityChange(Vector3 localAxes)
    {
        if (World.BodyOf(GameObject) is { } body)
        {
            body.AddLocalAngularVelocity(localAxes, World.MaxAngularSpeed);
        }
    }

    public void WakeUp() => World.BodyOf(GameObject)?.WakeUp();

    protected internal override void OnEnable() => PhysicsWorld.Of(Engine).Refresh(GameObject);

    protected internal override void OnDisable() => PhysicsWorld.Of(Engine).Refresh(GameObject);
}
