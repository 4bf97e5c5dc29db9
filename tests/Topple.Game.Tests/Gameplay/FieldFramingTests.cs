/*
 * Checks the camera framing by projecting domino positions to the screen. One test samples the
 * camera's glide and turn on fields and screens of several shapes and keeps the piece nearest to
 * an edge, which must stay clear of a margin. The other sets the opposite limit, so that framing
 * cannot pass by moving the camera far away.
 */
namespace Topple.Game.Tests.Gameplay;

public class FieldFramingTests
{
    private static readonly Vector3[][] NoBots = [];

    public static TheoryData<string, float, float, Vector2[][]> Fields => new()
    {
        { "a wide ring off centre, portrait", 540, 960, [Ring(new(0.4f, -0.3f), 1.7f)] },
        { "a wide ring off centre, landscape", 960, 540, [Ring(new(0.4f, -0.3f), 1.7f)] },
        { "a long diagonal, portrait", 540, 960, [[new(-1.7f, -2.7f), new(1.7f, 2.7f)]] },
        { "a long diagonal, landscape", 1600, 500, [[new(-1.7f, -2.7f), new(1.7f, 2.7f)]] },
        { "a short row, square", 700, 700, [[new(-0.3f, 1), new(0.3f, 1)]] },
    };

    [Theory]
    [MemberData(nameof(Fields))]
    public void The_whole_field_stays_in_view_through_the_turn_with_a_margin(string what, float width, float height, Vector2[][] paths)
    {
        using var field = new FieldScene(FieldScene.LevelOf(1, NoBots, paths));
        // The screen size is set before the round starts, so that the field is framed for this
        // shape of screen.
        field.Host.Engine.ScreenSize = new Vector2(width, height);
        field.Level.StartSingleplayerGame(0);
        field.Level.StartGame();
        var pieces = field.Level.Bones.Select(d => d.GameObject.Position).ToList();
        var view = field.Host.Engine.ViewSize;
        // The margin is 4% of the shorter side, 21.6 px for a view of 540 by 960.
        var margin = 0.04f * MathF.Min(view.X, view.Y);
        var nearest = float.PositiveInfinity;

        // The glide in lasts 1.2 s; a quarter turn after it covers every side of the field.
        for (var frame = 0; frame < 900; frame += 15)
        {
            // Samples after every 15 frames, 60 times in all, which covers 15 seconds at 60 frames
            // a second.
            field.Host.Step(15);
            foreach (var at in pieces)
            {
                var p = field.Camera.WorldToScreenPoint(at, view);
                // Takes the distance to the closest of the four edges. A piece outside the view
                // gives a negative number, so leaving the view fails the same check as coming too
                // near.
                nearest = MathF.Min(nearest, MathF.Min(MathF.Min(p.X, view.X - p.X), MathF.Min(p.Y, view.Y - p.Y)));
            }
        }

        Assert.True(nearest > margin, $"{what}: a piece came within {nearest:0} px of the view's edge");
    }

    [Fact]
    public void A_field_fills_a_fair_part_of_the_view_rather_than_shrinking_to_a_speck()
    {
        using var field = new FieldScene(FieldScene.LevelOf(1, NoBots, new Vector2[] { new(-1.5f, 0), new(1.5f, 0) }));
        field.Host.Engine.ScreenSize = new Vector2(540, 960);
        field.Level.StartSingleplayerGame(0);
        field.Host.Step();
        var view = field.Host.Engine.ViewSize;
        var ends = new[] { field.Level.Bones[0], field.Level.Bones[^1] }.Select(d => field.Camera.WorldToScreenPoint(d.GameObject.Position, view)).ToArray();

        // The ends of the row must lie at least half the view's width apart, 270 px in a view 540
        // wide.
        Assert.InRange(MathF.Abs(ends[0].X - ends[1].X), 0.5f * view.X, view.X);
    }

    /// <summary>
    /// The 25 points stop one step short of a full turn. As LevelOf builds open paths, a gap of
    /// about 0.43 remains at radius 1.7.
    /// </summary>
    private static Vector2[] Ring(Vector2 centre, float radius) =>
        [.. Enumerable.Range(0, 25).Select(i => centre + (radius * new Vector2(MathF.Cos(i * MathF.Tau / 25), MathF.Sin(i * MathF.Tau / 25))))];
}
