using System.Globalization;
using System.Numerics;
using System.Text.RegularExpressions;
using Topple.Game.Gameplay.Content;
using Topple.Game.Gameplay.Levels;

namespace Topple.Game.Gameplay.Editing;

/// <summary>
/// Writes an edited level in the shipped format. The text goes to a file beside the target first and is read
/// back by the game's own loader, so a level that saved is one the game will load; only then does it replace the
/// target. A failed write leaves the target as it was.
/// </summary>
public static partial class LevelFileSaver
{
    /// <summary>Where a new level of the mode goes: the number after the highest in its folder.</summary>
    public static string NextFreeFile(string contentRoot, EnGameMode mode)
    {
        var folder = Path.Combine(contentRoot, mode == EnGameMode.MULTIPLAYER ? LevelLoader.MultiplayerFolder : LevelLoader.SingleplayerFolder);
        var highest = 0;
        if (Directory.Exists(folder))
        {
            foreach (var file in Directory.GetFiles(folder, "*.json"))
            {
                if (int.TryParse(Path.GetFileNameWithoutExtension(file), NumberStyles.None, CultureInfo.InvariantCulture, out var number))
                {
                    highest = Math.Max(highest, number);
                }
            }
        }

        return Path.Combine(folder, (highest + 1).ToString("00", CultureInfo.InvariantCulture) + ".json");
    }

    /// <summary>Writes the level to <paramref name="target"/>; the outcome says what was written or why nothing was.</summary>
    public static SaveOutcome Save(LevelData level, string target, int botColours, LintSettings settings)
    {
        var staged = target + ".saving";
        try
        {
            var folder = Path.GetDirectoryName(Path.GetFullPath(target))!;
            Directory.CreateDirectory(folder);
            File.WriteAllText(staged, LevelFileWriter.Write(level));
            if (ReadBack(level, staged, botColours, settings) is { } refused)
            {
                File.Delete(staged);
                return new SaveOutcome(false, $"Not saved: field '{refused.Field}': {refused.Expected}", new LintProblem($"{refused.Field}: {refused.Expected}", FieldPoint(level, refused.Field)));
            }

            File.Move(staged, target, overwrite: true);
            return new SaveOutcome(true, $"Saved {target}", null);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            TryDelete(staged);
            return new SaveOutcome(false, $"Could not write {target}: {e.Message} The level is kept here, unsaved.", null);
        }
    }

    /// <summary>The point a field of the file names, such as "paths[1].points[4]" or "bots[0].startPoints[2]".</summary>
    public static Vector2? FieldPoint(LevelData level, string field)
    {
        var match = FieldPattern().Match(field);
        if (!match.Success)
        {
            return null;
        }

        var owner = int.Parse(match.Groups["owner"].Value, CultureInfo.InvariantCulture);
        var index = match.Groups["index"].Success ? int.Parse(match.Groups["index"].Value, CultureInfo.InvariantCulture) : 0;
        if (match.Groups["list"].Value == "paths")
        {
            return owner < level.creators.Count && index < level.creators[owner].path.NumPoints ? level.creators[owner].path[index] : null;
        }

        return level is LevelDataSingleplayer single && owner < single.botsStartPoints.Count && index < single.botsStartPoints[owner].startPoints.Count
            ? new Vector2(single.botsStartPoints[owner].startPoints[index].X, single.botsStartPoints[owner].startPoints[index].Z)
            : null;
    }

    private static ContentException? ReadBack(LevelData level, string file, int botColours, LintSettings settings)
    {
        try
        {
            _ = level is LevelDataMultiplayer ? LevelLoader.ReadMultiplayer(file, settings) : (LevelData)LevelLoader.ReadSingleplayer(file, botColours, settings);
            return null;
        }
        catch (ContentException refused)
        {
            return refused;
        }
    }

    private static void TryDelete(string file)
    {
        try
        {
            File.Delete(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The staged copy is only a leftover: the message about the failed save is the one that matters.
        }
    }

    [GeneratedRegex(@"^(?<list>paths|bots)\[(?<owner>\d+)\](?:\.(?:points|startPoints)\[(?<index>\d+)\])?")]
    private static partial Regex FieldPattern();
}
