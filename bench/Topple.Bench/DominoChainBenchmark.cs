/*
 * Times a mass topple in the headless physics engine. Before each iteration BuildField loads a new
 * scene with a ground box and the rows, keeps the first body of each row in firstPieces and gives
 * those bodies a spin. WholeChainReaction then steps that same host through the simulated time, so
 * it needs BuildField to have run first and uses the field up: fallen rows cannot be measured
 * twice.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Topple.Platform.Physics;
using Topple.Platform.Scenes;

namespace Topple.Bench;

/// <summary>
/// A field of 2,000 dominoes in rows of 50, every row pushed at once, run through the whole chain reaction
/// (six simulated seconds, until everything has come to rest). Real time is 6,000 ms; the mean must stay well below.
/// </summary>
public class DominoChainBenchmark : IDisposable
{
    private const int Rows = 40;
    private const int PiecesPerRow = 50;
    private const float SimulatedSeconds = 6f;

    private HeadlessHost host = null!;
    private List<Rigidbody> firstPieces = [];

    [Params(false, true)]
    public bool WorkerThreads { get; set; }

    [IterationSetup]
    public void BuildField()
    {
        host = new HeadlessHost();
        host.Load(scene =>
        {
            var platform = scene.CreateObject("Platform");
            // The box is 1 high and centred 0.5 below PlatformTop, so its upper face lies at
            // PlatformTop. Piece centres span x 0 to 11.7 and z 0 to 4.9; a 14 by 7 box centred on
            // (6, 2.5) reaches at least one unit beyond them.
            platform.Position = new Vector3(Rows * 0.15f, DominoPhysics.PlatformTop - 0.5f, PiecesPerRow * 0.05f);
            var ground = platform.AddComponent<BoxCollider>();
            ground.size = new Vector3((Rows * 0.3f) + 2f, 1f, (PiecesPerRow * 0.1f) + 2f);
            ground.friction = DominoPhysics.Friction;
            firstPieces = [];
            for (var row = 0; row < Rows; row++)
            {
                for (var i = 0; i < PiecesPerRow; i++)
                {
                    var piece = scene.CreateObject("Domino");
                    piece.Tag = "Domino";
                    piece.Position = new Vector3(row * 0.3f, DominoPhysics.PlatformTop + (DominoPhysics.PieceHeight / 2f), i * 0.1f);
                    var collider = piece.AddComponent<BoxCollider>();
                    collider.size = new Vector3(DominoPhysics.PieceWidth, DominoPhysics.PieceHeight, DominoPhysics.PieceThickness);
                    collider.friction = DominoPhysics.Friction;
                    var body = piece.AddComponent<Rigidbody>();
                    body.mass = DominoPhysics.Mass;
                    if (i == 0)
                    {
                        firstPieces.Add(body);
                    }
                }
            }
        });
        PhysicsWorld.Of(host.Engine).UseWorkerThreads = WorkerThreads;
        host.Step();
        foreach (var first in firstPieces)
        {
            // A positive spin about x carries the top of the piece towards +z, where the next
            // piece of its row stands 0.1 away.
            first.AddAngularVelocityChange(new Vector3(50f, 0f, 0f));
        }
    }

    [Benchmark]
    public int WholeChainReaction()
    {
        host.StepSeconds(SimulatedSeconds);
        return PhysicsWorld.Of(host.Engine).AwakeBodyCount;
    }

    [GlobalCleanup]
    public void Dispose() => host.Dispose();
}
