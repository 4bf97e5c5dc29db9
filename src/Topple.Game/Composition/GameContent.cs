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

    /// <summary>
    /// Reads the files side by side, as the game waits for them at start-up; only the single-player levels (the
    /// bot colours) and the achievements (the multiplayer levels and the texts) wait for others. A fault is reported
    /// for the first bad file in the order skins, multiplayer levels, texts, single-player levels, tuning,
    /// nicknames, achievements, as when they were read one after another.
    /// </summary>
    public static GameContent Load(string root)
    {
        var skins = Task.Run(() => SkinCatalogLoader.Load(root));
        var multiplayer = Task.Run(() => LevelLoader.LoadMultiplayer(root));
        var texts = Task.Run(() => TranslationTable.Load(Path.Combine(root, "texts.json")));
        var singleplayer = skins.ContinueWith(read => LevelLoader.LoadSingleplayer(root, read.GetAwaiter().GetResult().OnlyBotSkins.Count), TaskScheduler.Default);
        var tuning = Task.Run(() => TuningLoader.Load(root));
        var nicknames = Task.Run(() => NicknameLists.Load(root));
        var achievements = Task.WhenAll(multiplayer, texts).ContinueWith(
            _ => AchievementCatalogLoader.Load(root, multiplayer.Result, texts.Result.Select(t => t.key).ToHashSet(StringComparer.Ordinal)),
            CancellationToken.None,
            TaskContinuationOptions.OnlyOnRanToCompletion,
            TaskScheduler.Default);
        return new(
            Read(singleplayer, skins, multiplayer, texts),
            Read(multiplayer),
            Read(skins),
            Read(texts),
            Read(tuning),
            Read(nicknames),
            Read(achievements));
    }

    /// <summary>The result of a read, once the reads that come before it in the reporting order have held.</summary>
    private static T Read<T>(Task<T> read, params Task[] before)
    {
        foreach (var earlier in before)
        {
            earlier.GetAwaiter().GetResult();
        }

        return read.GetAwaiter().GetResult();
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
