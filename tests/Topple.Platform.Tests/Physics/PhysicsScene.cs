using Topple.Platform.Physics;

namespace Topple.Platform.Tests.Physics;

/// <summary>Builds the small fields the physics tests play on: a static platform and standing dominoes.</summary>
internal static class PhysicsScene
{
    public const float Spacing = 0.1f;

    /// <summary>Where a piece's centre stands when its base rests on the platform.</summary>
    public const float StandingHeight = DominoPhysics.PlatformTop + (DominoPhysics.PieceHeight / 2f);

    public static GameObject Platform(Scene scene, float length = 12f)
    {
        var platform = scene.CreateObject("Platform");
        platform.Position = new Vector3(0f, DominoPhysics.PlatformTop - 0.5f, (length / 2f) - 1f);
        var collider = platform.AddComponent<BoxCollider>();
        collider.size = new Vector3(4f, 1f, length);
        collider.friction = DominoPhysics.Friction;
        return platform;
    }

    /// <summary>A standing domino whose local z runs along the row.</summary>
    public static GameObject Domino(Scene scene, Vector3 position, string name = "Domino", GameObject? parent = null)
    {
        var go = scene.CreateObject(name, parent);
        go.Position = position;
        var collider = go.AddComponent<BoxCollider>();
        collider.size = new Vector3(DominoPhysics.PieceWidth, DominoPhysics.PieceHeight, DominoPhysics.PieceThickness);
        collider.friction = DominoPhysics.Friction;
        go.AddComponent<Rigidbody>().mass = DominoPhysics.Mass;
        go.AddComponent<ContactRecorder>();
        return go;
    }

    /// <summary>A straight row along +z starting at the origin.</summary>
    public static List<GameObject> Row(Scene scene, int count)
    {
        var row = new List<GameObject>();
        for (var i = 0; i < count; i++)
        {
            row.Add(Domino(scene, new Vector3(0f, StandingHeight, i * Spacing), $"Domino{i}"));
        }

        return row;
    }

    /// <summary>How far a piece leans from upright, in degrees.</summary>
    public static float Tilt(GameObject go) => MathF.Acos(Math.Clamp(go.Up.Y, -1f, 1f)) * 180f / MathF.PI;

    /// <summary>A fingerprint of the exact poses; equal only when every float is equal.</summary>
    public static int PoseHash(IEnumerable<GameObject> objects)
    {
        var hash = new HashCode();
        foreach (var go in objects)
        {
            hash.Add(go.Position);
            hash.Add(go.Rotation);
        }

        return hash.ToHashCode();
    }

    /// <summary>The lowest corner of a piece's box, in world space.</summary>
    public static float LowestCorner(GameObject go)
    {
        var half = new Vector3(DominoPhysics.PieceWidth, DominoPhysics.PieceHeight, DominoPhysics.PieceThickness) / 2f;
        var lowest = float.MaxValue;
        foreach (var sx in new[] { -1f, 1f })
        {
            foreach (var sy in new[] { -1f, 1f })
            {
                foreach (var sz in new[] { -1f, 1f })
                {
                    var corner = Vector3.Transform(half * new Vector3(sx, sy, sz), go.WorldMatrix);
                    lowest = MathF.Min(lowest, corner.Y);
                }
            }
        }

        return lowest;
    }
}
