using System.Text.Json;
using System.Text.Json.Serialization;

namespace Topple.Game.Composition;

/// <summary>The compiled reader of the tuning file; a misspelt or missing field is an error, never a default.</summary>
[JsonSourceGenerationOptions(
    PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase,
    ReadCommentHandling = JsonCommentHandling.Skip,
    AllowTrailingCommas = true,
    UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
    NumberHandling = JsonNumberHandling.Strict)]
[JsonSerializable(typeof(GameTuning))]
internal sealed partial class TuningJsonContext : JsonSerializerContext;
