using System.Numerics;
using Jitter2;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Topple.Platform.Rendering;
using Topple.Platform.Scenes;
using static Topple.Platform.Physics.JitterConversions;

namespace Topple.Platform.Physics;

/// <summary>
/// The rigid-body simulation of one engine, stepped at the engine's fixed rate. Game code speaks game units
/// throughout; inside, the simulation runs <see cref="SimulationScale"/> times larger, because the solver's
/// fixed contact tolerances (about 0.01 of its units) are a third of a domino's thickness at the game's own
/// scale and let pieces sink visibly into the platform and each other (ten times larger, a piece sinks 0.001).
/// One step per fixed step is enough: rows stand, topple and come to rest the same with more sub-steps, which
/// only cost time. Solving runs in a repeatable order, so the same scene and the same pushes give the same
/// result every time, with or without worker threads.
/// </summary>
public sealed class PhysicsWorld : IFixedStepSystem, IDisposable
{
    /// <summary>How many simulation units one game unit is.</summary>
    public const float SimulationScale = 10f;

    /// <summary>Awake bodies from which a step is spread over the worker threads.</summary>
    private const int WorkerThreadsFrom = 64;

    private readonly World world = new();
    private readonly Dictionary<GameObject, PhysicsBody> bodies = [];
    private readonly List<PhysicsBody> order = [];
    private readonly List<PhysicsBody> wakeRequests = [];
    private readonly List<PhysicsBody> settling = [];
    private readonly ContactQueue contacts;
    private readonly StepInFlight inFlight = new();
    private Vector3 gravity;
    private float maxAngularSpeed = 7f;
    private float sleepLinearSpeed = 0.02f;
    private float sleepAngularSpeed = 0.2f;
    private TimeSpan sleepDelay = TimeSpan.FromSeconds(0.5);
    private long bodiesMade;

    private PhysicsWorld(Engine engine)
    {
        contacts = new ContactQueue(engine);
        world.SolveMode = SolveMode.Deterministic;
        world.SubstepCount = 1;
        world.SolverIterations = (8, 4);
        Gravity = new Vector3(0f, -9.81f, 0f);
        world.PostSubStep += _ => LimitAngularSpeed();
    }

    /// <summary>Acceleration of every dynamic body, in game units per second squared.</summary>
    public Vector3 Gravity
    {
        get => gravity;
        set
        {
            FinishStep();
            gravity = value;
            world.Gravity = ToSimulation(value);
        }
    }

    /// <summary>No dynamic body turns faster than this, in radians per second.</summary>
    public float MaxAngularSpeed
    {
        get => maxAngularSpeed;
        set
        {
            FinishStep();
            maxAngularSpeed = value > 0f && float.IsFinite(value)
                ? value
                : throw new ArgumentOutOfRangeException(nameof(value), value, "The angular speed limit must be a positive number.");
        }
    }

    /// <summary>Sub-steps per fixed step: more stiffen contacts at a proportional cost.</summary>
    public int SubSteps
    {
        get => world.SubstepCount;
        set
        {
            FinishStep();
            world.SubstepCount = Math.Max(1, value);
        }
    }

    /// <summary>A body slower than this (game units per second) for <see cref="SleepDelay"/> may fall asleep.</summary>
    public float SleepLinearSpeed
    {
        get => sleepLinearSpeed;
        set => SetSleep(ref sleepLinearSpeed, value);
    }

    /// <summary>A body turning slower than this (radians per second) for <see cref="SleepDelay"/> may fall asleep.</summary>
    public float SleepAngularSpeed
    {
        get => sleepAngularSpeed;
        set => SetSleep(ref sleepAngularSpeed, value);
    }

    /// <summary>How long a whole group of touching bodies must stay slow before it sleeps.</summary>
    public TimeSpan SleepDelay
    {
        get => sleepDelay;
        set
        {
            FinishStep();
            sleepDelay = value >= TimeSpan.Zero ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "The sleep delay cannot be negative.");
            order.ForEach(ApplySleepSettings);
        }
    }

    /// <summary>How long a fallen body that asks for it (<see cref="Rigidbody.settleWhenFallen"/>) lies still before it is frozen.</summary>
    public float SettleDelay { get; set; } = 0.25f;

    /// <summary>
    /// Spreads each step over worker threads: a crowded field steps about three times faster, with results
    /// identical to a single-threaded step. Off by default so that tests running side by side do not queue for
    /// the process-wide worker pool.
    /// </summary>
    public bool UseWorkerThreads { get; set; }

    /// <summary>
    /// Runs each step on a worker thread while the rest of the frame (the game's update, the drawing) goes on;
    /// the world finishes it, writes the poses back and delivers its contacts at the next call into it, at the
    /// latest at the next step. The world goes through the same operations in the same order either way, so a
    /// round ends the same; the game only hears of contacts a frame later. The window turns this on: a frame
    /// then pays for a step only when it is longer than the drawing beside it.
    /// </summary>
    public bool OverlapsFrame { get; set; }

    public int BodyCount => order.Count;

    public int AwakeBodyCount
    {
        get
        {
            FinishStep();
            return world.RigidBodies.ActiveCount;
        }
    }

    /// <summary>Frees the simulation's native buffers at once rather than at the next collection; the world is unusable after.</summary>
    public void Dispose()
    {
        inFlight.Dispose();
        world.Dispose();
    }

    /// <summary>The world of the engine, made on first use.</summary>
    public static PhysicsWorld Of(Engine engine) => engine.GetSystem<PhysicsWorld>() ?? engine.AddSystem(new PhysicsWorld(engine));

    public void FixedStep(float seconds)
    {
        FinishStep();
        SyncAll();

        // A handful of awake bodies steps faster on one thread than the workers take to wake, and the result is the same.
        var threads = UseWorkerThreads && world.RigidBodies.ActiveCount >= WorkerThreadsFrom;
        if (OverlapsFrame)
        {
            inFlight.Start(world, seconds, threads);
            return;
        }

        WorldStep.Run(world, seconds, threads);
        AfterStep(seconds);
    }

    /// <summary>The nearest collider the ray meets within the distance (game units).</summary>
    public bool Raycast(Ray ray, float maxDistance, out RaycastHit hit)
    {
        hit = default;
        var direction = Vector3.Normalize(ray.Direction);
        if (!(maxDistance > 0f) || !float.IsFinite(direction.X + direction.Y + direction.Z))
        {
            return false;
        }

        FinishStep();
        SyncAll();
        var reach = float.IsPositiveInfinity(maxDistance) ? float.MaxValue : maxDistance * SimulationScale;
        if (!world.DynamicTree.RayCast(ToSimulation(ray.Origin), ToJitter(direction), reach, null, null, out var proxy, out var normal, out var lambda)
            || proxy is not RigidBodyShape { RigidBody.Tag: PhysicsBody body } shape
            || body.ColliderOf(shape) is not { } collider)
        {
            return false;
        }

        var distance = lambda / SimulationScale;
        hit = new RaycastHit(body.Owner, collider, ray.Origin + (direction * distance), FromJitter(normal), distance);
        return true;
    }

    /// <summary>The nearest collider under a screen point (pixels from the top left) seen through the camera.</summary>
    public bool Raycast(Camera camera, Vector2 screenPoint, float maxDistance, out RaycastHit hit) =>
        Raycast(camera.ScreenPointToRay(screenPoint), maxDistance, out hit);

    /// <summary>The body of an object with colliders, brought up to date with the object; null when it has none.</summary>
    internal PhysicsBody? BodyOf(GameObject go)
    {
        FinishStep();
        if (!bodies.TryGetValue(go, out var body))
        {
            return null;
        }

        body.SyncFromScene();
        return body;
    }

    internal void AddCollider(Collider collider)
    {
        FinishStep();
        var owner = collider.GameObject;
        if (!bodies.TryGetValue(owner, out var body))
        {
            body = new PhysicsBody(world, owner, wakeRequests, bodiesMade++);
            ApplySleepSettings(body);
            body.Body.BeginCollide += arbiter => contacts.Record(body, arbiter);
            bodies.Add(owner, body);
            order.Add(body);
        }

        try
        {
            body.Add(collider);
        }
        catch
        {
            RemoveCollider(collider);
            throw;
        }
    }

    internal void RemoveCollider(Collider collider)
    {
        FinishStep();
        var owner = collider.GameObject;
        if (!bodies.TryGetValue(owner, out var body))
        {
            return;
        }

        body.Remove(collider);
        if (!body.HasColliders)
        {
            bodies.Remove(owner);
            order.RemoveSame(body);
            body.Destroy();
        }
    }

    internal void Refresh(GameObject go)
    {
        FinishStep();
        bodies.GetValueOrDefault(go)?.SyncFromScene();
    }

    private void SetSleep(ref float threshold, float value)
    {
        FinishStep();
        threshold = value >= 0f && float.IsFinite(value) ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "A sleep threshold must be zero or more.");
        order.ForEach(ApplySleepSettings);
    }

    private void ApplySleepSettings(PhysicsBody body)
    {
        body.Body.DeactivationThreshold = (sleepAngularSpeed, sleepLinearSpeed * SimulationScale);
        body.Body.DeactivationTime = sleepDelay;
    }

    /// <summary>Waits for a step still running on a worker, then does what follows every step.</summary>
    private void FinishStep()
    {
        if (inFlight.Finish() is { } seconds)
        {
            AfterStep(seconds);
        }
    }

    /// <summary>Confirms wake-ups, writes the moving bodies' poses back, freezes those that lay still long enough and delivers the contacts.</summary>
    private void AfterStep(float seconds)
    {
        foreach (var body in wakeRequests)
        {
            body.ConfirmWake();
        }

        wakeRequests.Clear();
        foreach (var rigidBody in world.RigidBodies.Active)
        {
            if (rigidBody.Tag is PhysicsBody { IsDynamic: true } body)
            {
                body.SyncToScene();
                if (body.TrackRest(seconds, sleepLinearSpeed, sleepAngularSpeed, SettleDelay))
                {
                    settling.Add(body);
                }
            }
        }

        foreach (var body in settling)
        {
            body.Settle();
        }

        settling.Clear();
        contacts.Deliver();
    }

    private void SyncAll()
    {
        foreach (var body in order)
        {
            body.SyncFromScene();
        }
    }

    private void LimitAngularSpeed()
    {
        var limit = maxAngularSpeed;
        foreach (ref var data in world.RawData.ActiveRigidBodies)
        {
            if (data.MotionType == MotionType.Dynamic && data.AngularVelocity.LengthSquared() > limit * limit)
            {
                data.AngularVelocity *= limit / data.AngularVelocity.Length();
            }
        }
    }
}
