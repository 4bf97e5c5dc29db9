using Topple.Game.Gameplay.Content;

namespace Topple.Game.Tests.Gameplay;

/// <summary>The repository's own content folder, found from the test binaries.</summary>
internal static class ShippedContent
{
    public static string Root => ContentFolder.Find(AppContext.BaseDirectory)
        ?? throw new InvalidOperationException("The content folder was not found above " + AppContext.BaseDirectory);
}
