using System.Numerics;

namespace Topple.App.Editing;

/// <summary>
/// The editor's view of the level plane from above: which point of the plane sits at the middle of the drawing
/// area and how many pixels a unit spans. The plane's z runs up the window, as the game's camera sees the field.
/// </summary>
public sealed class EditorViewport
{
    private const float MinPixelsPerUnit = 20f;
    private const float MaxPixelsPerUnit = 4000f;

    public Vector2 Centre { get; private set; }

    public float PixelsPerUnit { get; private set; } = 100f;

    /// <summary>The window pixels the plane is drawn in (below the tool bar, above the status line).</summary>
    public (Vector2 Min, Vector2 Max) Area { get; private set; }

    private Vector2 AreaMiddle => (Area.Min + Area.Max) / 2f;

    /// <summary>Fits a rectangle of the plane, centred on the origin, into the drawing area with a margin.</summary>
    public void Fit(Vector2 halfSize, Vector2 areaMin, Vector2 areaMax)
    {
        Area = (areaMin, areaMax);
        var size = areaMax - areaMin;
        Centre = Vector2.Zero;
        PixelsPerUnit = Math.Clamp(MathF.Min(size.X / (2f * halfSize.X), size.Y / (2f * halfSize.Y)) * 0.94f, MinPixelsPerUnit, MaxPixelsPerUnit);
    }

    /// <summary>Keeps the view's centre and scale when the window changes size.</summary>
    public void Resize(Vector2 areaMin, Vector2 areaMax) => Area = (areaMin, areaMax);

    public Vector2 ToScreen(Vector2 plane) => AreaMiddle + (new Vector2(plane.X - Centre.X, Centre.Y - plane.Y) * PixelsPerUnit);

    public Vector2 ToPlane(Vector2 screen)
    {
        var offset = (screen - AreaMiddle) / PixelsPerUnit;
        return new Vector2(Centre.X + offset.X, Centre.Y - offset.Y);
    }

    /// <summary>Moves the view with a drag of <paramref name="pixels"/>: the plane follows the pointer.</summary>
    public void Pan(Vector2 pixels) => Centre -= new Vector2(pixels.X, -pixels.Y) / PixelsPerUnit;

    /// <summary>Zooms by <paramref name="factor"/> keeping the plane's point under <paramref name="screen"/> where it is.</summary>
    public void Zoom(float factor, Vector2 screen)
    {
        var anchor = ToPlane(screen);
        PixelsPerUnit = Math.Clamp(PixelsPerUnit * factor, MinPixelsPerUnit, MaxPixelsPerUnit);
        Centre += anchor - ToPlane(screen);
    }
}
