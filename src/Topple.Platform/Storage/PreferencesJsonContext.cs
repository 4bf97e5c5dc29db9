using System.Text.Json.Serialization;

namespace Topple.Platform.Storage;

// NaN and the infinities are legal floats for the game to store, so they are written as named literals.
[JsonSourceGenerationOptions(
    PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase,
    NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals)]
[JsonSerializable(typeof(PreferencesPayload))]
internal sealed partial class PreferencesJsonContext : JsonSerializerContext;
