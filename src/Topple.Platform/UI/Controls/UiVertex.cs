using System.Numerics;

namespace Topple.Platform.UI.Controls;

/// <summary>A corner of a drawn triangle: a position in the rectangle's local units and a texture coordinate (v down).</summary>
public readonly record struct UiVertex(Vector2 Position, Vector2 Uv);
