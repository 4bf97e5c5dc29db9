using System.Numerics;
using Topple.Game.Sound;
using Topple.Platform.Physics;
using Topple.Platform.Rendering;
using Topple.Platform.Scenes;

namespace Topple.Game.Gameplay;

/// <summary>
/// One domino piece of the field. It carries the colour of the participant that owns it (−1 while nobody does)
/// and, for a piece at the end of a row, the junction links to the rows nearby. A coloured piece that strikes an
/// uncoloured one hands on its colour and tips it away.
/// </summary>
public sealed class Domino : Component
{
    public const string DominoTag = "Domino";

    /// <summary>The angular velocity change, about the piece's own x axis, that tips it over; authored in content/tuning.json.</summary>
    public float torqueForce;

    /// <summary>
    /// How far along the row the two halves of a split piece stand from it. Just over half a piece's thickness:
    /// the halves start clear of each other and of the neighbours, so they tip into them instead of being pushed
    /// out of them.
    /// </summary>
    public float splitOffset = 0.025f;

    /// <summary>For a row's end piece: its own neighbour in the row, which the junction search skips.</summary>
    public Domino? previousBone;

    /// <summary>For a row's end piece: how far the junction search reaches.</summary>
    public float distanceForConnect;

    /// <summary>−1 while uncoloured; otherwise the participant's index, 0 being the player.</summary>
    public int IndexColor { get; internal set; } = -1;

    /// <summary>Junction links; mutual, and a fresh list for every piece, copies included.</summary>
    public List<Domino> Neighbors { get; private set; } = [];

    /// <summary>The two halves a split will place, copied ahead (<see cref="PrepareHalves"/>); null until then.</summary>
    private PreparedCopy? forwardHalf;
    private PreparedCopy? backHalf;

    private static LevelManager Board => LevelManager.Instance;

    public void SetFindSettings(Domino? previous, float connectDistance)
    {
        previousBone = previous;
        distanceForConnect = connectDistance;
    }

    /// <summary>Links this row end to every other piece within reach, both ways, skipping its own neighbour.</summary>
    public void FindNeighbor()
    {
        var at = GameObject.Position;
        foreach (var other in Board.Bones)
        {
            if (other != this && other != previousBone && Vector3.Distance(at, other.GameObject.Position) < distanceForConnect)
            {
                Neighbors.Add(other);
                other.Neighbors.Add(this);
            }
        }
    }

    /// <summary>Gives the piece a participant's colour and tells the field.</summary>
    public void SetColor(int index)
    {
        var players = Board.PlayersOnCurrentLevel;
        if (index < 0 || index >= players.Count)
        {
            Engine.Log.Error($"A domino was given colour {index}, but the level has {players.Count} participants; it keeps its colour.");
            return;
        }

        IndexColor = index;
        if (GameObject.GetComponent<MeshRenderer>() is { } renderer)
        {
            renderer.material = players[index].material;
        }

        Board.ChangeColorBones.Invoke();
    }

    /// <summary>Colours and splits every linked piece that nobody owns yet.</summary>
    public void ActivateNeighbors()
    {
        foreach (var neighbor in Neighbors.ToArray())
        {
            if (neighbor.IndexColor == -1)
            {
                neighbor.SetColor(IndexColor);
                neighbor.SplitBones();
            }
        }
    }

    /// <summary>
    /// Copies the two halves a split of this piece will place, so the split itself only places them: a junction
    /// splits a hundred and more pieces in one frame. Call it once the piece's own settings are final; the halves
    /// are copies of the piece as it is now.
    /// </summary>
    public void PrepareHalves()
    {
        forwardHalf ??= GameObject.PrepareCopy(GameObject);
        backHalf ??= GameObject.PrepareCopy(GameObject);
    }

    /// <summary>Replaces this piece by two coloured halves that fall both ways along the row.</summary>
    public void SplitBones()
    {
        var position = GameObject.Position;
        var along = GameObject.Forward;
        SpawnBone(forwardHalf, position + (along * splitOffset), new Vector3(torqueForce, 0, 0));
        SpawnBone(backHalf, position - (along * splitOffset), new Vector3(-torqueForce, 0, 0));
        (forwardHalf, backHalf) = (null, null);
        ActivateNeighbors();
        Board.Bones.RemoveSame(this);
        GameObject.Destroy(GameObject);
    }

    /// <summary>Places one falling half of this piece, in this piece's colour and rotation: the prepared one, or a copy made now.</summary>
    private Domino SpawnBone(PreparedCopy? prepared, Vector3 position, Vector3 torque)
    {
        var half = prepared ?? GameObject.PrepareCopy(GameObject);
        var copy = half.Place(position, GameObject.Rotation, GameObject.Parent).GetComponent<Domino>()!;
        copy.GameObject.GetComponent<Rigidbody>()?.AddAngularVelocityChange(torque);
        copy.SetColor(IndexColor);
        Board.Bones.Add(copy);
        return copy;
    }

    protected override void OnCopied()
    {
        Neighbors = [];
        IndexColor = -1;
        (forwardHalf, backHalf) = (null, null);
    }

    /// <summary>A strike: a coloured piece touched this uncoloured one, which takes its colour and tips away from it.</summary>
    protected override void OnContactBegin(GameObject other)
    {
        if (other.Tag != DominoTag || IndexColor != -1 || other.GetComponent<Domino>() is not { IndexColor: not -1 } striker)
        {
            return;
        }

        Board.TimerErrorLevel = 0;
        var away = striker.GameObject.Position - GameObject.Position;
        away.Y = 0;
        var z = Vector3.Dot(away, GameObject.Forward);
        if (z != 0 && GameObject.GetComponent<Rigidbody>() is { } body)
        {
            body.AddAngularVelocityChange(new Vector3(z < 0 ? torqueForce : -torqueForce, 0, 0));
        }

        SetColor(striker.IndexColor);
        SoundFall.Instance?.Play();
        ActivateNeighbors();
    }
}
