/*
 * Turns a LevelDesign into the JSON text of one level file. TypeLock decides its shape: when it is
 * null the file ends with the bots' start points, otherwise it carries the lock and cost and has
 * no bots. BotPosition looks a pick up in the FieldLayout, so the layout must have been computed
 * from the same paths as the design.
 */
using System.Globalization;
using System.Numerics;
using System.Text;
using System.Text.Json;
using Topple.Game.Gameplay.Content;

namespace Topple.LevelGen;

/// <summary>
/// Writes a level file by hand rather than through the serializer, so points sit four to a line and a level
/// stays readable and diffable.
/// </summary>
internal static class LevelJsonWriter
{
    private const int PointsPerLine = 4;

    public static string Write(LevelDesign design, FieldLayout layout)
    {
        var json = new StringBuilder();
        json.Append("{\n");
        // The serializer adds the quotes and escapes characters that JSON does not allow in a
        // string.
        json.Append($"  \"name\": {JsonSerializer.Serialize(design.Name)},\n");
        json.Append($"  \"countStartPoints\": {design.CountStartPoints},\n");
        if (design.RowsArea is { } area)
        {
            json.Append($"  \"rowsArea\": [{N(area.X)}, {N(area.Y)}],\n");
        }

        if (design.TypeLock is { } typeLock)
        {
            json.Append($"  \"typeLock\": \"{typeLock}\",\n");
            json.Append($"  \"cost\": {design.Cost},\n");
        }

        json.Append("  \"paths\": [\n");
        for (var p = 0; p < design.Paths.Length; p++)
        {
            var path = design.Paths[p];
            json.Append("    {\n");
            json.Append($"      \"isClosed\": {(path.IsClosed ? "true" : "false")},\n");
            json.Append("      \"points\": [\n");
            AppendRows(json, path.Points.Select(v => $"[{N(v.X)}, {N(v.Y)}]").ToList(), "        ");
            json.Append("      ]\n");
            json.Append(p < design.Paths.Length - 1 ? "    },\n" : "    }\n");
        }

        // A comma may stand here only when the bots array follows, since JSON allows no trailing
        // comma.
        json.Append(design.TypeLock is null ? "  ],\n" : "  ]\n");
        if (design.TypeLock is null)
        {
            json.Append("  \"bots\": [\n");
            for (var b = 0; b < design.Bots.Length; b++)
            {
                var positions = design.Bots[b].Select(pick => BotPosition(layout, pick)).Select(v => $"[{N(v.X)}, {N(v.Y)}, {N(v.Z)}]");
                json.Append($"    {{ \"startPoints\": [{string.Join(", ", positions)}] }}{(b < design.Bots.Length - 1 ? "," : "")}\n");
            }

            json.Append("  ]\n");
        }

        json.Append("}\n");
        return json.ToString();
    }

    /// <summary>The world position of the piece a bot picks: exactly where that domino will stand.</summary>
    public static Vector3 BotPosition(FieldLayout layout, BotPick pick)
    {
        var stands = layout.Rows[pick.Row].Stands;
        // An At from 0 to 1 keeps the index inside a row that has stands. With 11 stands, 0.5
        // gives 5; a half rounds to the even neighbour, so 0.25 gives 2.5 and then 2.
        var index = (int)MathF.Round(pick.At * (stands.Count - 1));
        var p = stands[index].Position(layout.OffsetY);
        return new Vector3(MathF.Round(p.X, 4), MathF.Round(p.Y, 4), MathF.Round(p.Z, 4));
    }

    private static void AppendRows(StringBuilder json, List<string> items, string indent)
    {
        for (var i = 0; i < items.Count; i += PointsPerLine)
        {
            var line = string.Join(", ", items.Skip(i).Take(PointsPerLine));
            // Ten points make lines of 4, 4 and 2, and only the last line goes without a comma.
            json.Append(indent).Append(line).Append(i + PointsPerLine < items.Count ? ",\n" : "\n");
        }
    }

    /// <summary>
    /// Negative zero equals 0 and is replaced here, so it is not printed as -0. The invariant
    /// culture keeps the decimal point a dot on every machine.
    /// </summary>
    private static string N(float v) => (v == 0 ? 0f : v).ToString("0.####", CultureInfo.InvariantCulture);
}
