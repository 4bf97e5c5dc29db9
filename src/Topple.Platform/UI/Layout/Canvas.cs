using System.Numerics;
using Topple.Platform.Scenes;
using Topple.Platform.UI.Events;

namespace Topple.Platform.UI.Layout;

/// <summary>
/// The root of a user-interface tree. Its children are laid out in reference units (1080×1920 by default, y up,
/// origin at the canvas centre) and the canvas maps those units onto the window with one uniform scale.
/// Canvases with a higher sort order are drawn over, and take touches before, those with a lower one.
/// </summary>
public sealed class Canvas : Component
{
    public static readonly Vector2 DefaultReferenceSize = new(1080, 1920);

    public Vector2 referenceSize = DefaultReferenceSize;
    public CanvasScaleMode scaleMode = CanvasScaleMode.Expand;
    public int sortOrder;

    /// <summary>Lays the canvas over the whole window, the reserved bottom strip included (adverts' own canvases).</summary>
    public bool coversReservedStrip;

    /// <summary>Reference units to window pixels for the given window size.</summary>
    public float ScaleFor(Vector2 screenSize)
    {
        if (screenSize.X <= 0 || screenSize.Y <= 0)
        {
            return 1f;
        }

        var byHeight = screenSize.Y / referenceSize.Y;
        return scaleMode == CanvasScaleMode.MatchHeight ? byHeight : MathF.Min(screenSize.X / referenceSize.X, byHeight);
    }

    /// <summary>The canvas' own size in reference units: the window divided by the scale.</summary>
    public Vector2 SizeFor(Vector2 screenSize) => screenSize.X <= 0 || screenSize.Y <= 0 ? referenceSize : screenSize / ScaleFor(screenSize);

    /// <summary>The window pixels the canvas lays out in: the view above the reserved strip, or the whole window.</summary>
    public Vector2 AreaSize => coversReservedStrip ? Engine.ScreenSize : Engine.ViewSize;

    public float Scale => ScaleFor(AreaSize);

    public Vector2 Size => SizeFor(AreaSize);

    /// <summary>Maps canvas units (origin at the centre, y up) to window pixels (origin top left, y down).</summary>
    public Matrix3x2 CanvasToScreen(Vector2 screenSize)
    {
        var s = ScaleFor(screenSize);
        return Matrix3x2.CreateScale(s, -s) * Matrix3x2.CreateTranslation(screenSize / 2);
    }

    protected internal override void OnEnable()
    {
        CanvasRegistry.Of(Engine).Add(this);
        UiPointerRouter.Install(Engine);
    }

    protected internal override void OnDisable() => CanvasRegistry.Of(Engine).Remove(this);
}
