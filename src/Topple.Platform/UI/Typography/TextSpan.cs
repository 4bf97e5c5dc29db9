namespace Topple.Platform.UI.Typography;

/// <summary>A piece of text drawn at one size.</summary>
public readonly record struct TextSpan(string Text, float Size);
