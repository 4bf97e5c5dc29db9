using System.Numerics;
using Topple.Platform.Scenes;
using Topple.Platform.UI.Events;

namespace Topple.Platform.UI.Layout;

/// <summary>
/// The root of a user-interface tree. Its children are laid out in reference units (1080×1920 by default, y up,
/// origin at the canvas centre) and the canvas maps those units onto the window with one uniform scale.
/// A canvas with a <see cref="landscapeReferenceSize"/> lays a window wider than high out in that reference instead,
/// so the interface is scaled by the window's shorter side whichever way the window stands; what is placed
/// differently then says so with <see cref="OrientationLayout"/>.
/// Canvases with a higher sort order are drawn over, and take touches before, those with a lower one.
/// </summary>
public sealed class Canvas : Component
{
    public static readonly Vector2 DefaultReferenceSize = new(1080, 1920);

    /// <summary>
    /// The game's landscape reference: 1920 wide and 1080 high less the leaderboard banner's strip, so a 16:9
    /// window with its banner shows one unit as the window's shorter side / 1080 pixels (0.5 at 960×540), and a
    /// text reads at the size it reads in portrait.
    /// </summary>
    public static readonly Vector2 LandscapeReferenceSize = new(1920, 900);

    public Vector2 referenceSize = DefaultReferenceSize;
    public CanvasScaleMode scaleMode = CanvasScaleMode.Expand;
    public int sortOrder;

    /// <summary>The reference for a landscape window; none keeps <see cref="referenceSize"/> whichever way the window stands.</summary>
    public Vector2? landscapeReferenceSize;

    /// <summary>Lays the canvas over the whole window, the reserved bottom strip included (adverts' own canvases).</summary>
    public bool coversReservedStrip;

    /// <summary>Reference units to window pixels for the given window size.</summary>
    public float ScaleFor(Vector2 screenSize)
    {
        if (screenSize.X <= 0 || screenSize.Y <= 0)
        {
            return 1f;
        }

        var reference = ReferenceFor(screenSize);
        var byHeight = screenSize.Y / reference.Y;
        return scaleMode == CanvasScaleMode.MatchHeight ? byHeight : MathF.Min(screenSize.X / reference.X, byHeight);
    }

    /// <summary>The reference layout for the given window size: the landscape one, when there is one, for a landscape window.</summary>
    public Vector2 ReferenceFor(Vector2 screenSize) =>
        landscapeReferenceSize is { } landscape && OrientationOf(screenSize) == UiOrientation.Landscape ? landscape : referenceSize;

    /// <summary>How the canvas' area stands now.</summary>
    public UiOrientation Orientation => OrientationOf(AreaSize);

    /// <summary>The canvas the object is drawn on: its own or its nearest ancestor's; none for an object outside any.</summary>
    public static Canvas? Above(GameObject go)
    {
        for (var at = go; at is not null; at = at.Parent)
        {
            if (at.GetComponent<Canvas>() is { } canvas)
            {
                return canvas;
            }
        }

        return null;
    }

    /// <summary>Landscape for an area wider than high, portrait otherwise (a square one too).</summary>
    public static UiOrientation OrientationOf(Vector2 area) => area.X > area.Y ? UiOrientation.Landscape : UiOrientation.Portrait;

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
