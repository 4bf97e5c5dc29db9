using System.Numerics;

namespace Topple.Game.Gameplay.Content;

/// <summary>
/// A rule of <see cref="LevelStructure"/> that a level breaks: the field of its file, what was expected there, and
/// the point of the level plane (x, z) that shows it, or null when the fault is of the level as a whole.
/// </summary>
public sealed record StructureFault(string Field, string Expected, Vector2? At);
