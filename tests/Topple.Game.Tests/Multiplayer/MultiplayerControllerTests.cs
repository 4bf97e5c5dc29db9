/*
 * Checks MultiplayerController's turns by stepping a MatchScene frame by frame and reading
 * WaitPlayer, TurnsLeft and the level's dominoes. WaitPlayer holds the participant whose turn it
 * is and is null once no turn is left. A turn ends by a placement or when its 15 seconds run out,
 * and one second after the last placement the dominoes fall. The two rule sets below make the bots
 * predictable: with one they let the clock run out, with the other they place quickly.
 */
using Topple.Game.Multiplayer;
using Topple.Game.Screens.Singleplayer;

namespace Topple.Game.Tests.Multiplayer;

/// <summary>The turns of a match: their order, their clock, the bots' waits and misses, and leaving mid-match.</summary>
public class MultiplayerControllerTests
{
    /// <summary>
    /// A chance of 100 covers all draws from 0 to 99, so a bot's turn ends only with the clock and
    /// turn lengths are known in advance.
    /// </summary>
    private static readonly MultiplayerRules BotsAlwaysMiss = MultiplayerRules.Default with { ChanceMissMove = 100 };

    /// <summary>
    /// Bots place 0.1 to 0.2 seconds into their turn, which PlayAllTurns needs to finish within its
    /// step limit.
    /// </summary>
    private static readonly MultiplayerRules QuickBots = MultiplayerRules.Default with { ChanceMissMove = 0, MinTimeMoveBot = 0.1f, MaxTimeMoveBot = 0.2f };

    [Fact]
    public void Three_participants_with_two_start_points_play_in_one_order_twice_and_the_hud_follows_it()
    {
        using var match = new MatchScene(countStartPoints: 2, BotsAlwaysMiss);
        match.StartMatch();

        var turns = new List<(PlayerInfo Player, int Position)>();
        for (var turn = 0; turn < 6; turn++)
        {
            // The turn is noted before the clock is stepped. Each step overruns the 15-second turn
            // by 0.05 s, which adds up to 0.3 s over six turns, so each step crosses exactly one
            // turn's end.
            turns.Add((match.Controller.WaitPlayer!, match.Hud.currentMoveIndex));
            match.Host.StepSeconds(15.05f);
        }

        // The order itself is left open: the first round must hold three different participants,
        // and the second must repeat it.
        var order = turns.Take(3).Select(t => t.Player).ToList();
        Assert.Equal(3, order.Select(p => p.index).Distinct().Count());
        Assert.Equal([.. order, .. order], turns.Select(t => t.Player));
        Assert.Equal([0, 1, 2, 0, 1, 2], turns.Select(t => t.Position));
        Assert.Null(match.Controller.WaitPlayer);

        // Every turn ran out: each used turn left a skip mark where its domino icon was; the last turn of the
        // order removes none of its own, since the fall screen replaces the HUD.
        var indicators = match.Hud.indicators;
        Assert.Equal([0, 0, 1], indicators.Take(3).Select(i => i.countBones));
        Assert.Equal([2, 2, 1], indicators.Take(3).Select(i => i.skippingIcons.Count(m => m.ActiveSelf)));
        // The indicators stand in turn order, not in the order of the participants' indexes.
        Assert.Equal(order.Select(p => p.nick), indicators.Take(3).Select(i => i.nameView!.text));
    }

    [Theory]
    [InlineData(1.0f, true)]
    [InlineData(1.01f, false)]
    [InlineData(2.5f, false)]
    [InlineData(16f, false)]
    public void Only_a_placement_within_one_second_of_the_players_turn_counts_as_a_quick_move(float seconds, bool quick)
    {
        using var match = new MatchScene(countStartPoints: 1, BotsAlwaysMiss);
        var quickMoves = 0;
        match.Controller.QuickMove.AddListener(() => quickMoves++);
        match.StartMatch();
        Assert.True(match.StepUntilPlayersTurn());

        // Frames of 1/32 s add up exactly, so the boundary is the rule's own.
        match.Host.FrameSeconds = 1f / 32f;
        // Whole frames first, then one shorter frame for the rest: 1.01 s gives 32 frames, exactly
        // 1 s, and a last one of about 0.01 s. For 1.0, 2.5 and 16 nothing is left over, and the
        // extra step is skipped.
        match.Host.Step((int)(seconds * 32));
        match.Host.FrameSeconds = seconds - ((int)(seconds * 32) / 32f);
        if (match.Host.FrameSeconds > 0)
        {
            match.Host.Step();
        }

        // After 16 seconds the player's 15-second turn is over, so nothing is placed; the last
        // assertion checks that this happened in that case only.
        var player = match.Controller.WaitPlayer;
        if (player is { IsPlayer: true })
        {
            match.Controller.AddPlayerPoint(match.FreeDomino());
        }

        Assert.Equal(quick ? 1 : 0, quickMoves);
        Assert.Equal(seconds < 15, player is { IsPlayer: true });
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, true)]
    [InlineData(2, false)]
    [InlineData(99, false)]
    public void With_a_miss_chance_of_two_percent_draws_0_and_1_miss_the_turn(int draw, bool misses) =>
        Assert.Equal(misses, MultiplayerRules.Default.BotMisses(draw));

    [Fact]
    public void A_bots_wait_runs_in_real_time_while_the_turns_clock_runs_in_game_time()
    {
        using var match = new MatchScene(countStartPoints: 1, MultiplayerRules.Default with { ChanceMissMove = 0 });
        match.StartMatch();
        // A scale of 0 stops game time but not real time, which separates the two clocks: bots
        // must still place, while no turn may run out.
        match.Host.Engine.Time.TimeScale = 0;

        while (match.Controller.WaitPlayer is { } turn)
        {
            if (turn.IsPlayer)
            {
                // With the game's time stopped the player's turn never runs out.
                match.Host.StepSeconds(20f);
                Assert.Same(turn, match.Controller.WaitPlayer);
                match.Controller.AddPlayerPoint(match.FreeDomino());
            }
            else
            {
                // The 660 steps have to cover the longest wait the default rules give a bot.
                Assert.True(match.Host.StepUntil(() => match.Controller.WaitPlayer != turn, 60 * 11), $"bot {turn} never placed");
            }
        }

        // Sorted because the turn order may differ; what counts is that each colour was placed
        // exactly once.
        Assert.Equal([0, 1, 2], match.Level.StartBones.Select(d => d.IndexColor).Order());
    }

    [Fact]
    public void A_bot_that_misses_places_nothing_and_its_turn_ends_with_the_clock()
    {
        using var match = new MatchScene(countStartPoints: 1, BotsAlwaysMiss);
        match.StartMatch();
        // Three turns of 15 seconds make 45, and one second is left as a margin.
        match.Host.StepSeconds(46f);

        Assert.Empty(match.Level.StartBones);
        Assert.Null(match.Controller.WaitPlayer);
    }

    [Fact]
    public void A_tap_outside_the_players_turn_changes_nothing()
    {
        using var match = new MatchScene(countStartPoints: 2, BotsAlwaysMiss);
        match.StartMatch();
        // If the player comes first, its turn has to run out before a bot's begins. Nothing is
        // placed on the way, so StartBones can still be expected empty below.
        match.Host.StepUntil(() => match.Controller.WaitPlayer is { IsPlayer: false });
        var bot = match.Controller.WaitPlayer;
        var turnsLeft = match.Controller.TurnsLeft;
        var domino = match.FreeDomino();

        match.Controller.AddPlayerPoint(domino);

        Assert.Equal(-1, domino.IndexColor);
        Assert.Empty(match.Level.StartBones);
        Assert.Same(bot, match.Controller.WaitPlayer);
        Assert.Equal(turnsLeft, match.Controller.TurnsLeft);
    }

    [Fact]
    public void After_the_last_placement_the_dominoes_wait_one_second_of_real_time_then_fall_together()
    {
        using var match = new MatchScene(countStartPoints: 1, QuickBots);
        match.StartMatch();
        PlayAllTurns(match);

        // The checks at 0.95 s and 1.05 s enclose the one-second wait. They count from the last
        // placement because PlayAllTurns returns as soon as WaitPlayer is null.
        match.Host.StepSeconds(0.95f);
        Assert.False(match.Level.IsTimer);
        Assert.Equal(3, match.Level.StartBones.Count);
        match.Host.StepSeconds(0.1f);
        Assert.True(match.Level.IsTimer);
        Assert.Same(match.Field.Ui.Screens.Find<FillAnimationScreen>(), match.Field.Ui.CurrentScreen);
    }

    [Theory]
    [InlineData("during a bot's wait", false)]
    [InlineData("during the second before the fall", true)]
    public void A_reset_cancels_what_is_pending_so_nothing_is_placed_and_nothing_falls(string moment, bool afterLastTurn)
    {
        using var match = new MatchScene(countStartPoints: 1, afterLastTurn ? QuickBots : MultiplayerRules.Default with { ChanceMissMove = 0 });
        match.StartMatch();
        if (afterLastTurn)
        {
            PlayAllTurns(match);
        }
        else
        {
            // With one start point the player has a single turn, so once it has placed, a bot's
            // wait can be caught.
            if (match.Controller.WaitPlayer!.IsPlayer)
            {
                match.Controller.AddPlayerPoint(match.FreeDomino());
            }

            match.Host.StepSeconds(1f);
        }

        // Counted before the reset, as dominoes placed by then must stay; only later placements
        // would be wrong.
        var placed = match.Level.StartBones.Count;
        var coloured = match.Level.Bones.Count(d => d.IndexColor >= 0);

        match.Controller.ResetData();
        // Outlasts both the second before the fall and a bot's wait, so a callback that survived
        // the reset would have run by now.
        match.Host.StepSeconds(12f);

        Assert.True(match.Level.StartBones.Count == placed, moment);
        Assert.Equal(coloured, match.Level.Bones.Count(d => d.IndexColor >= 0));
        Assert.False(match.Level.IsTimer);
        Assert.Null(match.Controller.WaitPlayer);
        Assert.Equal(0, match.Controller.TurnsLeft);
    }

    [Fact]
    public void Going_home_mid_match_leaves_no_turn_no_domino_and_no_fall_behind()
    {
        using var match = new MatchScene(countStartPoints: 2, QuickBots);
        match.StartMatch();
        // Falls inside the bots' range of 0.1 to 0.2 s, so the match is left while placements are
        // under way.
        match.Host.StepSeconds(0.15f);

        match.Field.Ui.ButtonBack();
        // Longer than a whole 15-second turn, so a turn clock still running would also have ended
        // by now.
        match.Host.StepSeconds(20f);

        Assert.Empty(match.Level.Bones);
        Assert.Empty(match.Level.StartBones);
        Assert.Null(match.Controller.WaitPlayer);
        Assert.False(match.Level.IsTimer);
        Assert.Same(match.Field.MainScreen, match.Field.Ui.CurrentScreen);
        Assert.Empty(match.Host.Log.Errors);
    }

    /// <summary>
    /// Without a stored name a default is used. Control characters and the zero-width space are
    /// dropped, and a long name is cut to 20 characters.
    /// </summary>
    [Theory]
    [InlineData(null, "Player27")]
    [InlineData("Zoe", "Zoe")]
    [InlineData("Bad\u0007\nName\u200B", "BadName")]
    [InlineData("AVeryVeryLongNicknameThatNeverEnds", "AVeryVeryLongNicknam")]
    public void The_player_plays_under_the_stored_nickname_shown_safely_and_first_among_the_nicks(string? stored, string shown)
    {
        using var match = new MatchScene(countStartPoints: 1, BotsAlwaysMiss);
        if (stored is not null)
        {
            // Stored before StartMatch, since the match shows the name it finds when it starts.
            SaveKeys.Nick.Set(stored);
        }

        match.StartMatch();

        Assert.Equal(shown, match.Hud.PlayerNicks[0]);
        Assert.Equal(3, match.Hud.PlayerNicks.Distinct().Count());
        Assert.All(match.Hud.PlayerNicks, n => Assert.False(string.IsNullOrEmpty(n)));
    }

    [Fact]
    public void Opponents_get_new_nicknames_at_every_match()
    {
        using var match = new MatchScene(countStartPoints: 1, BotsAlwaysMiss);
        var seen = new HashSet<string>();
        for (var i = 0; i < 5; i++)
        {
            match.StartMatch();
            seen.UnionWith(match.Hud.PlayerNicks.Skip(1));
            match.Level.DeleteLevel(true);
        }

        // Five matches give ten opponent names. Asking for seven different ones leaves room for
        // chance repeats, yet fails if opponents keep their names, which would give only two.
        Assert.True(seen.Count >= 7, string.Join(", ", seen));
    }

    /// <summary>
    /// A whole number of seconds shows the next one up: 14.0 gives 15, and 13.99 gives 14. Just
    /// below zero the text stays at 1.
    /// </summary>
    [Theory]
    [InlineData(15f - (1f / 60f), "15")]
    [InlineData(14.0f, "15")]
    [InlineData(13.99f, "14")]
    [InlineData(0.5f, "1")]
    [InlineData(-0.01f, "1")]
    public void The_countdown_shows_the_whole_seconds_left_rounded_up_and_stays_at_one(float left, string shown) =>
        Assert.Equal(shown, MultiplayerGameplayScreen.Countdown(left));

    /// <summary>The player places whenever its turn comes, the quick bots place on theirs, to the last turn.</summary>
    private static void PlayAllTurns(MatchScene match)
    {
        // The placement happens inside the predicate, between steps. The 600 steps suit quick bots
        // only; bots that miss would need 15 seconds a turn.
        Assert.True(match.Host.StepUntil(
            () =>
            {
                if (match.Controller.WaitPlayer is { IsPlayer: true })
                {
                    match.Controller.AddPlayerPoint(match.FreeDomino());
                }

                return match.Controller.WaitPlayer is null;
            },
            600));
    }
}
