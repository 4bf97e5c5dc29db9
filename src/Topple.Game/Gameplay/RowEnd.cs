namespace Topple.Game.Gameplay;

/// <summary>
/// An end piece of a row, by index into the row's stands, with its own neighbour in the row, which the
/// junction search skips.
/// </summary>
public readonly record struct RowEnd(int Index, int PreviousIndex);
