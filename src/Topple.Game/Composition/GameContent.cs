using Topple.Game.Gameplay;
using Topple.Game.Gameplay.Content;
using Topple.Game.Localization;

namespace Topple.Game.Composition;

/// <summary>
/// Everything the game reads from its content folder, loaded and checked once at start-up. A bad file stops
/// the load with a message that names the file and the field.
/// </summary>
public sealed record GameContent(
    List<LevelDataSingleplayer> Singleplayer,
    List<LevelDataMultiplayer> Multiplayer,
    SkinCatalog Skins,
    List<LocalizationBase.LocElement> Texts)
{
    public const string FolderName = "content";

    public static GameContent Load(string root) => new(
        LevelLoader.LoadSingleplayer(root),
        LevelLoader.LoadMultiplayer(root),
        SkinCatalogLoader.Load(root),
        TranslationTable.Load(Path.Combine(root, "texts.json")));

    /// <summary>The content folder beside the executable, or the repository's own when run from a build folder.</summary>
    public static string? FindRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, FolderName);
            if (File.Exists(Path.Combine(candidate, "texts.json")))
            {
                return candidate;
            }
        }

        return null;
    }
}
