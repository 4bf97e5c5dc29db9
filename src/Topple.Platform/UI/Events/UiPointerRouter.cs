using System.Numerics;
using Topple.Platform.Input;
using Topple.Platform.Scenes;

using Topple.Platform.UI.Controls;
using Topple.Platform.UI.Layout;

namespace Topple.Platform.UI.Events;

/// <summary>
/// Hands every pointer, wheel and key event to the interface. A press goes to the topmost graphic under it that
/// catches touches, skipping branches whose canvas group is not interactable or lets touches through; only a
/// press that no graphic catches goes on to the 3D field. Events go to the nearest object up from the hit that
/// listens to them. A press that moves far enough while held becomes a drag of the nearest drag listener, which
/// cancels the click; the wheel drags whatever listens under the pointer. Keys go to the focused text input.
/// The second press of a double click belongs to what the first click hit: when that click changed what is shown
/// (its button went away or was covered), the press does nothing, neither on the new screen nor on the field.
/// </summary>
public sealed class UiPointerRouter : IPointerRouter
{
    /// <summary>A wheel notch drags by this share of the window's width.</summary>
    public const float WheelStepShare = 0.1f;

    private readonly Engine engine;
    private readonly List<UiNode> nodes = [];
    private readonly UiDispatch dispatch;
    private bool pressActive;
    private bool pressTaken;
    private bool dragging;
    private bool eligibleForClick;
    private GameObject? pressObject;
    private GameObject? clickObject;
    private GameObject? dragObject;
    private Vector2 lastDragPosition;
    private bool pressSwallowed;
    private PointerEventData data = new();
    private long collectedFrame = -1;
    private GameObject? lastClicked;
    private Vector2 lastClickPosition;
    private double lastClickTime;

    private UiPointerRouter(Engine engine)
    {
        this.engine = engine;
        dispatch = new UiDispatch(engine);
    }

    /// <summary>The text input that receives typed keys, if any.</summary>
    public InputField? Focused { get; private set; }

    /// <summary>The topmost touchable object under the pointer, as of its last move.</summary>
    public GameObject? Hovered => dispatch.Hovered;

    /// <summary>How far, in window pixels, a held pointer must move before it drags.</summary>
    public float DragThreshold => engine.DragThreshold;

    /// <summary>
    /// Seconds of real time after a click within which a further press is taken as the same double click, the
    /// desktops' usual double-click time.
    /// </summary>
    public float DoubleClickSeconds { get; set; } = 0.5f;

    /// <summary>Makes the engine's touches go through the interface; a canvas does this when it comes to life.</summary>
    public static UiPointerRouter Install(Engine engine)
    {
        if (engine.PointerRouter is UiPointerRouter existing)
        {
            return existing;
        }

        var router = new UiPointerRouter(engine);
        engine.PointerRouter = router;
        return router;
    }

    /// <summary>The topmost object under the window pixel whose graphic catches touches; null when none does.</summary>
    public GameObject? Raycast(Vector2 screenPoint)
    {
        // Many pointer moves arrive per frame; the layout is walked again only in a new frame or after a
        // listener ran, since a listener may have opened or moved something.
        if (dispatch.ListenerRan || collectedFrame != engine.Time.FrameCount)
        {
            UiTree.Collect(engine, nodes);
            collectedFrame = engine.Time.FrameCount;
            dispatch.ListenerRan = false;
        }

        for (var i = nodes.Count - 1; i >= 0; i--)
        {
            var node = nodes[i];
            if (node.Interactable && node.BlocksRaycasts && CatchesTouches(node.GameObject) && node.Contains(screenPoint))
            {
                return node.GameObject;
            }
        }

        return null;
    }

    public bool Route(in InputEvent e) => e.Kind switch
    {
        InputEventKind.PointerDown => Down(e.Position),
        InputEventKind.PointerMove => Move(e.Position),
        InputEventKind.PointerUp => Up(e.Position),
        InputEventKind.Wheel => Wheel(e.Position, e.Delta),
        InputEventKind.KeyDown or InputEventKind.Text => Focused is { } field && field.HandleKey(e),
        _ => false,
    };

    internal void Focus(InputField field)
    {
        if (Focused == field)
        {
            return;
        }

        Unfocus();
        Focused = field;
        field.BeginEdit();
    }

    internal void Unfocus()
    {
        if (Focused is { } field)
        {
            Focused = null;
            field.EndEdit();
        }
    }

    private bool Down(Vector2 position)
    {
        ResetPress();
        pressActive = true;
        if (FollowsClickThatChangedTheView())
        {
            pressSwallowed = true;
            return true;
        }

        var hit = Raycast(position);
        dispatch.UpdateHover(hit, position);
        if (hit is null)
        {
            Unfocus();
            return false;
        }

        pressTaken = true;
        eligibleForClick = true;
        data = new PointerEventData { Position = position, PressPosition = position, Hit = hit };
        if (Focused is { } field && !UiDispatch.IsInside(hit, field.GameObject))
        {
            Unfocus();
        }

        pressObject = dispatch.Send<IPointerDownHandler>(hit, h => h.OnPointerDown(data));
        clickObject = UiDispatch.FindListener<IPointerClickHandler>(hit);
        pressObject ??= clickObject;
        dragObject = UiDispatch.FindListener<IDragHandler>(hit);
        return true;
    }

    private bool Move(Vector2 position)
    {
        dispatch.UpdateHover(Raycast(position), position);
        if (pressSwallowed)
        {
            return true;
        }

        if (!pressActive || !pressTaken)
        {
            return false;
        }

        data.Position = position;
        if (!dragging && dragObject is not null && Vector2.Distance(position, data.PressPosition) >= DragThreshold)
        {
            dragging = true;
            lastDragPosition = data.PressPosition;
            dispatch.SendTo<IBeginDragHandler>(dragObject, h => h.OnBeginDrag(data));
            if (pressObject != dragObject)
            {
                if (pressObject is not null)
                {
                    dispatch.SendTo<IPointerUpHandler>(pressObject, h => h.OnPointerUp(data));
                }

                eligibleForClick = false;
                pressObject = null;
            }
        }

        if (dragging && dragObject is not null)
        {
            data.Delta = position - lastDragPosition;
            lastDragPosition = position;
            dispatch.SendTo<IDragHandler>(dragObject, h => h.OnDrag(data));
        }

        return true;
    }

    private bool Up(Vector2 position)
    {
        if (!pressActive)
        {
            return false;
        }

        var taken = pressTaken || pressSwallowed;
        if (pressTaken)
        {
            data.Position = position;
            if (pressObject is not null)
            {
                dispatch.SendTo<IPointerUpHandler>(pressObject, h => h.OnPointerUp(data));
            }

            if (eligibleForClick && clickObject is not null && UiDispatch.FindListener<IPointerClickHandler>(Raycast(position)) == clickObject)
            {
                lastClicked = clickObject;
                lastClickPosition = position;
                lastClickTime = engine.Time.UnscaledTime;
                dispatch.SendTo<IPointerClickHandler>(clickObject, h => h.OnPointerClick(data));
            }

            if (dragging && dragObject is not null)
            {
                dispatch.SendTo<IEndDragHandler>(dragObject, h => h.OnEndDrag(data));
            }
        }

        ResetPress();
        return taken;
    }

    /// <summary>
    /// Whether a press comes within the double-click time of a click whose object no longer stands uncovered where
    /// it was clicked: the screen or window it was on has gone, or another opened over it.
    /// </summary>
    private bool FollowsClickThatChangedTheView()
    {
        if (lastClicked is null)
        {
            return false;
        }

        if (engine.Time.UnscaledTime - lastClickTime >= DoubleClickSeconds)
        {
            lastClicked = null;
            return false;
        }

        return UiDispatch.FindListener<IPointerClickHandler>(Raycast(lastClickPosition)) != lastClicked;
    }

    private bool Wheel(Vector2 position, Vector2 notches)
    {
        var hit = Raycast(position);
        if (hit is null)
        {
            return false;
        }

        if (UiDispatch.FindListener<IDragHandler>(hit) is { } target)
        {
            var step = engine.ScreenSize.X * WheelStepShare;
            var wheel = new PointerEventData
            {
                Position = position,
                PressPosition = position,
                Hit = hit,
                IsWheel = true,
                Delta = new Vector2(notches.X + notches.Y, notches.Y) * step,
            };
            dispatch.SendTo<IBeginDragHandler>(target, h => h.OnBeginDrag(wheel));
            dispatch.SendTo<IDragHandler>(target, h => h.OnDrag(wheel));
            dispatch.SendTo<IEndDragHandler>(target, h => h.OnEndDrag(wheel));
        }

        return true;
    }

    private void ResetPress()
    {
        pressActive = false;
        pressTaken = false;
        pressSwallowed = false;
        dragging = false;
        eligibleForClick = false;
        pressObject = null;
        clickObject = null;
        dragObject = null;
    }

    private static bool CatchesTouches(GameObject go)
    {
        foreach (var c in go.Components)
        {
            if (c is Graphic { raycastTarget: true, IsActiveAndEnabled: true })
            {
                return true;
            }
        }

        return false;
    }
}
