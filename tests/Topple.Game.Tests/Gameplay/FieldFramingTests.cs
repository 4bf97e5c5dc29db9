/*
 * Checks how the camera frames a field: it stays in view during the turn, fills enough of the
 * view, and can be drawn closer with the wheel or slid by a drag while the player chooses. The
 * tests run a FieldScene without bots, push input events into the engine and step the host so that
 * they take effect. They then project piece positions to the screen and compare pixels, or read
 * CloseUp and LookOffset from the framing. At rest these are 1 and zero, and the start of the fall
 * must bring them back there.
 */
using Topple.Game.Gameplay;
using Topple.Platform.Input;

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
        field.Host.Engine.ScreenSize = new Vector2(width, height);
        field.Level.StartSingleplayerGame(0);
        field.Level.StartGame();
        var pieces = field.Level.Bones.Select(d => d.GameObject.Position).ToList();
        var view = field.Host.Engine.ViewSize;
        // Four hundredths of the view's shorter side: 21.6 px for a side of 540.
        var margin = 0.04f * MathF.Min(view.X, view.Y);
        var nearest = float.PositiveInfinity;

        // The glide in lasts 1.2 s; a quarter turn after it covers every side of the field.
        for (var frame = 0; frame < 900; frame += 15)
        {
            field.Host.Step(15);
            foreach (var at in pieces)
            {
                var p = field.Camera.WorldToScreenPoint(at, view);
                // The smallest distance to the four edges over the pieces and samples so far. A
                // point outside the view gives a negative distance, so it fails the margin check
                // too.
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

        Assert.InRange(MathF.Abs(ends[0].X - ends[1].X), 0.5f * view.X, view.X);
    }

    [Fact]
    public void While_choosing_the_wheel_draws_the_view_toward_the_pointer_as_far_as_the_authored_close_up_and_back_to_the_framing()
    {
        using var field = Row();
        var framing = field.Level.framing!;
        // A piece near the row's end, well off the centre, so closing in has to shift the view as
        // well as enlarge it to keep the point under the pointer.
        var piece = field.Level.Bones[^4];
        var neighbour = field.Level.Bones[^5];
        var pointer = Screen(field, Foot(piece));
        // Measured before the wheel turns, as the base for the enlargement checked below.
        var spacing = Vector2.Distance(pointer, Screen(field, Foot(neighbour)));

        Wheel(field, pointer, 3);

        // Each notch multiplies the close-up by closeUpStep, so three notches give its cube.
        Assert.Equal(MathF.Pow(framing.closeUpStep, 3), framing.CloseUp, 3);
        Assert.True(Vector2.Distance(pointer, Screen(field, Foot(piece))) < 1f, "the point under the pointer moved");
        Assert.Equal(framing.CloseUp, Vector2.Distance(Screen(field, Foot(piece)), Screen(field, Foot(neighbour))) / spacing, 1);

        Wheel(field, pointer, 40);
        Assert.Equal(framing.maxCloseUp, framing.CloseUp, 3);
        // More notches out than went in: the close-up stops at 1, and the offset must return to
        // exactly zero.
        Wheel(field, pointer, -80);
        Assert.Equal((1f, Vector2.Zero), (framing.CloseUp, framing.LookOffset));
        Assert.Empty(field.Level.StartBones);
    }

    [Fact]
    public void A_drag_of_the_field_slides_the_close_up_but_never_past_the_field_s_edge_and_chooses_nothing()
    {
        using var field = Row();
        var framing = field.Level.framing!;
        var middle = field.Host.Engine.ViewSize / 2;
        // Closes in fully first, since at the plain framing the look offset is held at zero.
        Wheel(field, middle, 40);
        var piece = field.Level.Bones[^10];
        var grabbed = Screen(field, Foot(piece));

        Drag(field, grabbed, grabbed + new Vector2(-60, 0));
        Assert.True(Vector2.Distance(grabbed + new Vector2(-60, 0), Screen(field, Foot(piece))) < 1f, "the field did not follow the pointer");

        Drag(field, middle, middle + new Vector2(-5000, 0));
        var halfRow = field.Level.Bones.Max(b => MathF.Abs(b.GameObject.Position.X - framing.GameObject.Position.X));

        // The drag of 5000 px asks for far more than the field allows. With a half row of 1.5, the
        // offset must end between 0.75 and 1.8: a real slide, but stopped near the last piece.
        Assert.InRange(MathF.Abs(framing.LookOffset.X), 0.5f * halfRow, halfRow + 0.3f);
        Assert.Empty(field.Level.StartBones);
    }

    [Fact]
    public void The_fall_glides_from_the_close_up_to_the_framing_and_the_wheel_no_longer_moves_the_view()
    {
        using var field = Row();
        Wheel(field, Screen(field, Foot(field.Level.Bones[3])), 6);
        field.Level.SingleplayerController().AddPlayerPoint(field.Level.Bones[3]);

        // Gives the glide back to the framing time to end; the wheel is turned only afterwards, so
        // any movement it caused would show in the comparison below.
        field.Host.StepSeconds(2);
        Wheel(field, field.Host.Engine.ViewSize / 2, 6);

        var framedMove = field.Level.cameraEffect!.MovePose().Position;
        Assert.Equal((1f, Vector2.Zero), (field.Level.framing!.CloseUp, field.Level.framing.LookOffset));
        Assert.True(Vector3.Distance(framedMove, field.Camera.GameObject.LocalPosition) < 1e-3f, $"the camera stands at {field.Camera.GameObject.LocalPosition}, not {framedMove}");
    }

    /// <summary>
    /// Steps once so that the camera is placed before a test projects points. The caller owns the
    /// scene and disposes it.
    /// </summary>
    private static FieldScene Row()
    {
        var field = new FieldScene(FieldScene.LevelOf(1, NoBots, new Vector2[] { new(-1.5f, 0), new(1.5f, 0) }));
        field.Host.Engine.ScreenSize = new Vector2(540, 960);
        field.Level.StartSingleplayerGame(0);
        field.Host.Step();
        return field;
    }

    /// <summary>
    /// Takes the point on the platform below the piece, the height at which the tests expect the
    /// view to follow the pointer.
    /// </summary>
    private static Vector3 Foot(Domino piece) => piece.GameObject.Position with { Y = Topple.Platform.Physics.DominoPhysics.PlatformTop };

    private static Vector2 Screen(FieldScene field, Vector3 at)
    {
        var p = field.Camera.WorldToScreenPoint(at, field.Host.Engine.ViewSize);
        return new Vector2(p.X, p.Y);
    }

    /// <summary>
    /// Positive notches close in and negative ones go back out. The event is only queued by Push,
    /// so the step is needed for it to act.
    /// </summary>
    private static void Wheel(FieldScene field, Vector2 at, float notches)
    {
        field.Host.Engine.Input.Push(new InputEvent(InputEventKind.Wheel, at, new Vector2(0, notches)));
        field.Host.Step();
    }

    /// <summary>
    /// The press, four moves and the release are queued together and handled in a single step.
    /// </summary>
    private static void Drag(FieldScene field, Vector2 from, Vector2 to)
    {
        var input = field.Host.Engine.Input;
        input.Push(new InputEvent(InputEventKind.PointerDown, from));
        for (var i = 1; i <= 4; i++)
        {
            input.Push(new InputEvent(InputEventKind.PointerMove, Vector2.Lerp(from, to, i / 4f)));
        }

        input.Push(new InputEvent(InputEventKind.PointerUp, to));
        field.Host.Step();
    }

    /// <summary>
    /// Dividing by 25 stops one point short of the full circle, so the last point does not repeat
    /// the first and a gap of 14.4 degrees stays between them.
    /// </summary>
    private static Vector2[] Ring(Vector2 centre, float radius) =>
        [.. Enumerable.Range(0, 25).Select(i => centre + (radius * new Vector2(MathF.Cos(i * MathF.Tau / 25), MathF.Sin(i * MathF.Tau / 25))))];
}
