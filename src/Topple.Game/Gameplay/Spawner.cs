using Topple.Game.Foundation;
using Topple.Platform.Physics;
using Topple.Platform.Scenes;

namespace Topple.Game.Gameplay;

/// <summary>Stands the dominoes of a level's paths and links the row ends to the rows nearby.</summary>
public sealed class Spawner : Singleton<Spawner>
{
    /// <summary>The piece copied for every domino: a Domino, a collider, a rigid body, a renderer, the tag "Domino".</summary>
    public GameObject? dominoTemplate;

    /// <summary>The spacing, sampling, height and junction radius the rows are stood by.</summary>
    public FieldSettings settings = FieldSettings.Authored;

    /// <summary>Stands one row of dominoes along the path and lists it on the board.</summary>
    public void Spawn(PathCreator? pathCreator)
    {
        if (pathCreator is null)
        {
            return;
        }

        if (dominoTemplate is null)
        {
            Engine.Log.Error("The spawner has no domino template; the row was not placed.");
            return;
        }

        RowLayout layout;
        try
        {
            layout = RowLayout.Of(pathCreator.path, settings.Spacing, settings.Resolution);
        }
        catch (ArgumentException ex)
        {
            Engine.Log.Error($"The path '{pathCreator.Name}' cannot stand as a row and was left out: {ex.Message}");
            return;
        }

        var row = new List<Domino>(layout.Stands.Count);
        foreach (var stand in layout.Stands)
        {
            var piece = GameObject.Instantiate(dominoTemplate, stand.Position(settings.OffsetY), stand.Rotation, GameObject);
            row.Add(piece.GetComponent<Domino>()!);
        }

        var board = LevelManager.Instance;
        foreach (var end in layout.Ends)
        {
            row[end.Index].SetFindSettings(row[end.PreviousIndex], settings.DistanceForConnect);
            board.ExtremeBones.Add(row[end.Index]);
        }

        foreach (var domino in row)
        {
            if (domino.GameObject.GetComponent<Rigidbody>() is { } body)
            {
                body.isKinematic = false;
            }
        }

        board.Bones.AddRange(row);
    }
}
