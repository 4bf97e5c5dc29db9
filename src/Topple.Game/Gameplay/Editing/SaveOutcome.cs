using Topple.Game.Gameplay.Content;

namespace Topple.Game.Gameplay.Editing;

/// <summary>What a save did: whether the file was written, the line for the status bar, and the rule it broke, if any.</summary>
public sealed record SaveOutcome(bool Saved, string Message, LintProblem? Fault);
