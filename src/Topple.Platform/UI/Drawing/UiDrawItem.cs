using Topple.Platform.UI.Layout;

namespace Topple.Platform.UI.Drawing;

/// <summary>
/// One draw of the interface: a run of quads in the draw list with one texture, under one clip (null: none),
/// covering the window-pixel bounds.
/// </summary>
internal readonly record struct UiDrawItem(uint Texture, UiRect? Clip, UiRect Bounds, int FirstQuad, int QuadCount)
{
    public bool SameState(in UiDrawItem other) => Texture == other.Texture && Clip == other.Clip;
}
