using Jitter2;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Topple.Platform.Physics;

/// <summary>
/// Runs a small fall in a world of its own, long enough for the runtime to compile and optimise the simulation's
/// code a round needs: a row of domino-sized pieces on a slab, where now and then a piece is taken out and two
/// halves spinning both ways are made in its place, as a tap and a junction do, so they tip into their neighbours
/// and the row topples piece onto piece. Without it the first steps with pieces striking pieces ran unoptimised
/// code: 12–25 ms for a step after the first tap and after each junction, against 1–3 ms once compiled. No other
/// world and no body of a round is touched.
/// </summary>
public static class PhysicsWarmUp
{
    private const int Pieces = 48;

    /// <summary>Well past the count of calls after which the runtime optimises a method.</summary>
    private const int Steps = 150;

    /// <summary>A piece is split every this many steps.</summary>
    private const int SplitEvery = 30;

    private const float Scale = PhysicsWorld.SimulationScale;

    /// <summary>Between the pieces' centres, and how far a half stands from the piece it replaces (game units).</summary>
    private const float Spacing = 0.1f;
    private const float HalfOffset = 0.025f;

    /// <summary>The angular speed a piece is tipped with (radians per second).</summary>
    private const float Spin = 5f;

    /// <summary>Runs the fall; returns how often a piece began touching another, the contacts the warm-up is for.</summary>
    public static int Run()
    {
        using var world = new World { SolveMode = SolveMode.Deterministic, SubstepCount = 1, SolverIterations = (8, 4) };
        world.Gravity = new JVector(0f, -9.81f * Scale, 0f);
        const float SlabThickness = 4f;
        var slab = world.CreateRigidBody();
        slab.AddShape(new BoxShape(2f * Pieces * Spacing * Scale, SlabThickness, Scale));
        slab.Position = new JVector(0f, (DominoPhysics.PlatformTop * Scale) - (SlabThickness / 2f), 0f);
        slab.MotionType = MotionType.Static;
        var strikes = 0;
        var pieces = new List<RigidBody>();
        var pushed = new HashSet<RigidBody>();
        var struck = new List<(RigidBody Piece, float Spin)>();

        // A standing piece, thin along the row (x), spinning about the axis it tips around.
        RigidBody Piece(float x, float spin)
        {
            var piece = world.CreateRigidBody();
            piece.AddShape(new BoxShape(DominoPhysics.PieceThickness * Scale, DominoPhysics.PieceHeight * Scale, DominoPhysics.PieceWidth * Scale));
            piece.Position = new JVector(x, (DominoPhysics.PlatformTop + (DominoPhysics.PieceHeight / 2f)) * Scale, 0f);
            piece.Friction = DominoPhysics.Friction;
            piece.SetMassInertia(DominoPhysics.Mass);
            piece.AngularVelocity = new JVector(0f, 0f, spin);
            piece.BeginCollide += arbiter =>
            {
                if (arbiter.Body1 == slab || arbiter.Body2 == slab)
                {
                    return;
                }

                // As in a round, the struck piece is pushed on away from the one that struck it.
                strikes++;
                var other = arbiter.Body1 == piece ? arbiter.Body2 : arbiter.Body1;
                if (pushed.Add(piece))
                {
                    struck.Add((piece, piece.Position.X > other.Position.X ? -Spin : Spin));
                }
            };
            return piece;
        }

        void AddHalf(float x, float spin)
        {
            var half = Piece(x, spin);
            pieces.Add(half);
            pushed.Add(half);
        }

        for (var i = 0; i < Pieces; i++)
        {
            pieces.Add(Piece((i - (Pieces / 2)) * Spacing * Scale, 0f));
        }

        for (var step = 0; step < Steps; step++)
        {
            if (step % SplitEvery == 0)
            {
                var split = pieces[step / SplitEvery * 8];
                var at = split.Position.X;
                world.Remove(split);
                pieces.Remove(split);
                AddHalf(at + (HalfOffset * Scale), -Spin);
                AddHalf(at - (HalfOffset * Scale), Spin);
            }

            world.Step(1f / 60f, multiThread: false);
            foreach (var (piece, spin) in struck)
            {
                piece.AngularVelocity = new JVector(0f, 0f, spin);
            }

            struck.Clear();
        }

        foreach (var piece in pieces)
        {
            world.Remove(piece);
        }

        world.Remove(slab);
        return strikes;
    }
}
