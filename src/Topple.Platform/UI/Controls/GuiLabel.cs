using Topple.Platform.UI.Layout;

namespace Topple.Platform.UI.Controls;

/// <summary>A label drawn straight onto the window, in window pixels (x right, y down), over every canvas.</summary>
public readonly record struct GuiLabel(UiRect ScreenRect, string Text, GuiStyle Style);
