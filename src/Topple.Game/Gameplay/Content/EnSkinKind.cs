namespace Topple.Game.Gameplay.Content;

/// <summary>What a skin looks like; the shop and the achievements group skins by it.</summary>
public enum EnSkinKind
{
    /// <summary>One colour.</summary>
    PLAIN = 0,

    /// <summary>A colour fading into a second one towards the top.</summary>
    GRADIENT = 1,

    /// <summary>A colour with a tiled pattern over it.</summary>
    PATTERN = 2,

    /// <summary>A colour with a face on it.</summary>
    FACE = 3,
}
