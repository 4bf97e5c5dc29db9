namespace Topple.Game.Localization;

/// <summary>
/// The keys the game's code looks texts up by that the texts file must hold, refused at start-up when missing.
/// Every text the game fills in with numbers is named here, and its callers take its key from here, so the start-up
/// check knows how many numbers each one is given; any other text is shown as written.
/// </summary>
public static class GameTexts
{
    /// <summary>The whole seconds until a rewarded video pays.</summary>
    public static readonly TextKey RewardIn = new("Reward in", Numbers: 1);

    /// <summary>The whole seconds until an advert may be closed.</summary>
    public static readonly TextKey AdEndsIn = new("Ad ends in", Numbers: 1);

    /// <summary>The number of the level an advert for the game's own levels shows.</summary>
    public static readonly TextKey HouseAdLevel = new("House ad level", Numbers: 1);

    /// <summary>The coins multiplayer is bought for, told when the player has fewer.</summary>
    public static readonly TextKey MultiplayerCosts = new("Multiplayer costs", Numbers: 1);

    /// <summary>The price of a skin the player has too few coins for.</summary>
    public static readonly TextKey SkinCosts = new("Skin costs", Numbers: 1);

    /// <summary>The winner's share beside the player's on the lose screen.</summary>
    public static readonly TextKey WinnersShare = new("Winner's share", Numbers: 1);

    /// <summary>Texts shown as written: braces in them are plain characters.</summary>
    private static readonly string[] Plain =
    [
        "Level", "You", "Enemy", "PLAY", "LOCK", "OK", "Video not available", "Video not available text",
        "Video not available hint", "Ad tag", "Test ad tag", "Reward earned", "House ad skin", "House ad skin body",
        "House ad level body", "Skip", "Skip level", "Tap a domino", "Victory", "Defeat", "Your share", "Restart",
        "Next", "Menu", "SaveFailing", "SaveHeldByAnotherGame", "SaveLockUnreadable",
        "SaveNewerVersion", "SaveRestored", "SavedAgain",
    ];

    public static IReadOnlyList<TextKey> All { get; } = [RewardIn, AdEndsIn, HouseAdLevel, MultiplayerCosts, SkinCosts, WinnersShare, .. Plain.Select(key => new TextKey(key))];

    /// <summary>How many numbers the game fills into the key's text; 0 for a text shown as written or unknown to the code.</summary>
    public static int NumbersOf(string key) => All.FirstOrDefault(text => text.Key == key)?.Numbers ?? 0;
}
