using System.Globalization;
using Topple.Game.Gameplay;

namespace Topple.Game.Tests.Gameplay;

/// <summary>
/// What a built level stands as, one line per piece in spawn order: position and turn rounded, whether it ends a
/// row, and its junction links by piece number. Text that reads well in a diff.
/// </summary>
internal static class StandingLevel
{
    public static List<string> Describe(string title, LevelManager board)
    {
        var bones = board.Bones;
        var number = bones.Select((domino, i) => (domino, i)).ToDictionary(p => p.domino, p => p.i);
        var ends = board.ExtremeBones.ToHashSet();
        var lines = new List<string>
        {
            $"# {title}: each piece's number, position x y z, turn about the vertical in degrees, row end, junction links",
            $"# {bones.Count} pieces, {ends.Count} row ends",
        };
        foreach (var bot in board.StartBones.GroupBy(d => d.IndexColor))
        {
            lines.Add($"# bot {bot.Key} starts on {string.Join(' ', bot.Select(d => number[d]))}");
        }

        for (var i = 0; i < bones.Count; i++)
        {
            var piece = bones[i];
            var p = piece.GameObject.Position;
            var forward = piece.GameObject.Forward;
            var yaw = (MathF.Atan2(forward.X, forward.Z) * 180f / MathF.PI) + 360f;
            var links = piece.Neighbors.Count == 0 ? string.Empty : "  links " + string.Join(' ', piece.Neighbors.Select(n => number[n]));
            lines.Add($"{i,4}  {Show(p.X, "0.000"),7} {Show(p.Y, "0.000"),6} {Show(p.Z, "0.000"),7}  {Show(yaw % 360f, "0.0"),5}{(ends.Contains(piece) ? "  end" : string.Empty)}{links}");
        }

        return lines;
    }

    private static string Show(float value, string format)
    {
        var text = value.ToString(format, CultureInfo.InvariantCulture);
        return text.TrimStart('-').All(c => c is '0' or '.') ? text.TrimStart('-') : text;
    }
}
