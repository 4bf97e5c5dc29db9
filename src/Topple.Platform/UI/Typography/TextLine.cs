namespace Topple.Platform.UI.Typography;

/// <summary>One laid-out line: where its characters start in the shown text, its left edge, top (y up) and height.</summary>
public readonly record struct TextLine(int Start, int Length, float X, float Top, float Width, float Height);
