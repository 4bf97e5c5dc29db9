using System.Text.Json;
using System.Text.Json.Serialization;

namespace Topple.Game.Multiplayer.Json;

/// <summary>The compiled reader of the nicknames file; unknown fields are errors, as in every content file.</summary>
[JsonSourceGenerationOptions(
    PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase,
    ReadCommentHandling = JsonCommentHandling.Skip,
    AllowTrailingCommas = true,
    UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow)]
[JsonSerializable(typeof(NicknamesFile))]
internal sealed partial class NicknamesJsonContext : JsonSerializerContext;
