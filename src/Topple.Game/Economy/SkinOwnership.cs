using Topple.Game.Foundation;
using Topple.Game.Gameplay;

namespace Topple.Game.Economy;

/// <summary>Which skins the player owns: the first always, any skin that is free, and every skin saved as bought.</summary>
public static class SkinOwnership
{
    public static bool IsOpen(int index, Skin skin) =>
        index == 0 || skin.typeLock == EnTypeLockSkin.OPEN || SaveKeys.Skin[index].Get() == 1;

    /// <summary>Videos still to watch for a video skin; a saved count of none or below still needs one more.</summary>
    public static int VideosLeft(int index, Skin skin) => Math.Max(1, SaveKeys.SkinAds[index].Get(skin.cost));
}
