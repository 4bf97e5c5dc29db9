using System.Numerics;
using Topple.Platform.Scenes;

namespace Topple.Platform.UI.Events;

/// <summary>One pointer event as a control receives it. Positions and movement are window pixels, y down.</summary>
public sealed class PointerEventData
{
    public Vector2 Position { get; internal set; }

    public Vector2 PressPosition { get; internal set; }

    /// <summary>For drags: the movement since the previous drag call (the first call counts from the press).</summary>
    public Vector2 Delta { get; internal set; }

    /// <summary>True when the drag comes from the mouse wheel rather than a held pointer.</summary>
    public bool IsWheel { get; internal set; }

    /// <summary>The object whose graphic was hit.</summary>
    public GameObject? Hit { get; internal set; }
}
