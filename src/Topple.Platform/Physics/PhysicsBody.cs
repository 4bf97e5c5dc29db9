using System.Numerics;
using Jitter2;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using Topple.Platform.Scenes;
using static Topple.Platform.Physics.JitterConversions;

namespace Topple.Platform.Physics;

/// <summary>
/// The simulation's body of one object: the shapes of its enabled colliders, its motion (static, kinematic or
/// dynamic, from its <see cref="Rigidbody"/>) and the pose last exchanged with the object, so a pose the game
/// sets is noticed and carried into the simulation before the next step.
/// </summary>
internal sealed class PhysicsBody
{
    /// <summary>Up axes lower than this (cos 45°) count as fallen over.</summary>
    private const float FallenUpY = 0.7071f;

    private readonly World world;
    private readonly List<PhysicsBody> wakeRequests;
    private readonly List<Collider> colliders = [];
    private readonly Dictionary<RigidBodyShape, Collider> shapeOwners = [];

    /// <summary>Where the centre of mass sits in the object's own axes, in game units (scale applied).</summary>
    private Vector3 centerOfMass;
    private Vector3 syncedPosition;
    private Quaternion syncedRotation;
    private bool wakePending;
    private float restSeconds;

    public PhysicsBody(World world, GameObject owner, List<PhysicsBody> wakeRequests, long creationIndex)
    {
        this.world = world;
        this.wakeRequests = wakeRequests;
        Owner = owner;
        CreationIndex = creationIndex;
        Body = world.CreateRigidBody();
        Body.Tag = this;
    }

    public GameObject Owner { get; }

    /// <summary>How many bodies this world made before this one: an order that is the same on every run.</summary>
    public long CreationIndex { get; }

    public RigidBody Body { get; }

    public bool HasColliders => colliders.Count > 0;

    public bool IsRemoved { get; private set; }

    public Vector3 Velocity => FromSimulation(Body.Velocity);

    public Vector3 AngularVelocity => FromJitter(Body.AngularVelocity);

    public bool IsSleeping => !Body.IsActive;

    public bool IsDynamic => Body.MotionType == MotionType.Dynamic;

    /// <summary>Frozen where it fell (see <see cref="Rigidbody.settleWhenFallen"/>).</summary>
    public bool IsSettled { get; private set; }

    public Collider? ColliderOf(RigidBodyShape shape) => shapeOwners.GetValueOrDefault(shape);

    public void Add(Collider collider)
    {
        colliders.Add(collider);
        Rebuild();
    }

    public void Remove(Collider collider)
    {
        if (colliders.Remove(collider) && colliders.Count > 0)
        {
            Rebuild();
        }
    }

    public void Destroy()
    {
        IsRemoved = true;
        world.Remove(Body);
    }

    /// <summary>Carries what the game changed since the last step into the simulation: motion type and pose.</summary>
    public void SyncFromScene()
    {
        var motion = DesiredMotion(out var rigidbody);
        if (Body.MotionType != motion)
        {
            Body.MotionType = motion;
            if (motion == MotionType.Kinematic)
            {
                // A kinematic body keeps the velocity it had; held in place is what the game means by it.
                Body.Velocity = JVector.Zero;
                Body.AngularVelocity = JVector.Zero;
            }

            ApplyMass(rigidbody);
            WakeUp();
        }

        var position = Owner.Position;
        var rotation = Owner.Rotation;
        if (position != syncedPosition || rotation != syncedRotation)
        {
            Unsettle();
            Body.Position = ToSimulation(position + Vector3.Transform(centerOfMass, rotation));
            Body.Orientation = ToJitter(rotation);
            syncedPosition = position;
            syncedRotation = rotation;
            WakeUp();
        }
    }

    /// <summary>Writes the simulated pose back onto the object, unless the game moved it while the step ran.</summary>
    public void SyncToScene()
    {
        if (Owner.Position != syncedPosition || Owner.Rotation != syncedRotation)
        {
            // The game's move wins, as it would have on the next step had the step not overlapped the frame.
            return;
        }

        var rotation = Quaternion.Normalize(FromJitter(Body.Orientation));
        Owner.Rotation = rotation;
        Owner.Position = FromSimulation(Body.Position) - Vector3.Transform(centerOfMass, rotation);

        // Read back rather than keep what was written: a parent's transform rounds, and an exact comparison
        // against the read-back pose is what tells a game-made move from our own.
        syncedPosition = Owner.Position;
        syncedRotation = Owner.Rotation;
    }

    /// <summary>
    /// After a step: counts how long a fallen body has lain still and tells whether that is now longer than the
    /// delay, so it should be frozen. Speeds are in game units.
    /// </summary>
    public bool TrackRest(float seconds, float linearSpeed, float angularSpeed, float delay)
    {
        var up = Vector3.Transform(Vector3.UnitY, FromJitter(Body.Orientation));
        var still = Body.Velocity.LengthSquared() < linearSpeed * linearSpeed * PhysicsWorld.SimulationScale * PhysicsWorld.SimulationScale
            && Body.AngularVelocity.LengthSquared() < angularSpeed * angularSpeed;
        if (up.Y > FallenUpY || !still || DesiredMotion(out var rigidbody) != MotionType.Dynamic || rigidbody is not { settleWhenFallen: true })
        {
            restSeconds = 0f;
            return false;
        }

        restSeconds += seconds;
        return restSeconds >= delay;
    }

    /// <summary>Freezes the body where it lies (outside the simulation's walk over its active bodies).</summary>
    public void Settle()
    {
        IsSettled = true;
        Body.Velocity = JVector.Zero;
        Body.AngularVelocity = JVector.Zero;
        Body.MotionType = MotionType.Static;
    }

    public void SetVelocity(Vector3 velocity)
    {
        Unsettle();
        if (IsDynamic)
        {
            Body.Velocity = ToSimulation(velocity);
            WakeUp();
        }
    }

    public void SetAngularVelocity(Vector3 angularVelocity, float maxAngularSpeed)
    {
        Unsettle();
        if (IsDynamic)
        {
            Body.AngularVelocity = ToJitter(ClampLength(angularVelocity, maxAngularSpeed));
            WakeUp();
        }
    }

    public void AddLocalAngularVelocity(Vector3 localAxes, float maxAngularSpeed)
    {
        var worldAxes = Vector3.Transform(localAxes, FromJitter(Body.Orientation));
        SetAngularVelocity(AngularVelocity + worldAxes, maxAngularSpeed);
    }

    /// <summary>Keeps the body simulated for at least the sleep delay; static bodies never wake.</summary>
    public void WakeUp()
    {
        Unsettle();
        if (Body.MotionType != MotionType.Static)
        {
            Body.SetActivationState(true);
            if (!wakePending)
            {
                wakePending = true;
                wakeRequests.Add(this);
            }
        }
    }

    /// <summary>
    /// A body that was awake but still long enough to sleep is put to sleep by the step that was asked to wake
    /// it (the request does not restart its rest timer), so such a body is woken once more from its sleep.
    /// </summary>
    public void ConfirmWake()
    {
        wakePending = false;
        if (!IsRemoved && !Body.IsActive && Body.MotionType != MotionType.Static)
        {
            Body.SetActivationState(true);
        }
    }

    /// <summary>Gives a frozen body its own motion back; it starts from rest.</summary>
    private void Unsettle()
    {
        if (!IsSettled)
        {
            return;
        }

        IsSettled = false;
        restSeconds = 0f;
        var motion = DesiredMotion(out var rigidbody);
        if (Body.MotionType != motion)
        {
            Body.MotionType = motion;
            ApplyMass(rigidbody);
        }
    }

    private static Vector3 ClampLength(Vector3 v, float maxLength)
    {
        var length = v.Length();
        return length > maxLength ? v * (maxLength / length) : v;
    }

    private void Rebuild()
    {
        var scale = WorldScale(Owner);
        var shapes = colliders.Select(c => c.CreateShape(scale)).ToArray();
        centerOfMass = CenterOfMass(scale);
        shapeOwners.Clear();
        Body.ClearShapes(MassInertiaUpdateMode.Preserve);
        syncedPosition = Owner.Position;
        syncedRotation = Owner.Rotation;
        Body.Position = ToSimulation(syncedPosition + Vector3.Transform(centerOfMass, syncedRotation));
        Body.Orientation = ToJitter(syncedRotation);
        for (var i = 0; i < shapes.Length; i++)
        {
            var offset = (colliders[i].center * scale) - centerOfMass;
            var shape = offset == Vector3.Zero ? shapes[i] : new TransformedShape(shapes[i], ToSimulation(offset));
            shapeOwners[shape] = colliders[i];
            Body.AddShape(shape, MassInertiaUpdateMode.Preserve);
        }

        Body.Friction = colliders.Max(c => c.friction);
        Body.Restitution = Math.Clamp(colliders.Max(c => c.restitution), 0f, 1f);
        var motion = DesiredMotion(out var rigidbody);
        Body.MotionType = motion;
        ApplyMass(rigidbody);
        WakeUp();
    }

    private void ApplyMass(Rigidbody? rigidbody)
    {
        var mass = rigidbody?.mass ?? 1f;
        if (!(mass > 0f && float.IsFinite(mass)))
        {
            Owner.Scene?.Engine?.Log.Error($"Rigidbody on '{Owner.Name}' has mass {mass}; a mass must be a positive number, so 1 is used.");
            mass = 1f;
        }

        Body.SetMassInertia(mass);
    }

    private MotionType DesiredMotion(out Rigidbody? rigidbody)
    {
        rigidbody = null;
        if (IsSettled)
        {
            return MotionType.Static;
        }

        // Indexed: this runs for every body before every step, and a foreach over the read-only list would box its enumerator.
        var components = Owner.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Rigidbody { IsActiveAndEnabled: true } live)
            {
                rigidbody = live;
                return live.isKinematic ? MotionType.Kinematic : MotionType.Dynamic;
            }
        }

        return MotionType.Static;
    }

    private Vector3 CenterOfMass(Vector3 scale)
    {
        var total = 0f;
        var weighted = Vector3.Zero;
        foreach (var collider in colliders)
        {
            var volume = collider.LocalVolume(scale);
            total += volume;
            weighted += collider.center * scale * volume;
        }

        return total > 0f ? weighted / total : Vector3.Zero;
    }

    private static Vector3 WorldScale(GameObject go)
    {
        var m = go.WorldMatrix;
        return new Vector3(
            new Vector3(m.M11, m.M12, m.M13).Length(),
            new Vector3(m.M21, m.M22, m.M23).Length(),
            new Vector3(m.M31, m.M32, m.M33).Length());
    }
}
