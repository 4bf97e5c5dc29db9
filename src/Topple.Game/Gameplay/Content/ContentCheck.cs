/*
 * Loads the skins first, because the singleplayer loader needs the number of bot-only skins, then
 * passes each level through the linter. A level without lint problems is laid out again to count
 * its pieces and joined row ends. Loader failures end the run, while lint problems are gathered
 * under each level's label and returned.
 */
using Topple.Game.Gameplay.Levels;

namespace Topple.Game.Gameplay.Content;

/// <summary>
/// Loads and checks everything in a content folder the way the game will use it: the skins, every level of
/// both modes, and the rules between them. Bad files stop with their <see cref="ContentException"/>.
/// </summary>
public static class ContentCheck
{
    public static ContentCheckResult Run(string contentRoot, LintSettings settings)
    {
        var skins = SkinCatalogLoader.Load(contentRoot);
        var levels = new List<LevelCheck>();
        levels.AddRange(LevelLoader.LoadSingleplayer(contentRoot, skins.OnlyBotSkins.Count, settings).Select((level, i) => Check(EnGameMode.SINGLEPLAYER, i, level, settings)));
        levels.AddRange(LevelLoader.LoadMultiplayer(contentRoot, settings).Select((level, i) => Check(EnGameMode.MULTIPLAYER, i, level, settings)));
        var problems = levels.SelectMany(check => check.Problems.Select(p => $"{check.Label}: {p}")).ToList();
        return new ContentCheckResult(skins, levels, problems);
    }

    private static LevelCheck Check(EnGameMode mode, int index, LevelData level, LintSettings settings)
    {
        var problems = LevelLinter.Lint(level, settings);
        if (problems.Count > 0)
        {
            // Zero here means not measured: a level whose paths cannot be laid out is already
            // reported by the linter, and laying it out below would throw.
            return new LevelCheck(mode, index, level, 0, 0, problems);
        }

        var field = FieldLayout.Of(level, settings.Spacing, settings.Resolution, settings.OffsetY);
        var grid = new PieceGrid(field.Pieces, settings.DistanceForConnect);
        var joined = 0;
        for (var r = 0; r < field.Rows.Count; r++)
        {
            foreach (var end in field.Rows[r].Ends)
            {
                var position = field.Rows[r].Stands[end.Index].Position(settings.OffsetY);
                // An end counts once however many pieces it reaches; pieces of its own row lie
                // close by and must not count.
                if (grid.Within(position, settings.DistanceForConnect).Any(i => field.Pieces[i].Row != r))
                {
                    joined++;
                }
            }
        }

        return new LevelCheck(mode, index, level, field.Pieces.Count, joined, problems);
    }
}
