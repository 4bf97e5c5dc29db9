/*
 * Drives the tool from the command line in one pass: find the content folder, regenerate both
 * modes' files unless told not to, then check and play what the folder holds. The checks read the
 * files back from disk, so they cover the written result and not the designs in memory. One
 * LintSettings object serves drafting, writing, checking and playing, so all stages measure by the
 * same values. Tables go to standard output and problems to standard error.
 */
using System.Globalization;
using Topple.Game.Gameplay.Content;
using Topple.Game.Gameplay.Levels;
using Topple.LevelGen;

// Writes the shipped level files from their designs, then loads and checks the whole content folder as the
// game will. "--check" only checks. Exit code 1 when anything is wrong.
var checkOnly = args.Contains("--check");
// The first argument without a leading "--" is the folder; without one, the search starts from the
// current directory.
var folderArg = args.FirstOrDefault(a => !a.StartsWith("--", StringComparison.Ordinal));
var content = folderArg ?? ContentFolder.Find(Environment.CurrentDirectory);
if (content is null || !Directory.Exists(content))
{
#pragma warning disable RS0030 // A command-line tool: the console is its output
    Console.Error.WriteLine("No content folder found: run from the repository or pass the folder.");
#pragma warning restore RS0030
    return 1;
}

var settings = new LintSettings();
try
{
    if (!checkOnly)
    {
        // Drafted numbers carry on after the hand-made ones: with 20 of those, drafting covers 21
        // to 100, the last being the finale. Drafting finishes before WriteAll starts, so a failed
        // draft leaves this folder untouched.
        LevelWriter.WriteAll(Path.Combine(content, LevelLoader.SingleplayerFolder), [.. SingleplayerDesigns.All, .. DraftedDesigns.Singleplayer(SingleplayerDesigns.All.Count + 1, 100, settings)], settings);
        // Runs after the single-player files are written, so a failure here leaves those already
        // replaced.
        LevelWriter.WriteAll(Path.Combine(content, LevelLoader.MultiplayerFolder), [.. MultiplayerDesigns.All, .. DraftedDesigns.Multiplayer(MultiplayerDesigns.All.Count + 1, 30, settings)], settings);
    }

    var result = ContentCheck.Run(content, settings);
#pragma warning disable RS0030 // A command-line tool: the console is its output
    Console.WriteLine($"{result.Skins.AllSkins.Count} skins, {result.Skins.OnlyBotSkins.Count} bot colours");
    Console.WriteLine("level                              dominoes  rows  joined ends  bots  bot starts  start points");
#pragma warning restore RS0030
    foreach (var level in result.Levels)
    {
        var bots = level.Level is LevelDataSingleplayer single ? single.botsStartPoints : [];
#pragma warning disable RS0030 // A command-line tool: the console is its output
        Console.WriteLine(string.Format(
#pragma warning restore RS0030
            CultureInfo.InvariantCulture,
            "{0,-34} {1,8}  {2,4}  {3,11}  {4,4}  {5,10}  {6,12}",
            level.Label, level.Dominoes, level.Level.creators.Count, level.JoinedEnds, bots.Count, bots.Sum(b => b.startPoints.Count), level.Level.countStartPoints));
    }

    // Levels with content problems are not played; those problems already count towards the exit
    // code.
    var played = PlayTable.Print(result.Levels.Where(l => l.Problems.Count == 0).ToList(), settings);
    foreach (var problem in result.Problems.Concat(played))
    {
#pragma warning disable RS0030 // A command-line tool: the console is its output
        Console.Error.WriteLine(problem);
#pragma warning restore RS0030
    }

    return result.Problems.Count == 0 && played.Count == 0 ? 0 : 1;
}
catch (Exception e) when (e is ContentException or ArgumentException)
{
#pragma warning disable RS0030 // A command-line tool: the console is its output
    // Drafting and writing report failure by ArgumentException, so the message is enough; other
    // exception types still surface with their stack trace.
    Console.Error.WriteLine(e.Message);
#pragma warning restore RS0030
    return 1;
}
