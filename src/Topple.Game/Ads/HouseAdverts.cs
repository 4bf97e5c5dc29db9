using System.Globalization;
using Topple.Game.Foundation;
using Topple.Game.Gameplay;
using Topple.Game.Gameplay.Levels;
using Topple.Game.Localization;
using Topple.Platform.Ads;
using Topple.Platform.Rendering;
using Topple.Platform.Scenes;
using Topple.Platform.Timing;

namespace Topple.Game.Ads;

/// <summary>
/// The adverts the simulated networks show: the game's own skins and levels, painted by the game, in the
/// player's language. Nothing is ever fetched. A level advert shows the level awaiting the player, the furthest one
/// open when the advert shows, with its card picture, which <paramref name="levelPicture"/> paints the first time it is
/// needed.
/// </summary>
public sealed class HouseAdverts(
    Engine engine,
    IReadOnlyList<Skin> skins,
    IReadOnlyList<LevelData> levels,
    IReadOnlyList<LocalizationBase.LocElement> texts,
    Func<LevelData, Sprite?> levelPicture) : IAdCreativeSource
{
    private static readonly Color Ink = Color.FromHex("#3A2E5C");
    private static readonly Color Sky = Color.FromHex("#2F6FB5");
    private static readonly Color Gold = Color.FromHex("#FFC83D");

    private int awaiting;
    private SaveSlot<int>? awaitingSlot;
    private SaveSlot<int>? nextSlot;

    public int Edition => AwaitingLevel();

    public AdChrome Chrome => new(Text("Ad tag"), Text("Test ad tag"), Text(GameTexts.RewardIn.Key), Text("Reward earned"), Text(GameTexts.AdEndsIn.Key));

    public AdCreative Pick(AdFormat format, GameRandom random)
    {
        var pickLevel = levels.Count > 0 && (skins.Count == 0 || random.Range(0, 2) == 1);
        if (pickLevel)
        {
            var index = AwaitingLevel();
            var headline = string.Format(CultureInfo.InvariantCulture, Text(GameTexts.HouseAdLevel.Key), index + 1);
            return new AdCreative(headline, Text("House ad level body"), levelPicture(levels[index]), Sky, Color.White);
        }

        if (skins.Count > 0)
        {
            var skin = skins[random.Range(0, skins.Count)];
            return new AdCreative(Text("House ad skin"), Text("House ad skin body"), skin.icon, Ink, Gold);
        }

        return PlainAdCreatives.Instance.Pick(format, random);
    }

    /// <summary>The furthest open level; level 1 is always open.</summary>
    private int AwaitingLevel()
    {
        if (!IsAwaitingStillSo())
        {
            awaiting = FurthestOpenLevel();
            awaitingSlot = SaveKeys.SingleplayerLevel[awaiting];
            nextSlot = SaveKeys.SingleplayerLevel[awaiting + 1];
        }

        return awaiting;
    }

    /// <summary>
    /// Banners ask at every frame, so this reads two saved values: a level opens only beyond the furthest one, and
    /// the furthest one closes only when the save is wiped.
    /// </summary>
    private bool IsAwaitingStillSo()
    {
        if (awaitingSlot is not { } current || nextSlot is not { } next)
        {
            return false;
        }

        var nextOpened = awaiting + 1 < levels.Count && next.Get() == 1;
        var stillOpen = awaiting == 0 || current.Get() == 1;
        return stillOpen && !nextOpened;
    }

    private int FurthestOpenLevel()
    {
        var index = 0;
        for (var i = 1; i < levels.Count; i++)
        {
            if (SaveKeys.SingleplayerLevel[i].Get() == 1)
            {
                index = i;
            }
        }

        return index;
    }

    private string Text(string key)
    {
        var element = texts.FirstOrDefault(e => e.key == key);
        if (element is null)
        {
            return key;
        }

        var russian = LocalizationManager.Exists ? LocalizationManager.Instance.IsRussian : GameLanguage.IsDeviceRussian(engine);
        return russian ? element.rusText : element.engText;
    }
}
