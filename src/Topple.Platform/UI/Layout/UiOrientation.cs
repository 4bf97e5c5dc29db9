namespace Topple.Platform.UI.Layout;

/// <summary>How a canvas' area stands: taller than wide (or square), or wider than tall.</summary>
public enum UiOrientation
{
    Portrait,
    Landscape,
}
