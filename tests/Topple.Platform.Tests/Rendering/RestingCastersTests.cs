/*
 * Checks how shadow casters are sorted into live, resting and baked layers, so that fallen pieces
 * which lie still can be kept in a baked shadow. A frame is BeginFrame, one Record per piece, then
 * EndFrame, which tells whether a new bake is due; Frame wraps that sequence and Frames repeats
 * it. MarkBaked is called between frames and turns resting pieces into baked ones. Record gets
 * nothing but a matrix, so a piece is known by its place in the call order, which has to stay the
 * same from frame to frame.
 */
using Topple.Platform.RaylibBackend;

namespace Topple.Platform.Tests.Rendering;

public sealed class RestingCastersTests
{
    private static readonly Matrix4x4 Standing = Raylib(Matrix4x4.CreateTranslation(0f, 0.1f, 0f));
    /// <summary>
    /// Only 0.0005 lower than Standing, a small settling movement rather than a fall.
    /// </summary>
    private static readonly Matrix4x4 Settled = Raylib(Matrix4x4.CreateTranslation(0f, 0.0995f, 0f));
    private static readonly Matrix4x4 Tipping = Raylib(Matrix4x4.CreateRotationX(0.6f) * Matrix4x4.CreateTranslation(0f, 0.09f, 0.03f));
    private static readonly Matrix4x4 Fallen = Raylib(Matrix4x4.CreateRotationX(1.5f) * Matrix4x4.CreateTranslation(0f, 0.02f, 0.1f));

    [Fact]
    public void A_piece_that_fell_and_lay_still_is_kept_after_a_bake_and_standing_pieces_stay_live()
    {
        var casters = new RestingCasters();
        Frame(casters, Standing, Standing);
        Frame(casters, Standing, Tipping);
        // The first of these frames still sees movement, from Tipping to Fallen; the remaining
        // RestFrames are the still ones.
        var layers = Frames(casters, RestingCasters.RestFrames + 1, Standing, Fallen);
        Assert.Equal([CasterLayer.Live, CasterLayer.Resting], layers.Layers);

        casters.MarkBaked();
        Assert.Equal([CasterLayer.Live, CasterLayer.Baked], Frame(casters, Standing, Fallen).Layers);
    }

    [Fact]
    public void A_piece_settling_where_it_was_set_up_is_not_taken_for_fallen()
    {
        var casters = new RestingCasters();
        Frame(casters, Standing);
        Frame(casters, Settled);
        // Well past the rest limit, so stillness alone must not make a piece resting: it must also
        // have left its starting pose.
        var layers = Frames(casters, RestingCasters.RestFrames + 5, Settled);
        Assert.Equal([CasterLayer.Live], layers.Layers);
    }

    [Fact]
    public void A_kept_piece_that_moves_goes_live_and_asks_for_a_new_bake_at_once()
    {
        var casters = RestedAndBaked();
        Assert.False(Frame(casters, Standing, Fallen).BakeDue);

        // Same rotation as Fallen but shifted 0.05 along x, so a slide is enough to count as
        // moving.
        var pushed = Raylib(Matrix4x4.CreateRotationX(1.5f) * Matrix4x4.CreateTranslation(0.05f, 0.02f, 0.1f));
        var frame = Frame(casters, Standing, pushed);
        Assert.Equal([CasterLayer.Live, CasterLayer.Live], frame.Layers);
        // The baked shadow still shows the old place, so a single moved piece triggers a bake
        // without waiting for a batch.
        Assert.True(frame.BakeDue);
    }

    [Fact]
    public void A_different_set_of_casters_forgets_what_was_kept()
    {
        var casters = RestedAndBaked();
        // One piece instead of two: its pose matches a baked one, but the changed count makes the
        // old bake useless.
        var frame = Frame(casters, Fallen);
        Assert.True(frame.BakeDue);
        Assert.NotEqual(CasterLayer.Baked, frame.Layers[0]);
    }

    [Fact]
    public void Newly_rested_pieces_wait_for_a_batch_of_them_before_a_bake()
    {
        var casters = new RestingCasters();
        var pieces = RestingCasters.BakeBatch;
        var standing = Enumerable.Repeat(Standing, pieces).ToArray();
        var fallen = Enumerable.Repeat(Fallen, pieces).ToArray();
        // One piece stays upright, so the number that rest ends one short of a batch.
        fallen[0] = Standing;
        Frame(casters, standing);
        // Settles the bake for the new set, so that BakeDue below reflects the newly rested
        // pieces.
        casters.MarkBaked();
        Frame(casters, [.. fallen.Select((m, i) => i == 0 ? m : Tipping)]);
        var last = Frames(casters, RestingCasters.RestFrames + 1, fallen);
        Assert.Equal(pieces - 1, casters.Waiting);
        Assert.False(last.BakeDue);

        // The last piece now falls too, while the others stay put and keep waiting, which brings
        // the count up to BakeBatch.
        fallen[0] = Tipping;
        Frame(casters, fallen);
        fallen[0] = Fallen;
        var due = Frames(casters, RestingCasters.RestFrames + 1, fallen);
        Assert.Equal(pieces, casters.Waiting);
        Assert.True(due.BakeDue);
    }

    /// <summary>
    /// Leaves piece 0 standing and live and piece 1 fallen and baked, with no frame run since the
    /// bake.
    /// </summary>
    private static RestingCasters RestedAndBaked()
    {
        var casters = new RestingCasters();
        Frame(casters, Standing, Standing);
        Frame(casters, Standing, Tipping);
        for (var i = 0; i < RestingCasters.RestFrames + 1; i++)
        {
            Frame(casters, Standing, Fallen);
        }

        casters.MarkBaked();
        return casters;
    }

    /// <summary>Runs the same frame several times and returns the last.</summary>
    private static (CasterLayer[] Layers, bool BakeDue) Frames(RestingCasters casters, int times, params Matrix4x4[] pieces)
    {
        // Runs before the loop, so there is a result to return even when times is 1.
        var frame = Frame(casters, pieces);
        for (var i = 1; i < times; i++)
        {
            frame = Frame(casters, pieces);
        }

        return frame;
    }

    private static (CasterLayer[] Layers, bool BakeDue) Frame(RestingCasters casters, params Matrix4x4[] pieces)
    {
        casters.BeginFrame();
        // ToArray forces the Record calls to happen here; a lazy Select would run them after
        // EndFrame.
        var layers = pieces.Select(p => casters.Record(p)).ToArray();
        return (layers, casters.EndFrame());
    }

    // raylib takes matrices in the column-vector convention, the transpose of System.Numerics.
    private static Matrix4x4 Raylib(Matrix4x4 world) => Matrix4x4.Transpose(world);
}
