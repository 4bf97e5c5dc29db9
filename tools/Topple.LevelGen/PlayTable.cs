/*
 * Runs the play check on many levels in parallel, then reports in list order. Print has two
 * phases: the loop bodies fill one result slot per level, and only after all have finished does a
 * single thread write the table. The problems are returned, not printed, so the caller decides
 * where they go.
 */
using System.Diagnostics;
using System.Globalization;
using Topple.Game.Gameplay.Content;
using Topple.Testing;

namespace Topple.LevelGen;

/// <summary>Plays every level as the play check does, on all cores, and prints one line a level in order.</summary>
internal static class PlayTable
{
    /// <returns>Every problem the plays found, labelled with its level.</returns>
    public static List<string> Print(IReadOnlyList<LevelCheck> levels, LintSettings settings)
    {
        var results = new (PlayCheckResult Result, double Seconds)[levels.Count];
        Parallel.For(0, levels.Count, i =>
        {
            var clock = Stopwatch.StartNew();
            // The level's own Index gives its number, not i, because the caller may pass a
            // filtered list.
            var result = LevelPlayCheck.Run(levels[i].Level, levels[i].Index + 1, settings);
            // Each iteration writes only its own slot, so no lock is needed and finishing order
            // does not matter.
            results[i] = (result, clock.Elapsed.TotalSeconds);
        });

#pragma warning disable RS0030 // A command-line tool: the console is its output
        Console.WriteLine();
        Console.WriteLine("level                              dominoes  junctions  bots  best share  median share  random wins  round  check");
        for (var i = 0; i < levels.Count; i++)
        {
            var (r, seconds) = results[i];
            // RandomWinRate is a fraction and is scaled here, 0.25 to 25%; the two shares are
            // printed unscaled.
            Console.WriteLine(string.Format(
                CultureInfo.InvariantCulture,
                "{0,-34} {1,8}  {2,9}  {3,4}  {4,9:0}%  {5,11:0}%  {6,10:0}%  {7,4:0.0}s  {8,4:0.0}s{9}",
                levels[i].Label, r.Dominoes, r.Junctions, r.Bots, r.BestShare, r.MedianShare, r.RandomWinRate * 100, r.PlaySeconds, seconds, r.Problems.Count == 0 ? "" : "  FAILS"));
        }
#pragma warning restore RS0030

        return [.. levels.SelectMany((level, i) => results[i].Result.Problems.Select(p => $"{level.Label}: {p}"))];
    }
}
