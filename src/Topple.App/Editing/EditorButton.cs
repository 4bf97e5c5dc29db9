using Topple.Platform.UI.Layout;

namespace Topple.App.Editing;

/// <summary>One button of the editor's tool bar, where it is drawn and what a click on it does.</summary>
public sealed record EditorButton(string Label, Action Press, UiRect Rect, bool Active = false);
