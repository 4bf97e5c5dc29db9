using Topple.Game.Composition;
using Topple.Game.Gameplay;

namespace Topple.Testing;

/// <summary>
/// The game scene with no level, and bare dominoes without bodies put straight on the level's board, for the
/// board's rules.
/// </summary>
public sealed class BoardFixture : IDisposable
{
    public BoardFixture(int seed = 1)
    {
        Host = new HeadlessHost(seed: seed);
        Host.Load(new GameSceneBuilder(StandInAssets.For()).Definition);
    }

    public HeadlessHost Host { get; }

    public LevelManager Board => LevelManager.Instance;

    public Domino Add(float x, float z, int color = -1)
    {
        var domino = Host.Scene.CreateObject("domino").AddComponent<Domino>();
        domino.GameObject.Position = new Vector3(x, 0.3f, z);
        domino.IndexColor = color;
        Board.Bones.Add(domino);
        return domino;
    }

    /// <summary>Places a start domino of the given participant, as a mode controller does.</summary>
    public Domino AddStart(float x, float z, int color)
    {
        var domino = Add(x, z, color);
        Board.StartBones.Add(domino);
        return domino;
    }

    public static void Link(Domino a, Domino b)
    {
        a.Neighbors.Add(b);
        b.Neighbors.Add(a);
    }

    public void Dispose() => Host.Dispose();
}
