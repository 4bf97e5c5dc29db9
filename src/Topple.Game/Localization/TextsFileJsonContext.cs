using System.Text.Json;
using System.Text.Json.Serialization;

namespace Topple.Game.Localization;

/// <summary>The generated reader of the texts file; a misspelt field is an error rather than a silent default.</summary>
[JsonSourceGenerationOptions(
    PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase,
    ReadCommentHandling = JsonCommentHandling.Skip,
    AllowTrailingCommas = true,
    UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow)]
[JsonSerializable(typeof(TextsFile))]
internal sealed partial class TextsFileJsonContext : JsonSerializerContext
{
}
