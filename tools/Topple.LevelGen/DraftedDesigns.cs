using System.Globalization;
using Topple.Game.Gameplay;
using Topple.Game.Gameplay.Bots;
using Topple.Game.Gameplay.Content;
using Topple.Game.Gameplay.Levels;
using Topple.Platform.Scenes;
using Topple.Platform.Timing;
using Topple.Testing;
using Path = Topple.Game.Gameplay.Curve.Path;

namespace Topple.LevelGen;

/// <summary>
/// The levels after the hand-made ones, drafted from the shape families in turn. Each level's number seeds its
/// draft, so the same files come out every time. Fields grow, bots and start dominoes are added, and the share of
/// random taps that win falls from about a half to about a sixth along the curve. A draft that breaks a rule, or
/// whose bots cannot be placed so that a thoughtful player wins (a multiplayer draft: that fails its play
/// check), is drawn again with the next seed.
/// </summary>
internal static class DraftedDesigns
{
    private const int MaxDrafts = 40;

    public static IReadOnlyList<LevelDesign> Singleplayer(int first, int last, LintSettings settings)
    {
        var designs = new List<LevelDesign>();
        for (var number = first; number < last; number++)
        {
            var progress = (number - first) / (float)(last - first);
            var (bots, startsPerBot, taps) = Cast(progress);
            designs.Add(Draft(number, progress, ShapeFamilies.All, settings, (paths, random) =>
            {
                var layout = Layout(paths, settings);
                var graph = ChainGraph.Of(layout, settings);
                var target = 0.5f - (0.33f * progress);
                return BotTuner.Place(layout, graph, bots, startsPerBot, taps, target, random) is { } picks
                    ? new LevelDesign(Name(paths.Family, number), taps, paths.Paths) { Bots = picks }
                    : null;
            }));
        }

        designs.Add(Finale(last, settings));
        return designs;
    }

    public static IReadOnlyList<LevelDesign> Multiplayer(int first, int last, LintSettings settings)
    {
        var designs = new List<LevelDesign>();
        for (var number = first; number <= last; number++)
        {
            var progress = (number - first) / (float)(last - first);
            var (typeLock, cost) = Lock(number, progress);
            var taps = 2 + (int)MathF.Round(progress * 2);
            designs.Add(Draft(1000 + number, 0.25f + (0.7f * progress), ShapeFamilies.Multiplayer, settings, (paths, _) =>
            {
                var level = new LevelDataMultiplayer { countStartPoints = taps, creators = Level(paths.Paths, []).creators };
                return LevelPlayCheck.Run(level, number, settings).Problems.Count == 0
                    ? new LevelDesign(Name(paths.Family, number), taps, paths.Paths) { TypeLock = typeLock, Cost = cost }
                    : null;
            }));
        }

        return designs;
    }

    /// <summary>Bots, each bot's start dominoes and the player's, by the level's place in the curve.</summary>
    private static (int Bots, int StartsPerBot, int Taps) Cast(float progress) => progress switch
    {
        < 0.15f => (1, 1, 1),
        < 0.3f => (2, 1, 1),
        < 0.45f => (2, 1, 2),
        < 0.6f => (3, 1, 2),
        < 0.8f => (3, 2, 2),
        _ => (3, 2, 3),
    };

    /// <summary>Every third multiplayer level is open; the rest are bought, watched for or won, costing more later.</summary>
    private static (string TypeLock, int Cost) Lock(int number, float progress) => (number % 6) switch
    {
        0 or 3 => ("OPEN", 0),
        1 or 4 => ("MONEY", 500 + (100 * (int)MathF.Round(progress * 25))),
        2 => ("ADS", 2 + (int)MathF.Round(progress * 3)),
        _ => ("ACHIEVEMENTS", 0),
    };

    /// <summary>The grand yard, with the most bots and start dominoes, as hard as the curve's end asks.</summary>
    private static LevelDesign Finale(int number, LintSettings settings)
    {
        var (bots, startsPerBot, taps) = Cast(1f);
        for (var draft = 0; draft < MaxDrafts; draft++)
        {
            var random = new GameRandom((number * 7919) + draft);
            var paths = ShapeFamilies.GrandYard(random);
            var layout = FieldLayout.Of(Level(paths, [], rowsArea: ShapeFamilies.GrandYardArea), settings.Spacing, settings.Resolution, settings.OffsetY);
            var field = FieldSettings.ForLevel(settings, Level(paths, [], rowsArea: ShapeFamilies.GrandYardArea));
            if (BotTuner.Place(layout, ChainGraph.Of(layout, field), bots, startsPerBot, taps, 0.17f, random) is { } picks)
            {
                var design = new LevelDesign("Grand yard", taps, paths) { Bots = picks, RowsArea = ShapeFamilies.GrandYardArea };
                if (Lints(design, settings))
                {
                    return design;
                }
            }
        }

        throw new ArgumentException($"no draft of the last level passed the checks in {MaxDrafts} tries");
    }

    private static LevelDesign Draft(int seed, float progress, IReadOnlyList<(string Name, Func<float, GameRandom, Path[]> Draw)> families, LintSettings settings, Func<(string Family, Path[] Paths), GameRandom, LevelDesign?> finish)
    {
        var family = families[seed % families.Count];
        for (var draft = 0; draft < MaxDrafts; draft++)
        {
            var random = new GameRandom((seed * 7919) + draft);
            var size = Math.Clamp(0.1f + (0.85f * progress) + random.Range(-0.12f, 0.12f), 0f, 1f);
            var paths = family.Draw(size, random);
            if (LevelLinter.Lint(Level(paths, []), settings).Count > 0)
            {
                continue;
            }

            if (finish((family.Name, paths), random) is { } design && Lints(design, settings))
            {
                return design;
            }
        }

        throw new ArgumentException($"no draft of level {seed} ({family.Name}) passed the checks in {MaxDrafts} tries");
    }

    private static bool Lints(LevelDesign design, LintSettings settings)
    {
        var layout = Layout((design.Name, design.Paths), settings);
        var bots = design.Bots.Select(bot => new BotData { startPoints = [.. bot.Select(pick => pick.Position(layout))] });
        return LevelLinter.Lint(Level(design.Paths, [.. bots], design.CountStartPoints, design.RowsArea), settings).Count == 0;
    }

    private static FieldLayout Layout((string Family, Path[] Paths) paths, LintSettings settings) =>
        FieldLayout.Of(Level(paths.Paths, []), settings.Spacing, settings.Resolution, settings.OffsetY);

    private static LevelDataSingleplayer Level(Path[] paths, List<BotData> bots, int countStartPoints = 1, System.Numerics.Vector2? rowsArea = null)
    {
        var level = new LevelDataSingleplayer { countStartPoints = countStartPoints, botsStartPoints = bots, rowsArea = rowsArea };
        foreach (var path in paths)
        {
            var creator = new GameObject("Draft").AddComponent<PathCreator>();
            creator.path = path;
            level.creators.Add(creator);
        }

        return level;
    }

    private static string Name(string family, int number) => string.Create(CultureInfo.InvariantCulture, $"{family} {number}");
}
