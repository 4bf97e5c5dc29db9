using System.Numerics;

namespace Topple.Platform.UI.Typography;

/// <summary>A piece of one line at one size, placed in the text's local units: the top left of its glyph box (y up).</summary>
public readonly record struct PlacedRun(string Text, float Size, Vector2 TopLeft, float Width);
