using System.Globalization;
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
/// player's language. Nothing is ever fetched.
/// </summary>
public sealed class HouseAdverts(Engine engine, IReadOnlyList<Skin> skins, IReadOnlyList<LevelData> levels, IReadOnlyList<LocalizationBase.LocElement> texts) : IAdCreativeSource
{
    private static readonly Color Ink = Color.FromHex("#3A2E5C");
    private static readonly Color Sky = Color.FromHex("#2F6FB5");
    private static readonly Color Gold = Color.FromHex("#FFC83D");

    public AdChrome Chrome => new(Text("Ad tag"), Text("Test ad tag"), Text(GameTexts.RewardIn.Key), Text("Reward earned"), Text(GameTexts.AdEndsIn.Key));

    public AdCreative Pick(AdFormat format, GameRandom random)
    {
        var pickLevel = levels.Count > 0 && (skins.Count == 0 || random.Range(0, 2) == 1);
        if (pickLevel)
        {
            var index = random.Range(0, levels.Count);
            var headline = string.Format(CultureInfo.InvariantCulture, Text(GameTexts.HouseAdLevel.Key), index + 1);
            return new AdCreative(headline, Text("House ad level body"), levels[index].icon, Sky, Color.White);
        }

        if (skins.Count > 0)
        {
            var skin = skins[random.Range(0, skins.Count)];
            return new AdCreative(Text("House ad skin"), Text("House ad skin body"), skin.icon, Ink, Gold);
        }

        return PlainAdCreatives.Instance.Pick(format, random);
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
