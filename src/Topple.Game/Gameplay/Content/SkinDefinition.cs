using Topple.Platform.Rendering;

namespace Topple.Game.Gameplay.Content;

/// <summary>
/// A skin as authored, before the app paints its material and icon: the colours, the pattern or face by name
/// (see <see cref="SkinArtNames"/>) and how the shop unlocks it.
/// </summary>
public sealed record SkinDefinition(
    string Name,
    EnSkinKind Kind,
    Color Color,
    Color? GradientTop,
    string? Pattern,
    string? Face,
    EnTypeLockSkin TypeLock,
    int Cost);
