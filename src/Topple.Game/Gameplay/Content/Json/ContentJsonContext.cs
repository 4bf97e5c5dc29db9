using System.Text.Json;
using System.Text.Json.Serialization;

namespace Topple.Game.Gameplay.Content.Json;

/// <summary>
/// The compiled readers of the content files. Unknown fields are errors, so a misspelt field name is reported
/// instead of silently falling back to a default.
/// </summary>
[JsonSourceGenerationOptions(
    PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase,
    ReadCommentHandling = JsonCommentHandling.Skip,
    AllowTrailingCommas = true,
    UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
    WriteIndented = true,
    DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull)]
[JsonSerializable(typeof(LevelFile))]
[JsonSerializable(typeof(SkinsFile))]
internal sealed partial class ContentJsonContext : JsonSerializerContext;
