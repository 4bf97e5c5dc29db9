using System.Numerics;
using Topple.Platform.Scenes;
using Topple.Platform.UI.Events;
using Topple.Platform.UI.Layout;

namespace Topple.Platform.UI.Controls;

/// <summary>
/// A viewport that scrolls its content by drags and the mouse wheel, gliding on after a flick and slowing down.
/// The content is a child pinned to the viewport's top (vertical) or left (horizontal); its anchored position is
/// the scroll: y from 0 (top) to the content's overhang, x from 0 to minus the overhang. It never scrolls past
/// either end. The viewport needs a graphic that catches touches (it may be fully transparent) and usually a
/// <see cref="RectMask"/>; <see cref="Ui.ScrollView"/> makes all of that.
/// </summary>
public sealed class ScrollView : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public RectTransform? content;
    public bool vertical = true;
    public bool horizontal;

    /// <summary>The share of the glide speed kept after one second.</summary>
    public float decelerationRate = 0.135f;

    private Vector2 velocity;
    private Vector2 movedThisFrame;
    private bool dragging;

    /// <summary>0 at the top (or left), 1 at the bottom (or right); 0 when everything fits.</summary>
    public float NormalizedPosition
    {
        get
        {
            var overhang = Overhang();
            var along = vertical ? overhang.Y : overhang.X;
            var at = vertical ? (content?.anchoredPosition.Y ?? 0) : -(content?.anchoredPosition.X ?? 0);
            return along > 0 ? Math.Clamp(at / along, 0f, 1f) : 0f;
        }

        set
        {
            var overhang = Overhang();
            velocity = Vector2.Zero;
            SetPosition(vertical ? new Vector2(0, overhang.Y * value) : new Vector2(-overhang.X * value, 0));
        }
    }

    /// <summary>
    /// How far the content has moved, in units along the scroll axis: the content's point that far from its top
    /// (or left) stands at the viewport's top (or left). Setting it stops a glide and keeps to the ends.
    /// </summary>
    public float Offset
    {
        get => vertical ? (content?.anchoredPosition.Y ?? 0) : -(content?.anchoredPosition.X ?? 0);

        set
        {
            velocity = Vector2.Zero;
            SetPosition(vertical ? new Vector2(0, value) : new Vector2(-value, 0));
        }
    }

    public void OnBeginDrag(PointerEventData e)
    {
        dragging = !e.IsWheel;
        velocity = Vector2.Zero;
        movedThisFrame = Vector2.Zero;
    }

    public void OnDrag(PointerEventData e)
    {
        if (content is null)
        {
            return;
        }

        var before = content.anchoredPosition;
        SetPosition(before + ToUnits(e.Delta));
        movedThisFrame += content.anchoredPosition - before;
    }

    public void OnEndDrag(PointerEventData e) => dragging = false;

    /// <summary>While held, the glide speed follows the frames' movement; once let go, the content glides and slows.</summary>
    protected internal override void LateUpdate()
    {
        var dt = Engine.Time.UnscaledDeltaTime;
        if (dragging)
        {
            if (dt > 0)
            {
                velocity = Vector2.Lerp(velocity, movedThisFrame / dt, 0.5f);
            }

            movedThisFrame = Vector2.Zero;
            return;
        }

        if (content is null || velocity == Vector2.Zero)
        {
            return;
        }

        SetPosition(content.anchoredPosition + (velocity * dt));
        velocity *= MathF.Pow(decelerationRate, dt);
        if (velocity.Length() < 1f)
        {
            velocity = Vector2.Zero;
        }
    }

    /// <summary>Window-pixel movement (y down) as content movement in reference units along the scroll axes.</summary>
    private Vector2 ToUnits(Vector2 pixels)
    {
        var scale = GameObject.GetComponent<RectTransform>()?.LocalToScreen().M11 ?? 1f;
        var units = pixels / MathF.Max(1e-6f, MathF.Abs(scale));
        return new Vector2(horizontal ? units.X : 0, vertical ? -units.Y : 0);
    }

    private void SetPosition(Vector2 position)
    {
        if (content is null)
        {
            return;
        }

        var overhang = Overhang();
        var clamped = new Vector2(Math.Clamp(position.X, -overhang.X, 0), Math.Clamp(position.Y, 0, overhang.Y));
        if (clamped != position)
        {
            velocity = new Vector2(clamped.X != position.X ? 0 : velocity.X, clamped.Y != position.Y ? 0 : velocity.Y);
        }

        content.anchoredPosition = clamped;
    }

    /// <summary>How far the content sticks out of the viewport, never negative.</summary>
    private Vector2 Overhang()
    {
        var view = GameObject.GetComponent<RectTransform>()?.Size ?? Vector2.Zero;
        var inner = content is null ? Vector2.Zero : content.Size * new Vector2(content.GameObject.LocalScale.X, content.GameObject.LocalScale.Y);
        return Vector2.Max(Vector2.Zero, inner - view);
    }
}
