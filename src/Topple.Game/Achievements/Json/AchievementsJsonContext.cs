using System.Text.Json;
using System.Text.Json.Serialization;

namespace Topple.Game.Achievements.Json;

/// <summary>The compiled reader of the achievements file; unknown fields are errors, as in every content file.</summary>
[JsonSourceGenerationOptions(
    PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase,
    ReadCommentHandling = JsonCommentHandling.Skip,
    AllowTrailingCommas = true,
    UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow)]
[JsonSerializable(typeof(AchievementsFile))]
internal sealed partial class AchievementsJsonContext : JsonSerializerContext;
