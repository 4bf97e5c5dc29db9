/*
 * Checks that SceneFingerprint counts how many frames in a row were drawn from the same view and
 * batches. Field builds a small scene and hands back its material and mesh, so a test can alter
 * them in place after the fingerprint has seen them. Update takes one frame at a time and
 * UnchangedFrames is read afterwards, so the order of the Update calls is what gives each expected
 * count its meaning.
 */
using Topple.Platform.RaylibBackend;
using Topple.Platform.Rendering;

namespace Topple.Platform.Tests.Rendering;

public sealed class SceneFingerprintTests
{
    private static readonly ViewState View = new(
        new Vector2(540, 960), Matrix4x4.Identity, Matrix4x4.Identity, Vector3.Zero, Color.White, null,
        true, -Vector3.UnitY, Color.White, 1f, Color.White, Color.Black, 0.8f, 1.5f);

    /// <summary>
    /// Each name must match a case in the switch below. A name without a case would change nothing,
    /// and the count would go on to 2 where 0 is expected.
    /// </summary>
    public static TheoryData<string> Changes => ["piece moved", "material recoloured in place", "mesh edited", "texture repainted", "piece added", "batch gone", "window resized", "sun turned"];

    [Fact]
    public void Identical_frames_are_counted_and_the_first_frame_never_is()
    {
        var (batches, _, _) = Field();
        var fingerprint = new SceneFingerprint();
        fingerprint.Update(View, batches);
        Assert.Equal(0, fingerprint.UnchangedFrames);
        fingerprint.Update(View, batches);
        fingerprint.Update(View, batches);
        // Three equal frames give 2, because the first has nothing before it to match.
        Assert.Equal(2, fingerprint.UnchangedFrames);

        fingerprint.Invalidate();
        fingerprint.Update(View, batches);
        Assert.Equal(0, fingerprint.UnchangedFrames);
    }

    [Theory]
    [MemberData(nameof(Changes))]
    public void Any_change_to_what_is_drawn_breaks_the_run(string change)
    {
        var (batches, material, mesh) = Field();
        var fingerprint = new SceneFingerprint();
        fingerprint.Update(View, batches);
        // The second update brings the count to 1, so the 0 expected after the change shows a
        // reset and not a starting value.
        fingerprint.Update(View, batches);

        var view = View;
        switch (change)
        {
            case "piece moved":
                batches[0].Transforms[1] = Matrix4x4.CreateTranslation(0, 0.001f, 0);
                break;
            case "material recoloured in place":
                material.Color = Color.FromHex("#F5515F");
                break;
            case "mesh edited":
                mesh.MarkChanged();
                break;
            case "texture repainted":
                material.Texture!.MarkChanged();
                break;
            case "piece added":
                batches[0].Add(Matrix4x4.Identity);
                break;
            case "batch gone":
                batches.RemoveAt(1);
                break;
            case "window resized":
                view = view with { ScreenSize = new Vector2(541, 960) };
                break;
            case "sun turned":
                view = view with { LightDirection = Vector3.Normalize(new Vector3(0.1f, -1f, 0f)) };
                break;
        }

        fingerprint.Update(view, batches);
        Assert.Equal(0, fingerprint.UnchangedFrames);
        // The changed scene is now the one to compare with, so repeating it counts 1.
        fingerprint.Update(view, batches);
        Assert.Equal(1, fingerprint.UnchangedFrames);
    }

    private static (List<InstanceBatch> Batches, Material Material, Mesh Mesh) Field()
    {
        var mesh = MeshShapes.Box(new Vector3(0.075f, 0.15f, 0.024f));
        // The texture must be set, since the repaint case marks it as changed through this
        // material.
        var material = new Material("Blue", Color.FromHex("#2F7DF6")) { Texture = new Picture(4, 4) };
        var pieces = new InstanceBatch(mesh, material, true, true);
        for (var i = 0; i < 3; i++)
        {
            pieces.Add(Matrix4x4.CreateTranslation(i * 0.1f, 0, 0));
        }

        var floor = new InstanceBatch(MeshShapes.Box(Vector3.One), new Material("Floor", Color.White), false, true);
        floor.Add(Matrix4x4.Identity);
        return ([pieces, floor], material, mesh);
    }
}
