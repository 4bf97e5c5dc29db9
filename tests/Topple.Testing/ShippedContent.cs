using Topple.Game.Achievements;
using Topple.Game.Composition;
using Topple.Game.Localization;
using Topple.Game.Gameplay.Content;

namespace Topple.Testing;

/// <summary>The repository's own content folder, found from the test binaries.</summary>
public static class ShippedContent
{
    public static string Root => ContentFolder.Find(AppContext.BaseDirectory)
        ?? throw new InvalidOperationException("The content folder was not found above " + AppContext.BaseDirectory);

    /// <summary>The shipped authored numbers, for fixtures that build a component without the game's composition.</summary>
    public static GameTuning Tuning => LazyTuning.Value;

    /// <summary>The shipped achievements, checked against the shipped texts and multiplayer levels.</summary>
    public static AchievementCatalog Achievements => LazyAchievements.Value;

    private static readonly Lazy<GameTuning> LazyTuning = new(() => TuningLoader.Load(Root));

    private static readonly Lazy<AchievementCatalog> LazyAchievements = new(() => AchievementCatalogLoader.Load(
        Root,
        LevelLoader.LoadMultiplayer(Root),
        TranslationTable.Load(System.IO.Path.Combine(Root, "texts.json")).Select(t => t.key).ToHashSet(StringComparer.Ordinal)));
}
