using System.Numerics;
using Topple.Platform.Physics;
using Topple.Platform.Rendering;
using Topple.Platform.Scenes;

namespace Topple.Game.Gameplay;

/// <summary>The templates the field is made of: the domino piece and the platforms it stands on.</summary>
public static class FieldTemplates
{
    public static readonly Vector3 DominoSize = new(DominoPhysics.PieceWidth, DominoPhysics.PieceHeight, DominoPhysics.PieceThickness);

    /// <summary>The colour of a piece nobody has painted yet; every rival's colour keeps clear of it.</summary>
    public static readonly Color Unpainted = Color.FromHex("#EDE6DA");

    /// <summary>
    /// A domino piece: held still until its row is placed, then a free body that tips when struck. Its mesh and
    /// uncoloured material come from the caller, so headless runs can leave them out.
    /// </summary>
    public static GameObject Domino(Mesh? mesh, Material? uncoloured)
    {
        var piece = new GameObject("Domino") { Tag = Gameplay.Domino.DominoTag };
        if (mesh is not null)
        {
            var renderer = piece.AddComponent<MeshRenderer>();
            renderer.mesh = mesh;
            renderer.material = uncoloured;
        }

        var collider = piece.AddComponent<BoxCollider>();
        collider.size = DominoSize;
        collider.friction = DominoPhysics.Friction;
        var body = piece.AddComponent<Rigidbody>();
        body.isKinematic = true;
        body.mass = DominoPhysics.Mass;
        body.settleWhenFallen = true;
        piece.AddComponent<Domino>();
        return piece;
    }

    /// <summary>
    /// A platform whose top lies where the pieces stand: a static box collider under the level's plane, and
    /// whatever look the caller gives it as children.
    /// </summary>
    public static GameObject Platform(string name, Vector2 size, params GameObject[] looks)
    {
        var platform = new GameObject(name);
        const float Thickness = 0.4f;
        var collider = platform.AddComponent<BoxCollider>();
        collider.size = new Vector3(size.X, Thickness, size.Y);
        collider.center = new Vector3(0, DominoPhysics.PlatformTop - (Thickness / 2f), 0);
        collider.friction = DominoPhysics.Friction;
        foreach (var look in looks)
        {
            look.SetParent(platform, keepWorldPose: false);
        }

        return platform;
    }
}
