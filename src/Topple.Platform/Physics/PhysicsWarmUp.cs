using System.Numerics;
using Jitter2;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using Topple.Platform.Rendering;
using Topple.Platform.Scenes;

namespace Topple.Platform.Physics;

/// <summary>
/// Runs a small fall away from the game, long enough for the runtime to compile and optimise the code a round needs:
/// a row of domino-sized pieces on a slab, where now and then a piece is taken out and two halves spinning both ways
/// are made in its place, as a tap and a junction do, so they tip into their neighbours and the row topples piece
/// onto piece; once in a bare simulation and once as objects in a headless engine of its own. Without it the first
/// steps with pieces striking pieces ran unoptimised code: 12–25 ms for a step after the first tap and after each
/// junction, against 1–3 ms once compiled. No world, object or body of the game is touched.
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

    /// <summary>
    /// Runs the fall, first in a bare simulation, then as objects in an engine of its own, so the engine's making,
    /// striking and removing of pieces is compiled too (the first tap's splits took 2–10 ms without it, about 1 ms
    /// with it). Returns how often a piece of the bare simulation began touching another, and how many pieces of
    /// the engine's row were split: what the warm-up is for.
    /// </summary>
    public static (int Strikes, int Splits) Run()
    {
        var strikes = RunSimulation();
        return (strikes, RunScene());
    }

    /// <summary>A row of objects in a headless engine: every third piece, once struck, is replaced by two halves.</summary>
    private static int RunScene()
    {
        using var host = new HeadlessHost();
        List<GameObject> row = [];
        host.Load(scene =>
        {
            var slab = scene.CreateObject("Slab");
            slab.Position = new Vector3(0f, DominoPhysics.PlatformTop - 0.5f, 0f);
            slab.AddComponent<BoxCollider>().size = new Vector3(1f, 1f, 2f * Pieces * Spacing);
            for (var i = 0; i < Pieces; i++)
            {
                var piece = scene.CreateObject("Piece");
                piece.Position = new Vector3(0f, DominoPhysics.PlatformTop + (DominoPhysics.PieceHeight / 2f), (i - (Pieces / 2)) * Spacing);
                piece.AddComponent<BoxCollider>().size = new Vector3(DominoPhysics.PieceWidth, DominoPhysics.PieceHeight, DominoPhysics.PieceThickness);
                piece.AddComponent<Rigidbody>().mass = DominoPhysics.Mass;
                piece.AddComponent<MeshRenderer>();
                piece.AddComponent<WarmUpSplit>().splits = i % 3 == 1;
                row.Add(piece);
            }
        });
        host.Step();
        foreach (var piece in row)
        {
            piece.GetComponent<WarmUpSplit>()!.PrepareHalves();
        }

        row[0].GetComponent<Rigidbody>()!.AddAngularVelocityChange(new Vector3(Spin * 10f, 0f, 0f));
        host.Step(Steps);

        // Each split took one piece away and placed two.
        var pieces = host.Scene.AllObjects().ToArray();
        foreach (var piece in pieces)
        {
            GameObject.Destroy(piece);
        }

        host.Step();
        return pieces.Length - 1 - Pieces;
    }

    /// <summary>The bare simulation's fall.</summary>
    private static int RunSimulation()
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

    /// <summary>Splits its piece into two spun halves when a piece strikes it, and pushes every piece it strikes on.</summary>
    private sealed class WarmUpSplit : Component
    {
        public bool splits;
        private PreparedCopy? forward;
        private PreparedCopy? back;

        public void PrepareHalves()
        {
            forward = splits ? GameObject.PrepareCopy(GameObject) : null;
            back = splits ? GameObject.PrepareCopy(GameObject) : null;
        }

        protected internal override void OnCopied() => splits = false;

        protected internal override void OnContactBegin(GameObject other)
        {
            if (other.GetComponent<WarmUpSplit>() is null || GameObject.IsDestroyPending)
            {
                return;
            }

            if (!splits)
            {
                GameObject.GetComponent<Rigidbody>()?.AddAngularVelocityChange(new Vector3(Spin * 10f, 0f, 0f));
                return;
            }

            splits = false;
            Half(forward, HalfOffset, Spin * 10f);
            Half(back, -HalfOffset, -Spin * 10f);
            GameObject.Destroy(GameObject);
        }

        private void Half(PreparedCopy? prepared, float offset, float spin)
        {
            var half = (prepared ?? GameObject.PrepareCopy(GameObject)).Place(GameObject.Position + (GameObject.Forward * offset), GameObject.Rotation);
            half.GetComponent<Rigidbody>()!.AddAngularVelocityChange(new Vector3(spin, 0f, 0f));
        }
    }
}
