using Topple.Platform.Rendering;
using Topple.Platform.UI.Layout;

namespace Topple.Platform.UI.Controls;

/// <summary>
/// A sprite (or a plain colour when it has none) stretched over its rectangle: nine-sliced when the sprite has
/// borders, partly revealed by <see cref="fillAmount"/> when a fill method is set. One sprite pixel is one
/// reference unit, so borders keep their authored width.
/// </summary>
public sealed class Image : Graphic
{
    public Sprite? sprite;
    public FillMethod fillMethod = FillMethod.None;
    public float fillAmount = 1f;

    /// <summary>0 starts the fill at the left/bottom, 1 at the right/top; radial fills always start at the top.</summary>
    public int fillOrigin;
    public bool fillClockwise = true;
    public bool preserveAspect;

    /// <summary>Appends the triangles that draw this image over the given rectangle, in local units.</summary>
    public void BuildMesh(UiRect rect, List<UiVertex> triangles) => ImageMesh.Build(this, rect, triangles);
}
