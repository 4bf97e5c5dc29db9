using System.Globalization;
using System.Numerics;
using System.Text;
using System.Text.Json;
using Topple.Game.Gameplay.Levels;

namespace Topple.Game.Gameplay.Content;

/// <summary>
/// Writes a level file by hand rather than through the serializer, so points sit four to a line and a level
/// stays readable and diffable. The level generator and the editor both write through it, and
/// <see cref="LevelLoader"/> reads back exactly what it wrote: numbers keep four decimals, which a float holds.
/// </summary>
public static class LevelFileWriter
{
    private const int PointsPerLine = 4;

    public static string Write(LevelData level)
    {
        var json = new StringBuilder();
        json.Append("{\n");
        json.Append($"  \"name\": {JsonSerializer.Serialize(level.name)},\n");
        json.Append($"  \"countStartPoints\": {level.countStartPoints.ToString(CultureInfo.InvariantCulture)},\n");
        if (level.rowsArea is { } area)
        {
            json.Append($"  \"rowsArea\": [{N(area.X)}, {N(area.Y)}],\n");
        }

        if (level is LevelDataMultiplayer multiplayer)
        {
            json.Append($"  \"typeLock\": \"{multiplayer.typeLock}\",\n");
            json.Append($"  \"cost\": {multiplayer.cost.ToString(CultureInfo.InvariantCulture)},\n");
        }

        json.Append("  \"paths\": [\n");
        for (var p = 0; p < level.creators.Count; p++)
        {
            var path = level.creators[p].path;
            json.Append("    {\n");
            json.Append($"      \"isClosed\": {(path.IsClosed ? "true" : "false")},\n");
            json.Append("      \"points\": [\n");
            AppendRows(json, [.. path.Points.Select(v => $"[{N(v.X)}, {N(v.Y)}]")], "        ");
            json.Append("      ]\n");
            json.Append(p < level.creators.Count - 1 ? "    },\n" : "    }\n");
        }

        if (level is LevelDataSingleplayer single)
        {
            json.Append("  ],\n");
            json.Append("  \"bots\": [\n");
            for (var b = 0; b < single.botsStartPoints.Count; b++)
            {
                var positions = single.botsStartPoints[b].startPoints.Select(v => $"[{N(v.X)}, {N(v.Y)}, {N(v.Z)}]");
                json.Append($"    {{ \"startPoints\": [{string.Join(", ", positions)}] }}{(b < single.botsStartPoints.Count - 1 ? "," : "")}\n");
            }

            json.Append("  ]\n");
        }
        else
        {
            json.Append("  ]\n");
        }

        json.Append("}\n");
        return json.ToString();
    }

    /// <summary>A position as the file will hold it: what the level reads back after saving.</summary>
    public static Vector2 AsWritten(Vector2 v) => new(Round(v.X), Round(v.Y));

    /// <inheritdoc cref="AsWritten(Vector2)"/>
    public static Vector3 AsWritten(Vector3 v) => new(Round(v.X), Round(v.Y), Round(v.Z));

    private static float Round(float v) => MathF.Round(v, 4);

    private static void AppendRows(StringBuilder json, List<string> items, string indent)
    {
        for (var i = 0; i < items.Count; i += PointsPerLine)
        {
            var line = string.Join(", ", items.Skip(i).Take(PointsPerLine));
            json.Append(indent).Append(line).Append(i + PointsPerLine < items.Count ? ",\n" : "\n");
        }
    }

    private static string N(float v) => (v == 0 ? 0f : v).ToString("0.####", CultureInfo.InvariantCulture);
}
