using System.Diagnostics;
using System.Globalization;
using Topple.Game.Gameplay;
using Topple.Game.Gameplay.Bots;
using Topple.Game.Gameplay.Content;
using Topple.Testing;

namespace Topple.Bench;

/// <summary>
/// A bot's neighbour choice timed on every shipped field and the field of long rings, quicker than a benchmark of
/// each: the first choice on the field, after its pieces settled (it finds the field's links and makes the walks'
/// buffers, except on a multiplayer field, where the match's start made them), then the median and the slowest of a
/// run of choices and what a choice allocates. Single-player fields carry the level's bots' start dominoes and one
/// of the player's, as <see cref="BotLongFieldBenchmark"/> has them; multiplayer fields a start domino of each of
/// three participants, as after a match's first pass.
/// <c>dotnet run -c Release --project bench/Topple.Bench -- --bot-survey [choices]</c>.
/// </summary>
public static class BotChoiceSurvey
{
    public const string Flag = "--bot-survey";

    /// <summary>How many frames the pieces get to settle on the platform after the layout, as they do before a match's turns.</summary>
    private const int SettlingFrames = 60;

    /// <summary>
    /// The field of the given name ("long rings", "finale", "singleplayer N", "multiplayer N") laid out, its pieces
    /// settled, and set for a choice.
    /// </summary>
    public static FieldScene Prepare(string name)
    {
        var field = Laid(name);
        for (var frame = 0; frame < SettlingFrames; frame++)
        {
            field.Host.Step();
        }

        if (name.StartsWith("multiplayer ", StringComparison.Ordinal))
        {
            // As a match's start does, once the opponent search let the pieces settle.
            NeighborRegion.LinkAhead(field.Level.Bones, Spawner.Instance.settings.DistanceForConnect);
        }

        return field;
    }

    private static FieldScene Laid(string name)
    {
        if (name.StartsWith("multiplayer ", StringComparison.Ordinal))
        {
            var field = FieldScene.Multiplayer([.. LevelLoader.LoadMultiplayer(ShippedContent.Root)]);
            var level = field.Level;
            level.SetLevel(Number(name) - 1, EnGameMode.MULTIPLAYER);
            level.SetPlayersSkins();
            var bones = level.Bones;
            for (var participant = 0; participant < 3; participant++)
            {
                var domino = bones[(bones.Count * (participant + 1) / 4) % bones.Count];
                domino.SetColor(participant);
                level.StartBones.Add(domino);
            }

            return field;
        }

        var single = name == "long rings"
            ? new FieldScene(RingLevel.Create())
            : new FieldScene(LevelLoader.LoadSingleplayer(ShippedContent.Root, ContentLimits.MaxBots)[(name == "finale" ? 13 : Number(name)) - 1]);
        single.Level.StartSingleplayerGame(0);
        var pick = single.Level.Bones[single.Level.Bones.Count / 3];
        pick.SetColor(0);
        single.Level.StartBones.Add(pick);
        return single;
    }

    public static void Run(int choices)
    {
        var names = new List<string> { "long rings" };
        names.AddRange(Enumerable.Range(1, LevelLoader.LoadSingleplayer(ShippedContent.Root, ContentLimits.MaxBots).Count).Select(n => $"singleplayer {n}"));
        names.AddRange(Enumerable.Range(1, LevelLoader.LoadMultiplayer(ShippedContent.Root).Count).Select(n => $"multiplayer {n}"));

        // A long run on the first field before the survey, so no figure includes compiling the choice.
        Time("long rings", 200);
        var medians = new List<double>();
        var lines = new List<string> { $"{"field",-16} {"pieces",6} {"first ms",9} {"median",8} {"slowest",8} {"allocated",12}" };
        foreach (var name in names)
        {
            var (pieces, first, median, slowest, bytes) = Time(name, choices);
            medians.Add(median);
            lines.Add($"{name,-16} {pieces,6} {first,9:F3} {median,8:F3} {slowest,8:F3} {bytes / 1024.0,9:F1} KB");
        }

        lines.Add($"{names.Count} fields, machine load {Load()}: median over 1 ms on {medians.Count(m => m > 1)}, " +
            $"over 2 ms on {medians.Count(m => m > 2)}, over 5 ms on {medians.Count(m => m > 5)}; dearest {medians.Max():F3} ms");
#pragma warning disable RS0030 // A measuring tool: it prints its figures
        Console.WriteLine(string.Join('\n', lines));
#pragma warning restore RS0030
    }

    private static (int Pieces, double First, double Median, double Slowest, long Bytes) Time(string name, int choices)
    {
        using var field = Prepare(name);
        var clock = Stopwatch.StartNew();
        new BotAI().FindEmptyNeighbor(botIndex: 1);
        var first = clock.Elapsed.TotalMilliseconds;
        var times = new double[choices];
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < choices; i++)
        {
            clock.Restart();
            new BotAI().FindEmptyNeighbor(botIndex: 1);
            times[i] = clock.Elapsed.TotalMilliseconds;
        }

        var bytes = (GC.GetAllocatedBytesForCurrentThread() - allocated) / choices;
        Array.Sort(times);
        return (field.Level.Bones.Count, first, times[choices / 2], times[^1], bytes);
    }

    private static int Number(string name) => int.Parse(name[(name.LastIndexOf(' ') + 1)..], CultureInfo.InvariantCulture);

    private static string Load() =>
        File.Exists("/proc/loadavg") ? File.ReadAllText("/proc/loadavg").Split(' ')[0] : "unknown";
}
