/*
 * Builds one demo scene in three variants. Create hands Build to a SceneDefinition as a callback,
 * and Build works out a single ShowcaseLayout from which the platform, the pieces and the camera
 * distance are all sized, so they stay in proportion. The field object returned by AddDominoes is
 * the link to the rest: it parents the pieces and carries the share bar, and the variant then adds
 * rocking to it or moves its bar to suit the heads-up display.
 */
using System.Numerics;
using Topple.App.Art;
using Topple.Platform.Mathematics;
using Topple.Platform.Rendering;
using Topple.Platform.Scenes;

namespace Topple.App.Showcase;

/// <summary>
/// A field in mid-round, built by code to show the renderer: a two-tier platform, waving rows of standing
/// dominoes with four colours spreading through the ivory pieces, the sun with soft shadows and a portrait camera
/// on its rig, under an interface painted by the game's own art.
/// </summary>
public static class ShowcaseScene
{
    public const string Name = "showcase";

    /// <summary>The same field with every piece rocking: a measure of a field in motion.</summary>
    public const string WaveName = "showcase-wave";

    /// <summary>The standing field under a full-screen heads-up display: what a round's interface costs.</summary>
    public const string HudName = "showcase-hud";

    /// <summary>
    /// Z is the thin side and is turned to face along the row, so a piece tips over its 0.075 wide
    /// edge.
    /// </summary>
    public static readonly Vector3 DominoSize = new(0.075f, 0.15f, 0.024f);

    /// <summary>Where each colour has spread from, as fractions of the field's half-size, and how far.</summary>
    private static readonly (Vector2 Seed, float Reach)[] Territories =
    [
        (new(-0.6f, -0.55f), 0.55f),
        (new(0.65f, -0.2f), 0.5f),
        (new(-0.35f, 0.6f), 0.45f),
        (new(0.5f, 0.75f), 0.4f),
    ];

    public static SceneDefinition Create(int dominoes, ShowcaseVariant variant = ShowcaseVariant.Standing) =>
        SceneDefinition.FromAction(NameOf(variant), scene => Build(scene, dominoes, variant));

    /// <summary>
    /// Standing has no arm of its own: it and any undefined value fall through to the plain name.
    /// </summary>
    private static string NameOf(ShowcaseVariant variant) => variant switch
    {
        ShowcaseVariant.Wave => WaveName,
        ShowcaseVariant.Hud => HudName,
        _ => Name,
    };

    private static void Build(Scene scene, int dominoes, ShowcaseVariant variant)
    {
        var layout = new ShowcaseLayout(dominoes);
        AddPlatform(scene, layout);
        var field = AddDominoes(scene, layout);
        if (variant == ShowcaseVariant.Wave)
        {
            // Sway rocks the direct children of the object it sits on, so it belongs on the field.
            // Its Start also looks up the CameraRigAnimator that AddCamera attaches further down,
            // and skips the camera move if there is none.
            field.AddComponent<ShowcaseSway>();
        }

        AddSun(scene);
        AddCamera(scene, layout.Scale);
        var art = GameArt.Paint();
        if (variant == ShowcaseVariant.Hud)
        {
            ShowcaseHud.Build(scene, art);
            // AddDominoes has already attached the bar, which is why the lookup is taken as
            // non-null. Only this variant replaces the bar's default top edge.
            field.GetComponent<ShowcaseShareBar>()!.top = ShowcaseHud.ShareBarTop;
        }
        else
        {
            ShowcaseLevelCard.Build(scene, art);
        }
    }

    private static void AddPlatform(Scene scene, ShowcaseLayout layout)
    {
        var width = layout.Width + 0.6f;
        var depth = layout.Depth + 0.6f;
        var top = scene.CreateObject("Platform");
        var topRenderer = top.AddComponent<MeshRenderer>();
        topRenderer.mesh = MeshShapes.Slab(Outlines.RoundedRectangle(width, depth, 0.7f, 10), 0.22f, 0.05f, "Platform top");
        topRenderer.material = ShowcaseArt.PlatformTop();
        topRenderer.castShadows = false;

        var stand = scene.CreateObject("Platform base", top);
        // The drop repeats the 0.22 given to the top slab, so change both together or the two
        // slabs will overlap or part.
        stand.LocalPosition = new Vector3(0f, -0.22f, 0f);
        var standRenderer = stand.AddComponent<MeshRenderer>();
        standRenderer.mesh = MeshShapes.Slab(Outlines.RoundedRectangle(width + 0.35f, depth + 0.35f, 0.85f, 10), 0.4f, 0.08f, "Platform base");
        standRenderer.material = ShowcaseArt.PlatformBase();
        standRenderer.castShadows = false;
    }

    private static GameObject AddDominoes(Scene scene, ShowcaseLayout layout)
    {
        var mesh = MeshShapes.BevelledBox(DominoSize, 0.008f, "Domino");
        // Both meshes take the same DominoSize, so a piece keeps its overall size when the simpler
        // one is drawn.
        mesh.LowDetail = MeshShapes.Box(DominoSize);
        var field = scene.CreateObject("Field");
        var half = new Vector2(layout.Width, layout.Depth) / 2f;
        var index = 0;
        foreach (var (position, forward) in layout.Pieces)
        {
            var piece = scene.CreateObject($"Domino {index++}", field);
            // Half the height, 0.15 / 2 = 0.075, stands a centred box on the layout's position
            // instead of sinking it halfway.
            piece.LocalPosition = position + new Vector3(0f, DominoSize.Y / 2f, 0f);
            piece.LocalRotation = Rotations.LookRotation(forward, Vector3.UnitY);
            var renderer = piece.AddComponent<MeshRenderer>();
            renderer.mesh = mesh;
            // Dividing by the half-size gives the fractions Territories uses. With a width of 4
            // and a depth of 6, a piece at x -1.2, z -1.65 becomes (-0.6, -0.55), the first seed
            // itself, and gets Teams[0].
            renderer.material = ColourAt(new Vector2(position.X, position.Z) / half);
        }

        field.AddComponent<ShowcaseShareBar>();
        return field;
    }

    /// <summary>
    /// The first territory whose reach exceeds the distance wins, and its index also picks from
    /// ShowcaseArt.Teams, so that list needs an entry for each territory. The centre (0, 0) is 0.68
    /// from its nearest seed, whose reach is 0.5, so it stays ivory. The present circles do not
    /// overlap; order starts to matter once they do.
    /// </summary>
    private static Material ColourAt(Vector2 where)
    {
        for (var team = 0; team < Territories.Length; team++)
        {
            var (seed, reach) = Territories[team];
            if (Vector2.Distance(where, seed) < reach)
            {
                return ShowcaseArt.Teams[team];
            }
        }

        return ShowcaseArt.Ivory;
    }

    private static void AddSun(Scene scene)
    {
        var sun = scene.CreateObject("Sun");
        sun.Rotation = Rotations.LookRotation(new Vector3(-0.45f, -1f, 0.55f), Vector3.UnitY);
        sun.AddComponent<DirectionalLight>();
    }

    private static void AddCamera(Scene scene, float scale)
    {
        var rig = scene.CreateObject("Camera rig");
        var camera = scene.CreateObject("Main Camera", rig);
        camera.Tag = Camera.MainCameraTag;
        camera.LocalPosition = new Vector3(0f, 9.4f, -5.6f) * scale;
        // Position and aim point both grow with scale, so the direction is (0, -9.4, 5.8) times
        // scale and the camera looks down at about 58 degrees for any field size.
        camera.LocalRotation = Rotations.LookRotation(new Vector3(0f, 0f, 0.2f * scale) - camera.LocalPosition, Vector3.UnitY);
        var lens = camera.AddComponent<Camera>();
        lens.fieldOfView = 50f;
        lens.farClip = 60f * scale;
        lens.backgroundColor = ShowcaseArt.SkyHorizon;
        lens.backgroundTopColor = ShowcaseArt.SkyTop;
        camera.AddComponent<CameraRigAnimator>();
    }
}
