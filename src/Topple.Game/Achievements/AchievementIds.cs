namespace Topple.Game.Achievements;

/// <summary>
/// Every id the game feeds, each fed by the code that does the counted thing; content/achievements.json holds a
/// record for each of them, and the content check refuses a record of an id that is not here, which nothing
/// would ever feed.
/// </summary>
public static class AchievementIds
{
    public const string MakeMoveLessSecond50Times = "MakeMoveLessSecond50Times";
    public const string Play5GamesContractWithNewSkin = "Play5GamesContractWithNewSkin";
    public const string PaintOver50PercentLevelInMultiplayer = "PaintOver50PercentLevelInMultiplayer";
    public const string WinWith90Percent = "WinWith90Percent";
    public const string Win10MultiplayerGames = "Win10MultiplayerGames";
    public const string Win5MultiplayerGamesInRow = "Win5MultiplayerGamesInRow";
    public const string FirstWinMultiplayerGame = "FirstWinMultiplayerGame";
    public const string CompleteLevels1To20 = "CompleteLevels1To20";
    public const string CompleteLevels21To40 = "CompleteLevels21To40";
    public const string CompleteLevels41To60 = "CompleteLevels41To60";
    public const string CompleteLevels61To80 = "CompleteLevels61To80";
    public const string CompleteLevels80To100 = "CompleteLevels80To100";
    public const string Earn4000Coins = "Earn4000Coins";
    public const string Spend5000Coins = "Spend5000Coins";
    public const string OpenMultiplayerMode = "OpenMultiplayerMode";
    public const string Open30MultiplayerLevels = "Open30MultiplayerLevels";
    public const string Open20Boxes = "Open20Boxes";
    public const string CollectAllOneColorPrints = "CollectAllOneColorPrints";
    public const string CollectAllGradientPrints = "CollectAllGradientPrints";
    public const string CollectAllPatternPrints = "CollectAllPatternPrints";
    public const string CollectAllFacesPrints = "CollectAllFacesPrints";
    public const string Open30Gifts = "Open30Gifts";
    public const string SpinRoulette20Times = "SpinRoulette20Times";
    public const string ComeIntoGame7Days = "ComeIntoGame7Days";
    public const string Play30Minutes = "Play30Minutes";
    public const string Play2Hours = "Play2Hours";
    public const string ShareWinInSocialNetworks = "ShareWinInSocialNetworks";
    public const string OpenAllSecretsAchievements = "OpenAllSecretsAchievements";
    public const string RateUs = "RateUs";
    public const string CheckOtherGames = "CheckOtherGames";

    /// <summary>The first wins of single-player levels count twenty levels to a block, up to level index 99.</summary>
    private static readonly string[] LevelBlocks = [CompleteLevels1To20, CompleteLevels21To40, CompleteLevels41To60, CompleteLevels61To80, CompleteLevels80To100];

    public static IReadOnlyList<string> All { get; } = typeof(AchievementIds).GetFields()
        .Where(f => f.IsLiteral)
        .Select(f => (string)f.GetRawConstantValue()!)
        .ToArray();

    /// <summary>The achievement a first win of the single-player level counts for; none from index 100 on.</summary>
    public static string? LevelBlockOf(int levelIndex) => levelIndex is >= 0 and < 100 ? LevelBlocks[levelIndex / 20] : null;

    /// <summary>The collection a skin unlocked at this index of the shop counts for: plain, gradient, pattern or face skins.</summary>
    public static string SkinCollectionOf(int skinIndex) =>
        skinIndex <= 6 ? CollectAllOneColorPrints : skinIndex <= 13 ? CollectAllGradientPrints : skinIndex <= 20 ? CollectAllPatternPrints : CollectAllFacesPrints;
}
