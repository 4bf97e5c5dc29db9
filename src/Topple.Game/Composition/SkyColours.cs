using Topple.Platform.Rendering;

namespace Topple.Game.Composition;

/// <summary>The sky behind the field fades from the horizon colour up to the top colour.</summary>
public readonly record struct SkyColours(Color Top, Color Horizon);
