using System.Numerics;

namespace Topple.Game.Gameplay.Content;

/// <summary>One problem <see cref="LevelLinter"/> finds, with the point of the level plane (x, z) that shows it, where one does.</summary>
public sealed record LintProblem(string Text, Vector2? At);
