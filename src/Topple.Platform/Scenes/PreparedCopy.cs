using System.Numerics;

namespace Topple.Platform.Scenes;

/// <summary>
/// A copy of an object made ahead of the moment it is needed (<see cref="GameObject.PrepareCopy"/>) and kept out of
/// every scene until it is placed, once.
/// </summary>
public sealed class PreparedCopy
{
    private readonly Engine? templateEngine;
    private GameObject? copy;

    internal PreparedCopy(GameObject copy, Engine? templateEngine)
    {
        this.copy = copy;
        this.templateEngine = templateEngine;
    }

    /// <summary>Whether the copy has gone into a scene; a prepared copy is placed once.</summary>
    public bool IsPlaced => copy is null;

    /// <summary>Puts the copy at the world pose under the parent and into the scene, as Instantiate would have.</summary>
    public GameObject Place(Vector3 position, Quaternion rotation, GameObject? parent = null)
    {
        var placing = copy ?? throw new InvalidOperationException("A prepared copy is placed once; prepare another.");
        var placed = GameObject.Place(placing, templateEngine, position, rotation, parent);
        copy = null;
        return placed;
    }
}
