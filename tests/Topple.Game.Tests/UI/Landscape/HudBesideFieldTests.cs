/*
 * Plays shipped levels in windows of several sizes and tests the screen rectangles of the
 * interface against the dominoes' positions, projected to the same window pixels. Each test builds
 * its scene with Field, starts a level, steps the host to the moment of interest and hands named
 * rectangles to AssertHidesNoPiece, where the name serves only the failure message. A match is
 * brought up by setting its level, then the players' skins, then starting it.
 */
using Topple.Game.Gameplay;
using Topple.Game.Gameplay.Content;
using static Topple.Game.Localization.LocalizationManager;
using Topple.Game.Multiplayer;
using Topple.Game.Screens.Singleplayer;
using Topple.Platform.UI.Layout;

namespace Topple.Game.Tests.UI.Landscape;

/// <summary>
/// A landscape window frames the field across the whole height of the view, so what stays up while the player
/// chooses (the start-domino icons, the first level's hint, the match's clock) must stand beside the platform: a
/// piece beneath it can be neither seen nor tapped. Played on the shipped levels, in both landscape sizes a player
/// is likely to have and in the phone-shaped window.
/// </summary>
public class HudBesideFieldTests
{
    /// <summary>
    /// Window width, window height and level index: both levels run in two landscape windows and a
    /// portrait one.
    /// </summary>
    public static TheoryData<int, int, int> SingleplayerRounds => new()
    {
        { 960, 540, 0 }, { 1280, 720, 0 }, { 960, 540, 8 }, { 1280, 720, 8 }, { 540, 960, 0 }, { 540, 960, 8 },
    };

    [Theory]
    [MemberData(nameof(SingleplayerRounds))]
    public void While_choosing_a_level_s_start_dominoes_the_icons_and_the_hint_hide_no_piece(int width, int height, int level)
    {
        using var field = Field(width, height);
        field.Level.StartSingleplayerGame(level);
        field.Host.StepSeconds(2);
        var hud = field.Ui.Screens.Find<SingleplayerGameplayScreen>()!.GetComponent<SingleplayerGameplayScreen>()!;
        var covers = hud.dominoIcons.Where(i => i.GameObject.ActiveInHierarchy).Select(i => ("a start-domino icon", i.Rect())).ToList();
        if (hud.tutorialTap is { ActiveInHierarchy: true } hint)
        {
            covers.Add(("the tap hint", hint.Rect()));
        }

        // Icons that are not active are left out, so an empty list would let the test pass with
        // nothing checked.
        Assert.NotEmpty(covers);
        AssertHidesNoPiece(field, covers);
    }

    [Theory]
    [InlineData(960, 540)]
    [InlineData(1280, 720)]
    [InlineData(540, 960)]
    public void On_the_player_s_turn_of_a_match_the_clock_hides_no_piece(int width, int height)
    {
        using var field = Field(width, height);
        field.Level.SetLevel(0, EnGameMode.MULTIPLAYER);
        field.Level.SetPlayersSkins();
        field.Level.StartMultiplayerGame();
        var match = (MultiplayerController)field.Level.FlowOf(EnGameMode.MULTIPLAYER).Controller!;
        // Steps until a participant who is not a bot is to move; the cap of 3600 steps makes a
        // match that never gets there fail instead of running on.
        Assert.True(field.Host.StepUntil(() => match.WaitPlayer is { IsPlayer: true }, 60 * 60));
        var hud = field.Ui.Screens.Find<MultiplayerGameplayScreen>()!.GetComponent<MultiplayerGameplayScreen>()!;

        AssertHidesNoPiece(field, [("the turn's clock", hud.timerView!.GameObject.Parent!.Rect())]);
    }

    public static TheoryData<int, int, int, int> Matches => new()
    {
        { 960, 540, 0, 2 }, { 960, 540, 0, 4 }, { 1280, 720, 0, 2 }, { 1280, 720, 0, 4 }, { 960, 540, 17, 2 }, { 960, 540, 29, 4 },
        { 540, 960, 0, 2 },
    };

    /// <summary>Every participant's card, the one whose turn runs enlarged, from the first turn to the push.</summary>
    [Theory]
    [MemberData(nameof(Matches))]
    public void Through_a_match_s_turns_the_participants_cards_cover_neither_a_piece_nor_the_platform(int width, int height, int level, int opponents)
    {
        using var field = Field(width, height);
        var match = (MultiplayerController)field.Level.FlowOf(EnGameMode.MULTIPLAYER).Controller!;
        // Set before the match starts: bots move within 1 s and never miss a move, which helps the
        // whole match fit the frame cap below.
        match.rules = MultiplayerRules.Default with { CountBots = opponents, MinTimeMoveBot = 0.5f, MaxTimeMoveBot = 1f, ChanceMissMove = 0 };
        field.Level.SetLevel(level, EnGameMode.MULTIPLAYER);
        field.Level.SetPlayersSkins();
        field.Level.StartMultiplayerGame();
        var hudScreen = field.Ui.Screens.Find<MultiplayerGameplayScreen>()!;
        Assert.True(field.Host.StepUntil(() => field.Ui.CurrentScreen == hudScreen && match.WaitPlayer is not null, 60 * 60));
        var hud = hudScreen.GetComponent<MultiplayerGameplayScreen>()!;
        var platform = NotificationBesideFieldTests.PlatformBounds(field);
        var turns = 0;
        for (var frame = 0; field.Ui.CurrentScreen == hudScreen && frame < 60 * 60; frame++)
        {
            if (match.WaitPlayer is { IsPlayer: true })
            {
                // The test moves for the player, taking the first domino whose IndexColor is -1;
                // First throws if none is left.
                match.AddPlayerPoint(field.Level.Bones.First(d => d.IndexColor == -1));
                turns++;
            }

            // Sampling every fifth frame also catches cards part way through their change of size.
            if (frame % 5 == 0)
            {
                var cards = hud.indicators.Where(i => i.GameObject.ActiveInHierarchy).Select(i => ($"the card of place {hud.indicators.IndexOf(i) + 1}", i.GameObject.Rect())).ToList();
                AssertHidesNoPiece(field, cards);
                foreach (var (what, rect) in cards)
                {
                    // Edges that only touch give an overlap of no width or height and pass.
                    var overlap = rect.GetScreenRect().Intersect(platform);
                    Assert.False(overlap.Width > 0 && overlap.Height > 0, $"{what} at {rect.GetScreenRect()} covers the platform at {platform} at frame {frame}");
                }
            }

            field.Host.Step();
        }

        Assert.True(turns > 0, "the player never had a turn");
        // The loop ends on a change of screen or at 3600 frames; only the first means that the
        // turns ran to their end.
        Assert.NotEqual(hudScreen, field.Ui.CurrentScreen);
    }

    /// <summary>The game on the shipped levels in a window of this size, speaking the device's language unless given.</summary>
    internal static FieldScene Field(int width, int height, EnTypeLocalization? language = null) => new(
        null,
        [.. LevelLoader.LoadSingleplayer(ShippedContent.Root, ContentLimits.MaxBots)],
        [.. LevelLoader.LoadMultiplayer(ShippedContent.Root)],
        new Vector2(width, height),
        language);

    /// <summary>
    /// Each piece is tested by one point, its object's position, not by its outline, and a point on
    /// the edge counts as hidden: a box at X 100, 50 wide, covers X from 100 to 150.
    /// </summary>
    private static void AssertHidesNoPiece(FieldScene field, List<(string What, RectTransform Rect)> covers)
    {
        var view = field.Host.Engine.ViewSize;
        var pieces = field.Level.Bones.Select(d => field.Camera.WorldToScreenPoint(d.GameObject.Position, view)).Select(p => new Vector2(p.X, p.Y)).ToList();
        // With no pieces every count below would be 0 and the check would prove nothing.
        Assert.NotEmpty(pieces);
        foreach (var (what, rect) in covers)
        {
            var box = rect.GetScreenRect();
            var hidden = pieces.Count(p => p.X >= box.X && p.X <= box.X + box.Width && p.Y >= box.Y && p.Y <= box.Y + box.Height);
            Assert.True(hidden == 0, $"{what} at {box} hides {hidden} pieces in a {view.X}×{view.Y} view");
        }
    }
}
