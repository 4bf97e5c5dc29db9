/*
 * Plays rounds in a `FieldScene` at several window sizes and measures the notification card on the
 * screen. Two tests start a round or a match and hand over to `AssertClearOfTheFieldWhileShown`,
 * which follows the card frame by frame until it goes. The rectangles it must avoid come from
 * `PlatformBounds` and `PiecesBounds`, which project world points through the field's camera into
 * the same view as the card. The remaining test reads the label's text layout instead.
 */
using Topple.Game.Gameplay;
using static Topple.Game.Localization.LocalizationManager;
using Topple.Game.Multiplayer;
using Topple.Game.UI;
using Topple.Platform.Physics;
using Topple.Platform.UI.Controls;
using Topple.Platform.UI.Layout;

namespace Topple.Game.Tests.UI.Landscape;

/// <summary>
/// A landscape window frames the field across the whole height of the view, so the round's news (the level's
/// name, the match's "your turn") must stand beside the platform: shown across it, it hides the pieces the
/// player is about to tap. Played on the shipped levels in both landscape sizes a player is likely to have.
/// </summary>
public class NotificationBesideFieldTests
{
    /// <summary>
    /// Width, height and zero-based level index. The 1000×900 window is barely wider than tall, so
    /// it leaves much less room beside the field than the other two sizes.
    /// </summary>
    public static TheoryData<int, int, int> SingleplayerRounds => new()
    {
        { 960, 540, 0 }, { 1280, 720, 0 }, { 960, 540, 8 }, { 1280, 720, 8 }, { 1000, 900, 0 }, { 1000, 900, 8 }, { 1000, 900, 12 },
    };

    [Theory]
    [MemberData(nameof(SingleplayerRounds))]
    public void The_level_s_name_covers_neither_the_platform_nor_a_line_of_the_screen(int width, int height, int level)
    {
        using var field = HudBesideFieldTests.Field(width, height);
        field.Level.StartSingleplayerGame(level);
        AssertClearOfTheFieldWhileShown(field);
    }

    [Theory]
    [InlineData(960, 540)]
    [InlineData(1280, 720)]
    [InlineData(1000, 900)]
    public void On_the_player_s_turn_of_a_match_the_news_covers_neither_the_platform_nor_a_card(int width, int height)
    {
        using var field = HudBesideFieldTests.Field(width, height);
        // `StartMultiplayerGame` takes no arguments, so the level, the mode and the skins have to
        // be set before it is called.
        field.Level.SetLevel(0, EnGameMode.MULTIPLAYER);
        field.Level.SetPlayersSkins();
        field.Level.StartMultiplayerGame();
        var match = (MultiplayerController)field.Level.FlowOf(EnGameMode.MULTIPLAYER).Controller!;
        // Both conditions must hold in the same frame: the turn has come to the player and the
        // news is on the screen. The wait is bounded at 3600 frames, so a match that never gets
        // there fails here.
        Assert.True(field.Host.StepUntil(() => match.WaitPlayer is { IsPlayer: true } && field.Ui.notification!.ActiveInHierarchy, 60 * 60));
        AssertClearOfTheFieldWhileShown(field);
    }

    /// <summary>The longest names, in Russian, measured as wide as the window's bold face runs.</summary>
    [Theory]
    [InlineData(960, 540, 8)]
    [InlineData(800, 540, 99)]
    [InlineData(1280, 720, 99)]
    [InlineData(540, 960, 99)]
    public void A_level_s_name_keeps_to_one_line_of_its_card_at_a_legible_size(int width, int height, int level)
    {
        using var field = HudBesideFieldTests.Field(width, height, EnTypeLocalization.RU);
        // The wider measurer goes in before the round starts, so the name is laid out with it from
        // its first appearance.
        UiEnvironment.Of(field.Host.Engine).TextMeasurer = WiderMeasurer.AsTheBoldFace;
        field.Level.StartSingleplayerGame(level);
        Assert.True(field.Host.StepUntil(() => field.Ui.notification!.ActiveInHierarchy, 60), "no notification came");
        field.Host.Step();

        var label = field.Ui.notification!.Children[0].GetComponent<Text>()!;
        var layout = label.GetLayout();
        Assert.Equal($"Уровень {level + 1}", label.text);
        Assert.False(layout.Overflows, $"\"{label.text}\" runs out of its card");
        Assert.Single(layout.Lines);
        // The smallest run decides, so one shrunken piece of the name fails the test even if the
        // rest is large enough.
        Assert.True(layout.Runs.Min(r => r.Size) >= RoundWidgets.LandscapeSmallestText, $"\"{label.text}\" shrinks to {layout.Runs.Min(r => r.Size)} units");
    }

    /// <summary>
    /// Checks the card in each frame it is shown, for up to 300 frames, so a card that moves or
    /// changes size is tested at every place it takes and not just where it comes to rest.
    /// </summary>
    private static void AssertClearOfTheFieldWhileShown(FieldScene field)
    {
        var notice = field.Ui.notification!;
        Assert.True(field.Host.StepUntil(() => notice.ActiveInHierarchy, 60), "no notification came");
        field.Host.Step();
        var shown = 0;
        for (; notice.ActiveInHierarchy && shown < 60 * 5; shown++)
        {
            var card = notice.Rect().GetScreenRect();
            var view = field.Host.Engine.ViewSize;
            AssertApart(card, PlatformBounds(field), $"the platform in a {view.X}×{view.Y} view at frame {shown}");
            AssertApart(card, PiecesBounds(field), $"the pieces in a {view.X}×{view.Y} view at frame {shown}");
            // The screen's lines are looked up and measured afresh each frame, so one that moves
            // while the news is up is compared where it stands at that moment.
            foreach (var line in field.Ui.CurrentScreen!.GetComponentsInChildren<KeptClearOfNotification>())
            {
                AssertApart(card, line.GameObject.Rect().GetScreenRect(), $"{InterfaceSurvey.PathOf(line.GameObject)} at frame {shown}");
            }

            // Both bounds are inclusive: in a 960-pixel view a card 300 wide may start anywhere
            // from 0 to 660, and at 660 its right edge just meets the view's.
            Assert.InRange(card.X, 0, view.X - card.Width);
            Assert.InRange(card.Y, 0, view.Y - card.Height);
            field.Host.Step();
        }

        // At least 31 frames must have been checked; without this, a card that vanished at once
        // would pass almost untested.
        Assert.True(shown > 30, "the notification went at once");
    }

    /// <summary>
    /// Touching edges are allowed. A card ending at x = 300 beside something starting at 300
    /// overlaps by no width and passes; only an overlap in both directions fails.
    /// </summary>
    private static void AssertApart(UiRect card, UiRect other, string what)
    {
        var overlap = card.Intersect(other);
        Assert.False(overlap.Width > 0 && overlap.Height > 0, $"the notification at {card} covers {what} at {other}");
    }

    /// <summary>
    /// Encloses the projected positions of the pieces, one point for each, without adding their
    /// size.
    /// </summary>
    private static UiRect PiecesBounds(FieldScene field) =>
        Enclosing(field, field.Level.Bones.Select(d => d.GameObject.Position));

    /// <summary>The screen rectangle round every corner of the platform's slab, as large as the level's platform is drawn.</summary>
    internal static UiRect PlatformBounds(FieldScene field)
    {
        var level = field.Level.GetLevel(field.Level.IndexCurrentLevel, field.Level.CurrentMode);
        var top = FieldSettings.ForLevel(Spawner.Instance.settings, level).PlatformSize;
        var corners = new List<Vector3>();
        foreach (var box in PlatformsManager.Instance.GameObject.GetComponentsInChildren<BoxCollider>())
        {
            // The level's settings give the slab's width and depth (`top.Y` runs along Z), while
            // its thickness and centre stay those of the collider.
            var size = new Vector3(top.X, box.size.Y, top.Y);
            var (min, max) = (box.center - (size / 2), box.center + (size / 2));
            for (var i = 0; i < 8; i++)
            {
                // The three bits of `i` pick the minimum or maximum on X, Y and Z: `i` = 5 is
                // binary 101, so it takes max X, min Y and max Z. Counting from 0 to 7 visits each
                // corner once.
                var local = new Vector3((i & 1) == 0 ? min.X : max.X, (i & 2) == 0 ? min.Y : max.Y, (i & 4) == 0 ? min.Z : max.Z);
                corners.Add(Vector3.Transform(local, box.GameObject.WorldMatrix));
            }
        }

        return Enclosing(field, corners);
    }

    /// <summary>
    /// Projects the points and takes the smallest upright rectangle round them, dropping depth. The
    /// corners of a tilted slab do not project to a rectangle, so all of them are needed to find
    /// the extremes.
    /// </summary>
    private static UiRect Enclosing(FieldScene field, IEnumerable<Vector3> points)
    {
        var view = field.Host.Engine.ViewSize;
        var screen = points.Select(p => field.Camera.WorldToScreenPoint(p, view)).Select(p => new Vector2(p.X, p.Y)).ToList();
        // `Aggregate` without a seed throws on an empty sequence, so having no points is reported
        // as a failed assertion first.
        Assert.NotEmpty(screen);
        return UiRect.FromMinMax(screen.Aggregate(Vector2.Min), screen.Aggregate(Vector2.Max));
    }
}
