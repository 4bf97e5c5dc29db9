namespace Topple.Game.UI.Windows;

/// <summary>A window with no code of its own: its content is all authored.</summary>
public sealed class EmptyWindow : Window
{
}
