/*
 * Holds the bot's choice of a start piece to a plain reference. NeighborRegion.MeasurePlain, and
 * LiteralWalk written out here, count a breadth-first walk with its duplicates, and the indexed
 * Measure must give the same number on rows, rings, crossings, changed fields and random ones.
 * FindEmptyNeighbor must then pick the candidate with the greatest count, the earlier one on a
 * tie, within a fixed budget of checks. The remaining tests cover the first move, which takes a
 * junction or else a random free piece. The fields are built through BoardFixture or FieldScene,
 * and the bot reads them through the static managers.
 */
using Topple.Game.Gameplay;
using System.Globalization;
using Topple.Game.Gameplay.Bots;
using Topple.Game.Gameplay.Content;
using Topple.Platform.Timing;

namespace Topple.Game.Tests.Gameplay;

public class BotAITests : IDisposable
{
    private readonly BoardFixture field = new();
    private readonly BotAI bot = new();

    [Fact]
    public void The_neighbour_measure_counts_every_repeated_append()
    {
        // The bot takes its radius from these settings, so they must match the 0.35 handed to
        // NeighborRegion below. With it a piece reaches three places along the row, 0.3, but not
        // four.
        Spawner.Instance.settings = Spawner.Instance.settings with { DistanceForConnect = 0.35f };
        field.AddStart(0, 0, color: 0);
        var row = Enumerable.Range(1, 5).Select(i => field.Add(i * 0.1f, 0)).ToArray();

        var candidates = NeighborRegion.Candidates(field.Board.Bones, field.Board.StartBones, 0.35f);
        var counts = candidates.Select(g => NeighborRegion.MeasurePlain(field.Board.Bones, g, 0.35f)).ToArray();
        var index = new NeighborRegion(field.Board.Bones, 0.35f);

        Assert.Equal([row[0], row[1], row[2]], candidates.Select(g => g.startPoint));
        // From 0.1 the count starts at 1. Visiting 0.1 adds three pieces, 0.2 adds three, 0.3 adds
        // two and 0.4 adds one, which makes 10. The queued repeats of 0.3 and 0.4 then each add
        // 0.5 once more, as it has not been visited yet: 12. From 0.2 the piece 0.5 is visited
        // before any repeat, so the count ends at 10.
        Assert.Equal([12L, 10, 10], counts);
        Assert.Equal(counts, candidates.Select(g => index.Measure(g)));
        Assert.Same(row[0], bot.FindEmptyNeighbor(botIndex: 1));
    }

    [Fact]
    public void The_fast_measure_gives_the_literal_count_on_a_long_row_where_duplicates_pile_up()
    {
        var parent = field.AddStart(0, 0, color: 0);
        for (var i = 1; i <= 60; i++)
        {
            field.Add(i * 0.1f, 0);
        }

        var group = new BotAI.EmptyGroup(field.Board.Bones[1], parent);
        var literal = NeighborRegion.MeasurePlain(field.Board.Bones, group, 0.4f);

        // Guards the test itself: a count near 60 would mean no duplicates had piled up, and the
        // equality below would prove little.
        Assert.True(literal > 20_000, $"the row should count far more than its 60 pieces, not {literal}");
        Assert.Equal(literal, new NeighborRegion(field.Board.Bones, 0.4f).Measure(group));
    }

    /// <summary>
    /// The links are kept from one measure to the next; a change to the field makes them again, and pieces settling
    /// by a few millimetres after the layout carry the pairs that stood near the radius into reach or out of it:
    /// row[4] stands 0.4 from row[0] and from row[8], the radius.
    /// </summary>
    [Theory]
    [InlineData("a piece moved")]
    [InlineData("a piece taken")]
    [InlineData("a piece added")]
    [InlineData("a piece settled towards the start")]
    [InlineData("a piece settled away from the start")]
    [InlineData("every piece settled a little")]
    public void A_measure_made_again_after_the_field_changed_is_the_literal_walks_of_the_changed_field(string change)
    {
        var parent = field.AddStart(0, 0, color: 0);
        var row = Enumerable.Range(1, 12).Select(i => field.Add(i * 0.1f, 0)).ToArray();
        var group = new BotAI.EmptyGroup(row[0], parent);
        // Measuring before the change is what gives the second measure links to reuse. Both calls
        // build a new NeighborRegion, so anything kept outlives the instance and has to notice the
        // change by itself.
        Assert.Equal(NeighborRegion.MeasurePlain(field.Board.Bones, group, 0.4f), new NeighborRegion(field.Board.Bones, 0.4f).Measure(group));

        switch (change)
        {
            case "a piece moved":
                row[6].GameObject.Position += new Vector3(0f, 0f, 0.6f);
                break;
            case "a piece taken":
                // Taking a piece means colouring it: the walk queues only pieces whose IndexColor
                // is -1, though the piece stays in Bones.
                row[6].IndexColor = 2;
                break;
            case "a piece settled towards the start":
                // The piece goes from 0.5 to 0.497, which leaves it 0.397 from row[0], inside the
                // radius, and 0.403 from row[8], outside it. The next case mirrors this.
                row[4].GameObject.Position -= new Vector3(0.003f, 0f, 0f);
                break;
            case "a piece settled away from the start":
                row[4].GameObject.Position += new Vector3(0.003f, 0f, 0f);
                break;
            case "every piece settled a little":
                var random = new GameRandom(5);
                foreach (var piece in field.Board.Bones)
                {
                    piece.GameObject.Position += new Vector3(random.Range(-0.004f, 0.004f), 0f, random.Range(-0.004f, 0.004f));
                }

                break;
            // Serves "a piece added": the new piece stands beside the row, between row[5] at 0.6
            // and row[6] at 0.7, and so links to several pieces at once.
            default:
                field.Add(0.65f, 0.1f);
                break;
        }

        Assert.Equal(NeighborRegion.MeasurePlain(field.Board.Bones, group, 0.4f), new NeighborRegion(field.Board.Bones, 0.4f).Measure(group));
    }

    /// <summary>
    /// Long shapes at the game's spacing of 0.1 and radius of 0.4, as small as the literal walk can still finish
    /// quickly: a row, a closed ring, rows 0.13 apart as the crowded fields have them, and two rows crossing.
    /// Start dominoes of two other participants and the bot's own stand on the shape.
    /// </summary>
    [Theory]
    [InlineData("row")]
    [InlineData("ring")]
    [InlineData("rows side by side")]
    [InlineData("crossing rows")]
    public void On_long_rows_and_rings_every_measure_and_the_choice_are_the_literal_walks(string shape)
    {
        foreach (var (x, z) in Shape(shape))
        {
            field.Add(x, z);
        }

        var bones = field.Board.Bones;
        // Pieces of the shape are coloured in place, so its spacing stays as it was. A row of 90
        // gets colour 0 at 30, colour 2 at 60 and the bot's colour 1 at 45.
        foreach (var (at, color) in new[] { (bones.Count / 3, 0), (bones.Count * 2 / 3, 2), (bones.Count / 2, 1) })
        {
            bones[at].IndexColor = color;
            field.Board.StartBones.Add(bones[at]);
        }

        // The bot's own start is left out because it grows only from other participants' starts;
        // its coloured piece still drops out of the walks.
        var candidates = NeighborRegion.Candidates(bones, field.Board.StartBones.Where(s => s.IndexColor != 1), 0.4f);
        var literal = candidates.Select(g => NeighborRegion.MeasurePlain(bones, g, 0.4f)).ToArray();
        var index = new NeighborRegion(bones, 0.4f);
        // IndexOf finds the first of equal maxima, which is the tie rule the bot has to follow.
        var literalChoice = candidates[Array.IndexOf(literal, literal.Max())].startPoint;

        Assert.Equal(literal, candidates.Select(g => index.Measure(g)));
        Assert.Same(literalChoice, bot.FindEmptyNeighbor(botIndex: 1));
    }

    /// <summary>
    /// The ring's circumference is about 7.98, so its 80 pieces stand close to 0.1 apart. In the
    /// side-by-side rows i / 2 is the column and i % 2 the row, 45 columns of two. The crossing
    /// rows meet at x 2.25, halfway between the pieces at 2.2 and 2.3, so no two pieces share a
    /// spot.
    /// </summary>
    private static IEnumerable<(float X, float Z)> Shape(string shape) => shape switch
    {
        "row" => Enumerable.Range(0, 90).Select(i => (i * 0.1f, 0f)),
        "ring" => Enumerable.Range(0, 80).Select(i => (1.27f * MathF.Cos(i * MathF.Tau / 80), 1.27f * MathF.Sin(i * MathF.Tau / 80))),
        "rows side by side" => Enumerable.Range(0, 90).Select(i => (i / 2 * 0.1f, i % 2 * 0.13f)),
        _ => Enumerable.Range(0, 45).Select(i => (i * 0.1f, 2.2f)).Concat(Enumerable.Range(0, 45).Select(i => (2.25f, i * 0.1f))),
    };

    [Fact]
    public void Measures_stop_where_the_literal_walk_could_not_finish_in_a_minute_and_the_choice_ends_there()
    {
        // Three rows side by side, 0.1 apart: every piece reaches a dozen others, and the walk's duplicates pile up
        // far past what the literal walk could queue in a minute (and past what a long could count).
        var parent = field.AddStart(0, 0, color: 0);
        for (var i = 0; i < 600; i++)
        {
            field.Add(0.1f + (i / 3 * 0.1f), i % 3 * 0.1f);
        }

        var index = new NeighborRegion(field.Board.Bones, 0.4f);
        var candidates = NeighborRegion.Candidates(field.Board.Bones, field.Board.StartBones, 0.4f);

        Assert.All(candidates, group => Assert.Equal(NeighborRegion.LiteralEntriesPerMinute, index.Measure(group)));
        // The measures all end at the same cap, so the tie rule leaves the first candidate in
        // front.
        Assert.Same(candidates[0].startPoint, bot.FindEmptyNeighbor(botIndex: 1));
        Assert.All(candidates.Skip(4), group => Assert.Equal(0, group.countEmpty));
    }

    /// <summary>
    /// The search reads its candidates from the field's links, measures them side by side and lets a piece beside two
    /// start dominoes take one measure for both; it must measure and pick as the literal candidates measured one after
    /// another do, with the literal minute and with one that runs out halfway through the candidates. Shipped fields
    /// where dozens of candidates are measured in full (level 92), where fifty short measures are handed out together
    /// (level 79) and where the minute runs out after a dozen (level 86), and rows whose other start dominoes stand
    /// side by side, short enough for every measure to finish and long enough for the minute to run out.
    /// </summary>
    [Theory]
    [InlineData("level 86")]
    [InlineData("level 92")]
    [InlineData("level 79")]
    [InlineData("starts side by side on a short row")]
    [InlineData("starts side by side on long rows")]
    public void The_search_measures_and_picks_as_the_candidates_measured_in_order_do(string name)
    {
        using var shipped = name.StartsWith("level", StringComparison.Ordinal)
            ? new FieldScene([.. LevelLoader.LoadSingleplayer(ShippedContent.Root, ContentLimits.MaxBots)])
            : null;
        if (shipped is not null)
        {
            // Level names count from one and the call from zero: "level 86" starts index 85.
            shipped.Level.StartSingleplayerGame(int.Parse(name["level ".Length..], CultureInfo.InvariantCulture) - 1);
            var pick = shipped.Level.Bones[shipped.Level.Bones.Count / 3];
            pick.SetColor(0);
            // A start of colour 0 gives bot 1 another participant's domino to grow from, as a
            // player's tap would.
            shipped.Level.StartBones.Add(pick);
        }
        else
        {
            var length = name.EndsWith("short row", StringComparison.Ordinal) ? 40 : 400;
            for (var i = 0; i < length; i++)
            {
                field.Add(i / 2 * 0.1f, i % 2 * 0.13f);
            }

            // Even indices lie in the same row, so the first three starts are neighbours 0.1
            // apart: for 40 pieces they are 20, 22 and 24, at x 1.0, 1.1 and 1.2. A free piece
            // near them is therefore a candidate of more than one start. The bot's own start
            // stands apart, at a quarter of the length.
            foreach (var (at, color) in new[] { (length / 2, 0), ((length / 2) + 2, 2), ((length / 2) + 4, 0), (length / 4, 1) })
            {
                field.Board.Bones[at].IndexColor = color;
                field.Board.StartBones.Add(field.Board.Bones[at]);
            }
        }

        // Read through Instance, so the same checks serve the shipped level and the rows built
        // above.
        var board = LevelManager.Instance;
        var radius = Spawner.Instance.settings.DistanceForConnect;
        var others = board.StartBones.Where(s => s.IndexColor != 1).ToList();
        var index = new NeighborRegion(board.Bones, radius);
        var literal = NeighborRegion.Candidates(board.Bones, others, radius);
        var (literalPick, checks) = MeasureInOrder(index, literal, NeighborRegion.LiteralChecksPerMinute);
        // A budget that ends inside the middle candidate. With checks of 10, 20, 30 and 40 it is
        // 30 + 15 + 1 = 46: the first two finish, the third has 16 of its 30 checks left, and the
        // fourth is not reached.
        var halfway = checks.Take(checks.Length / 2).Sum() + (checks[checks.Length / 2] / 2) + 1;

        Assert.Equal(literal.Select(g => (g.startPoint, g.parentPoint)), index.CandidatesBeside(others).Select(g => (g.startPoint, g.parentPoint)));
        Assert.Same(literalPick, bot.FindEmptyNeighbor(botIndex: 1));
        foreach (var minute in new[] { NeighborRegion.LiteralChecksPerMinute, halfway })
        {
            // Measuring writes countEmpty into the groups, so each budget needs fresh lists;
            // reused ones would carry the counts of the round before.
            var inOrder = NeighborRegion.Candidates(board.Bones, others, radius);
            var (pick, _) = MeasureInOrder(index, inOrder, minute);
            var searched = index.CandidatesBeside(others);

            Assert.Same(pick, NeighborChoice.Best(index, searched, minute)?.startPoint);
            // Comparing the counts as well as the pick also covers the candidates the budget cut
            // short or did not reach.
            Assert.Equal(inOrder.Select(g => g.countEmpty), searched.Select(g => g.countEmpty));
        }
    }

    /// <summary>The candidates measured one after another, each within the checks the earlier ones left.</summary>
    private static (Domino? Pick, long[] Checks) MeasureInOrder(NeighborRegion index, List<BotAI.EmptyGroup> candidates, long minute)
    {
        var left = minute;
        var checks = new long[candidates.Count];
        BotAI.EmptyGroup? best = null;
        // Candidates after the budget has run out are not measured, and their checks stay 0. An
        // empty list gives a null pick.
        for (var i = 0; i < candidates.Count && left > 0; i++)
        {
            candidates[i].countEmpty = index.MeasureWithin(candidates[i], left, out checks[i]);
            left -= checks[i];
            // The strict comparison keeps the earlier candidate when counts are equal.
            if (best is null || candidates[i].countEmpty > best.countEmpty)
            {
                best = candidates[i];
            }
        }

        return (best?.startPoint, checks);
    }

    [Fact]
    public void Equal_measures_go_to_the_candidate_of_the_earlier_start_domino()
    {
        // The pairs stand 2 apart, far out of each other's reach, so both candidates count only
        // themselves, 1 each, and the order of the start dominoes decides.
        var first = field.AddStart(0, 0, color: 0);
        field.AddStart(2, 0, color: 2);
        var besideFirst = field.Add(0, 0.1f);
        field.Add(2, 0.1f);

        Assert.Same(besideFirst, bot.FindEmptyNeighbor(botIndex: 1));
        Assert.Same(first, field.Board.StartBones[0]);
    }

    [Fact]
    public void A_bot_never_grows_from_its_own_start_dominoes_and_never_takes_a_coloured_piece()
    {
        // The only start domino is the bot's own. The free piece at 0.2 stands within reach of it,
        // yet there is no candidate and the result is null.
        field.AddStart(0, 0, color: 1);
        field.Add(0.1f, 0, color: 0);
        field.Add(0.2f, 0);

        Assert.Null(bot.FindEmptyNeighbor(botIndex: 1));
    }

    [Fact]
    public void The_first_move_takes_an_open_junction_piece_that_is_not_a_row_end()
    {
        var end = field.Add(0, 0);
        var junction = field.Add(1, 0);
        var taken = field.Add(2, 0, color: 0);
        // Each piece but one is ruled out: end is linked but listed as a row end, taken is linked
        // but coloured. Once junction is coloured too, nothing is left to find.
        field.Board.ExtremeBones.Add(end);
        BoardFixture.Link(end, junction);
        BoardFixture.Link(end, taken);

        Assert.Same(junction, bot.GetBotPoint(1));
        junction.IndexColor = 2;
        Assert.Null(bot.FindEmptyIntersection());
    }

    [Fact]
    public void Without_junctions_the_first_move_takes_a_random_free_piece()
    {
        for (var i = 0; i < 20; i++)
        {
            field.Add(i * 0.1f, 0, color: i % 2 == 0 ? 0 : -1);
        }

        // Half the pieces are coloured, so a draw that ignored colour would hardly get through 50
        // rounds unnoticed.
        for (var draw = 0; draw < 50; draw++)
        {
            Assert.Equal(-1, bot.GetBotPoint(1)!.IndexColor);
        }
    }

    [Fact]
    public void The_indexed_measure_matches_the_literal_walk_on_random_fields()
    {
        var random = new GameRandom(7);
        for (var round = 0; round < 60; round++)
        {
            using var fixture = new BoardFixture(seed: round);
            // The radius varies between 0.2 and 0.5 from round to round, while the seeds keep each
            // field repeatable.
            var radius = 0.2f + (random.Range(0f, 1f) * 0.3f);
            for (var i = 0; i < 80; i++)
            {
                var color = random.Range(0, 6) == 0 ? random.Range(0, 3) : -1;
                // Rounding puts 80 pieces on a grid of 21 by 21 places, so some can share a spot
                // and many distances repeat exactly.
                var x = MathF.Round(random.Range(0f, 1f) * 2f, 1);
                var z = MathF.Round(random.Range(0f, 1f) * 2f, 1);
                if (i < 4)
                {
                    fixture.AddStart(x, z, random.Range(0, 3));
                }
                else
                {
                    fixture.Add(x, z, color);
                }
            }

            var board = fixture.Board;
            var candidates = NeighborRegion.Candidates(board.Bones, board.StartBones, radius);
            var index = new NeighborRegion(board.Bones, radius);
            foreach (var group in candidates)
            {
                Assert.Equal(NeighborRegion.MeasurePlain(board.Bones, group, radius), index.Measure(group));
            }
        }
    }

    [Fact]
    public void A_search_never_counts_more_checks_than_the_literal_walk_makes_and_stops_where_they_run_out()
    {
        var random = new GameRandom(11);
        for (var round = 0; round < 20; round++)
        {
            using var fixture = new BoardFixture(seed: round);
            for (var i = 0; i < 70; i++)
            {
                var (x, z) = (MathF.Round(random.Range(0f, 1f) * 1.5f, 1), MathF.Round(random.Range(0f, 1f) * 1.5f, 1));
                if (i < 3)
                {
                    fixture.AddStart(x, z, random.Range(0, 3));
                }
                else
                {
                    fixture.Add(x, z, random.Range(0, 8) == 0 ? 0 : -1);
                }
            }

            var bones = fixture.Board.Bones;
            var index = new NeighborRegion(bones, 0.3f);
            foreach (var group in NeighborRegion.Candidates(bones, fixture.Board.StartBones, 0.3f))
            {
                var (entries, scanned) = LiteralWalk(bones, group, 0.3f);
                // A budget too large to run out here, so count is the full measure and checks its
                // whole cost.
                var count = index.MeasureWithin(group, long.MaxValue / 4, out var checks);

                Assert.Equal(entries, count);
                // The literal walk's cost is its entries plus the pieces it scans. The index may
                // save on scanning, but must charge at least one check for each entry.
                Assert.InRange(checks, entries, entries + scanned);
                Assert.True(index.MeasureWithin(group, checks / 2, out var part) <= count);
                // A search cut short may overshoot its budget but must not give up before spending
                // it; with 7 checks counted before, it is given 3 and has to report 3 or more.
                Assert.True(part >= checks / 2, $"a search given {checks / 2} checks stopped after {part}");
            }
        }
    }

    /// <summary>The literal walk once more, counting its entries and the remaining pieces each entry scans.</summary>
    private static (long Entries, long Scanned) LiteralWalk(List<Domino> bones, BotAI.EmptyGroup group, float radius)
    {
        // Works on a copy, as visited pieces are removed from it and the board's own list must
        // stay whole.
        var remaining = new List<Domino>(bones);
        remaining.Remove(group.parentPoint);
        var queue = new Queue<Domino>([group.startPoint]);
        var (entries, scanned) = (1L, 0L);
        // A piece leaves remaining when it is visited, not when it is queued, so several
        // neighbours can queue it before its turn. Each repeat scans what remains again, which is
        // how duplicates breed more duplicates.
        while (queue.TryDequeue(out var current))
        {
            scanned += remaining.Count;
            foreach (var d in remaining)
            {
                if (d != current && d.IndexColor == -1 &&
                    Instruments.GetDistance(current.GameObject.Position, d.GameObject.Position) < radius)
                {
                    queue.Enqueue(d);
                    entries++;
                }
            }

            // Does nothing for a repeat, whose piece is already gone.
            remaining.Remove(current);
        }

        return (entries, scanned);
    }

    public void Dispose() => field.Dispose();
}
