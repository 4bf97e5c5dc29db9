using Jitter2;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Topple.Platform.Physics;

/// <summary>
/// Runs the simulation's making, stepping and removing of touching bodies in a world of its own, long enough for
/// the runtime to compile and optimise that code. A round's first tap takes pieces out of its world; without this
/// that frame waited for the removal code to compile. No other world and no body of a round is touched.
/// </summary>
public static class PhysicsWarmUp
{
    /// <summary>More removals than the runtime counts before it optimises a method.</summary>
    private const int Pieces = 48;

    public static void Run()
    {
        using var world = new World { SolveMode = SolveMode.Deterministic, SubstepCount = 1 };
        var floor = world.CreateRigidBody();
        floor.AddShape(new BoxShape(Pieces * 4f, 1f, 10f));
        floor.MotionType = MotionType.Static;
        var pieces = new RigidBody[Pieces];
        for (var i = 0; i < Pieces; i++)
        {
            // A row of standing pieces just touching the floor and close enough to tip into each other.
            pieces[i] = world.CreateRigidBody();
            pieces[i].AddShape(new BoxShape(1f, 5f, 2.5f));
            pieces[i].Position = new JVector((i * 3f) - (Pieces * 1.5f), 3f, 0f);
        }

        pieces[0].AngularVelocity = new JVector(0f, 0f, -3f);
        for (var step = 0; step < 10; step++)
        {
            world.Step(1f / 60f, multiThread: false);
        }

        foreach (var piece in pieces)
        {
            world.Remove(piece);
        }

        world.Remove(floor);
    }
}
