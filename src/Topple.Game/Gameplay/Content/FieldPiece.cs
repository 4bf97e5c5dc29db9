using System.Numerics;

namespace Topple.Game.Gameplay.Content;

/// <summary>One piece of a laid-out field: its row, its place in the row and its world position.</summary>
public readonly record struct FieldPiece(int Row, int Index, Vector3 Position);
