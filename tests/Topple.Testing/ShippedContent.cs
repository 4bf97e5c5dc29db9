using Topple.Game.Composition;
using Topple.Game.Gameplay.Content;

namespace Topple.Testing;

/// <summary>The repository's own content folder, found from the test binaries.</summary>
public static class ShippedContent
{
    public static string Root => ContentFolder.Find(AppContext.BaseDirectory)
        ?? throw new InvalidOperationException("The content folder was not found above " + AppContext.BaseDirectory);

    /// <summary>The shipped authored numbers, for fixtures that build a component without the game's composition.</summary>
    public static GameTuning Tuning => LazyTuning.Value;

    private static readonly Lazy<GameTuning> LazyTuning = new(() => TuningLoader.Load(Root));
}
