using System.Numerics;
using Topple.Game.Gameplay;
using Topple.Platform.Physics;
using Topple.Platform.Rendering;
using Topple.Platform.Scenes;

namespace Topple.App.Scenes;

/// <summary>The look of the field: the ivory domino piece, the platforms a level may stand on, the sky.</summary>
public static class FieldArt
{
    /// <summary>One tile of the terrace: the usual platform holds eight across and twelve along.</summary>
    private static readonly Vector2 TileSize = FieldSettings.Authored.PlatformSize / new Vector2(8f, 12f);

    public static readonly Color SkyTop = Color.FromHex("#5FA8EE");
    public static readonly Color SkyHorizon = Color.FromHex("#FCE4CC");

    public static Material Ivory { get; } = new("Ivory", FieldTemplates.Unpainted) { GradientTop = Color.White, Glossiness = 0.55f };

    /// <summary>The piece: softly rounded edges catch the light; a plain box stands in for it in the shadow map and far away.</summary>
    public static Mesh DominoMesh { get; } = new Func<Mesh>(() =>
    {
        var mesh = MeshShapes.RoundedBox(FieldTemplates.DominoSize, 0.009f, 1, "Domino");
        mesh.LowDetail = MeshShapes.Box(FieldTemplates.DominoSize);
        return mesh;
    })();

    public static GameObject DominoTemplate() => FieldTemplates.Domino(DominoMesh, Ivory);

    /// <summary>
    /// Three platforms of different shapes and materials with a top of this size; each level draws one at random.
    /// The terrace keeps its tiles' size, so a larger platform has more of them.
    /// </summary>
    public static List<GameObject> Platforms(Vector2 size) =>
    [
        Platform("Tiled terrace", size, Outlines.RoundedRectangle(size.X, size.Y, 0.7f, 10), Tiles("#E2D2BC", "#F7EDE0", size / TileSize), Plain("#3E9C8A", "#79D1B9")),
        Platform("Meadow", size, Stretch(Outlines.RegularPolygon(size.X / 2f, 8, 22.5f), size.Y / size.X), Plain("#8CCB5E", "#B4E27F"), Plain("#B07A4A", "#D29B68")),
        Platform("Pebble beach", size, Stretch(Outlines.Circle(size.X / 2f + 0.15f, 64), (size.Y + 0.3f) / (size.X + 0.3f)), Plain("#F3D9A4", "#FFF0CC"), Plain("#F08A6C", "#FFB59A")),
    ];

    private static GameObject Platform(string name, Vector2 size, Vector2[] outline, Material top, Material rim)
    {
        var surface = new GameObject(name + " top");
        var surfaceRenderer = surface.AddComponent<MeshRenderer>();
        surfaceRenderer.mesh = MeshShapes.Slab(outline, 0.18f, 0.05f, name + " top", DominoPhysics.PlatformTop);
        surfaceRenderer.material = top;
        surfaceRenderer.castShadows = false;

        var stand = new GameObject(name + " base");
        var standRenderer = stand.AddComponent<MeshRenderer>();
        standRenderer.mesh = MeshShapes.Slab(Grow(outline, 0.2f), 0.4f, 0.08f, name + " base", DominoPhysics.PlatformTop - 0.18f);
        standRenderer.material = rim;
        standRenderer.castShadows = false;
        return FieldTemplates.Platform(name, size, surface, stand);
    }

    private static Material Plain(string bottom, string top) =>
        new(bottom, Color.FromHex(bottom)) { GradientTop = Color.FromHex(top), Glossiness = 0.12f };

    private static Material Tiles(string bottom, string top, Vector2 tiling) => new("Tiles", Color.FromHex(bottom))
    {
        GradientTop = Color.FromHex(top),
        Texture = TilePicture(),
        TextureTiling = tiling,
        Glossiness = 0.1f,
    };

    private static Vector2[] Stretch(Vector2[] outline, float alongZ) => outline.Select(p => new Vector2(p.X, p.Y * alongZ)).ToArray();

    private static Vector2[] Grow(Vector2[] outline, float by) =>
        outline.Select(p => p.LengthSquared() > 0 ? p + (Vector2.Normalize(p) * by) : p).ToArray();

    /// <summary>A pale square tile with a soft darker rim: repeated, it reads as a tiled floor.</summary>
    private static Picture TilePicture()
    {
        const int Size = 64;
        var picture = new Picture(Size, Size);
        for (var y = 0; y < Size; y++)
        {
            for (var x = 0; x < Size; x++)
            {
                var edge = Math.Min(Math.Min(x, Size - 1 - x), Math.Min(y, Size - 1 - y));
                var shade = edge switch { 0 => 0.9f, 1 => 0.95f, _ => 1f };
                picture.SetPixel(x, y, new Color(shade, shade, shade));
            }
        }

        return picture;
    }
}
