/*
 * Checks when ShadowCasterHistory asks for the shadows to be redrawn. Frame plays one frame in the
 * needed order: BeginFrame, a Record for each caster, then EndFrame with the sun's direction,
 * whose result is true when a redraw is due. The tests call MarkDrawn after a redraw, which makes
 * the recorded casters and sun the state that later frames are compared with.
 */
using Topple.Platform.RaylibBackend;
using Topple.Platform.Rendering;

namespace Topple.Platform.Tests.Rendering;

public sealed class ShadowCasterHistoryTests
{
    private static readonly Vector3 Sun = Vector3.Normalize(new Vector3(-0.4f, -1f, 0.5f));
    private static readonly Mesh Piece = MeshShapes.Box(Vector3.One);

    public static TheoryData<string> Changes => ["moved", "added", "removed", "sun turned", "mesh swapped", "mesh edited"];

    [Fact]
    public void A_still_field_redraws_its_shadows_once()
    {
        var history = new ShadowCasterHistory();
        Assert.True(Frame(history, Field(3), Sun));
        history.MarkDrawn();
        // Field builds a new array here, so the casters match by transform and mesh and not by
        // array.
        Assert.False(Frame(history, Field(3), Sun));
        Assert.False(Frame(history, Field(3), Sun));
    }

    [Theory]
    [MemberData(nameof(Changes))]
    public void Any_change_to_the_casters_or_the_sun_redraws_them(string change)
    {
        var history = new ShadowCasterHistory();
        Frame(history, Field(3), Sun);
        history.MarkDrawn();

        var field = Field(3);
        var sun = Sun;
        switch (change)
        {
            case "moved":
                field[1] = (Matrix4x4.CreateTranslation(5, 0, 0), Piece);
                break;
            case "added":
                field = Field(4);
                break;
            case "removed":
                // The two casters left equal the first two of the old three, so the number of
                // casters alone must give the change away.
                field = Field(2);
                break;
            case "sun turned":
                sun = -Vector3.UnitY;
                break;
            case "mesh swapped":
                // The new box has the same shape as the old one, so this passes only if meshes are
                // told apart by instance.
                field[2] = (field[2].Transform, MeshShapes.Box(Vector3.One));
                break;
            case "mesh edited":
                var edited = MeshShapes.Box(Vector3.One);
                field[0] = (field[0].Transform, edited);
                // The new mesh is first recorded and marked as drawn. Without this, the swap
                // itself would cause the redraw and hide whether MarkChanged does.
                Frame(history, field, sun);
                history.MarkDrawn();
                edited.MarkChanged();
                break;
        }

        Assert.True(Frame(history, field, sun));
        history.MarkDrawn();
        Assert.False(Frame(history, field, sun));
    }

    private static (Matrix4x4 Transform, Mesh Mesh)[] Field(int count) =>
        [.. Enumerable.Range(0, count).Select(i => (Matrix4x4.CreateTranslation(i * 0.1f, 0, 0), Piece))];

    private static bool Frame(ShadowCasterHistory history, (Matrix4x4 Transform, Mesh Mesh)[] casters, Vector3 sun)
    {
        history.BeginFrame();
        foreach (var (transform, mesh) in casters)
        {
            history.Record(transform, mesh);
        }

        return history.EndFrame(sun);
    }
}
