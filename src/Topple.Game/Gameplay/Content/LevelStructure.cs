using System.Globalization;
using System.Numerics;
using Topple.Game.Gameplay.Levels;

namespace Topple.Game.Gameplay.Content;

/// <summary>
/// The rules without which a level cannot be played as written: every domino stands on the platform, every bot
/// position is on a domino, and the field holds more dominoes than its start dominoes. The game refuses content
/// that breaks one when it loads; the level generator's check reports them with the rest.
/// </summary>
public static class LevelStructure
{
    /// <summary>The level's faults, each as the field of its file, what was expected there and where in the level plane it shows.</summary>
    public static List<StructureFault> Faults(LevelData level, FieldLayout field, LintSettings settings)
    {
        var faults = new List<StructureFault>();
        CheckPlatform(field, settings, faults);
        var botStarts = CheckBots(level, field, settings, faults);
        CheckStartCount(level, field, settings, botStarts, faults);
        return faults;
    }

    /// <summary>The first piece of each row that stands off the platform.</summary>
    private static void CheckPlatform(FieldLayout field, LintSettings settings, List<StructureFault> faults)
    {
        for (var r = 0; r < field.Rows.Count; r++)
        {
            var stands = field.Rows[r].Stands;
            for (var i = 0; i < stands.Count; i++)
            {
                var at = stands[i].Point;
                if (MathF.Abs(at.X) > settings.HalfWidth || MathF.Abs(at.Y) > settings.HalfDepth)
                {
                    faults.Add(new($"paths[{r}]", $"every domino on the platform (x within ±{Show(settings.HalfWidth)}, z within ±{Show(settings.HalfDepth)}); piece {i} stands at ({Show(at.X)}, {Show(at.Y)})", at));
                    break;
                }
            }
        }
    }

    /// <summary>Each bot position within one spacing of a domino, as the bots are placed on the nearest; returns the bots' start dominoes.</summary>
    private static int CheckBots(LevelData level, FieldLayout field, LintSettings settings, List<StructureFault> faults)
    {
        if (level is not LevelDataSingleplayer single)
        {
            return 0;
        }

        var grid = new PieceGrid(field.Pieces, settings.Spacing);
        var starts = 0;
        for (var b = 0; b < single.botsStartPoints.Count; b++)
        {
            var positions = single.botsStartPoints[b].startPoints;
            starts += positions.Count;
            for (var p = 0; p < positions.Count; p++)
            {
                if (grid.Nearest(positions[p], settings.Spacing) is null)
                {
                    var at = positions[p];
                    faults.Add(new($"bots[{b}].startPoints[{p}]", $"a position on a domino (within {Show(settings.Spacing)} of one); no domino stands that near ({Show(at.X)}, {Show(at.Y)}, {Show(at.Z)})", new Vector2(at.X, at.Z)));
                }
            }
        }

        return starts;
    }

    private static void CheckStartCount(LevelData level, FieldLayout field, LintSettings settings, int botStarts, List<StructureFault> faults)
    {
        var count = level.countStartPoints;
        var (startDominoes, who) = level is LevelDataSingleplayer
            ? ((long)count + botStarts, $"{count} of the player's and {botStarts} of the bots'")
            : ((long)count * settings.MultiplayerParticipants, $"{count} for each of {settings.MultiplayerParticipants} participants");
        if (field.Pieces.Count <= startDominoes)
        {
            faults.Add(new("countStartPoints", $"fewer start dominoes than the field's {field.Pieces.Count} dominoes; found {startDominoes} ({who})", null));
        }
    }

    private static string Show(float value) => value.ToString("0.###", CultureInfo.InvariantCulture);
}
