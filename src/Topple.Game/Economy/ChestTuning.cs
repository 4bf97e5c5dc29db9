using Topple.Game.Gameplay.Content;

namespace Topple.Game.Economy;

/// <summary>One timed chest: its name (which names its saved keys and its title), whether it asks for a video, its lock and its prize.</summary>
public sealed record ChestTuning(string Name, bool IsAdsForReward, float Cooldown, GiftPrize Content)
{
    public CooldownRules Rules => new(Cooldown);

    internal void Check(string file, string field)
    {
        if (string.IsNullOrWhiteSpace(Name) || !Name.All(char.IsAsciiLetterOrDigit))
        {
            throw new ContentException(file, field + ".name", $"expected a name of letters and digits, found \"{Name}\"");
        }

        GiftTuning.CheckCooldown(Cooldown, file, field + ".cooldown");
        GiftTuning.CheckPrize(Content, file, field + ".content");
    }
}
