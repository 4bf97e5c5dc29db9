using Topple.Game.Gameplay.Content;

namespace Topple.Game.Economy;

/// <summary>The wheel: its sections in order of increasing angle, the free spin's lock, the turn, and the spins for videos.</summary>
public sealed record RouletteTuning
{
    public IReadOnlyList<GiftPrize> Sections { get; init; } =
    [
        GiftPrize.Coins(50), GiftPrize.Coins(100), GiftPrize.Coins(25), GiftPrize.Coins(200),
        GiftPrize.Coins(75), GiftPrize.Coins(150), GiftPrize.Coins(30), GiftPrize.Coins(500),
    ];

    public float Cooldown { get; init; } = 1800;

    /// <summary>Seconds a spin turns.</summary>
    public float TimeRotateEffect { get; init; } = 2;

    /// <summary>Full laps added to the drawn angle.</summary>
    public int CountLaps { get; init; } = 5;

    /// <summary>Extra spins for a video each, per lock of the free spin.</summary>
    public int CountSpinForAds { get; init; } = 2;

    public CooldownRules Rules => new(Cooldown);

    internal void Check(string file, string field)
    {
        if (Sections.Count is 0 or > GiftTuning.MostSections)
        {
            throw new ContentException(file, field + ".sections", $"expected 1 to {GiftTuning.MostSections} sections sharing the wheel, found {Sections.Count}");
        }

        for (var i = 0; i < Sections.Count; i++)
        {
            GiftTuning.CheckPrize(Sections[i], file, $"{field}.sections[{i}]");
        }

        GiftTuning.CheckCooldown(Cooldown, file, field + ".cooldown");
        if (!(TimeRotateEffect > 0 && TimeRotateEffect <= 30))
        {
            throw new ContentException(file, field + ".timeRotateEffect", $"expected seconds above 0 and at most 30, found {TimeRotateEffect}");
        }

        GiftTuning.CheckCount(CountLaps, 1, 50, file, field + ".countLaps");
        GiftTuning.CheckCount(CountSpinForAds, 0, 100, file, field + ".countSpinForAds");
    }
}
