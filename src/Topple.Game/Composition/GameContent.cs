using Topple.Game.Achievements;
using Topple.Game.Gameplay.Content;
using Topple.Game.Gameplay.Levels;
using Topple.Game.Localization;
using Topple.Game.Multiplayer;

namespace Topple.Game.Composition;

/// <summary>
/// Everything the game reads from its content folder, loaded and checked once at start-up. A bad file stops
/// the load with a message that names the file and the field. Read-only: components are given copies of the lists.
/// </summary>
public sealed record GameContent(
    IReadOnlyList<LevelDataSingleplayer> Singleplayer,
    IReadOnlyList<LevelDataMultiplayer> Multiplayer,
    SkinCatalog Skins,
    IReadOnlyList<LocalizationBase.LocElement> Texts,
    GameTuning Tuning,
    NicknameLists Nicknames,
    AchievementCatalog Achievements)
{
    public const string FolderName = "content";

    private const string SolutionFile = "Topple.slnx";

    public static GameContent Load(string root)
    {
        var skins = SkinCatalogLoader.Load(root);
        var multiplayer = LevelLoader.LoadMultiplayer(root);
        var texts = TranslationTable.Load(Path.Combine(root, "texts.json"));
        return new(
            LevelLoader.LoadSingleplayer(root, skins.OnlyBotSkins.Count),
            multiplayer,
            skins,
            texts,
            TuningLoader.Load(root),
            NicknameLists.Load(root),
            AchievementCatalogLoader.Load(root, multiplayer, texts.Select(t => t.key).ToHashSet(StringComparer.Ordinal)));
    }

    /// <summary>
    /// Where the game reads its content: run from a source checkout (a folder above the executable holding the
    /// solution and content/), the checkout's own folder, so an author's edit shows at the next start without a
    /// build; otherwise the copy beside the executable.
    /// </summary>
    public static string? FindRoot(string executableFolder)
    {
        string? besideExecutable = null;
        for (var dir = new DirectoryInfo(executableFolder); dir is not null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, FolderName);
            if (!IsContentFolder(candidate))
            {
                continue;
            }

            if (File.Exists(Path.Combine(dir.FullName, SolutionFile)))
            {
                return candidate;
            }

            besideExecutable ??= candidate;
        }

        return besideExecutable;
    }

    public static bool IsContentFolder(string folder) => File.Exists(Path.Combine(folder, "texts.json"));
}
