namespace Topple.Game.Gameplay.Content;

/// <summary>Everything a content check found: the skins, each level's figures, and every problem, labelled.</summary>
public sealed record ContentCheckResult(SkinCatalog Skins, IReadOnlyList<LevelCheck> Levels, IReadOnlyList<string> Problems);
