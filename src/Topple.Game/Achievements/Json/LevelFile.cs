namespace Topple.Game.Achievements.Json;

/// <summary>One reward level as written; which fields it holds depends on the record's kind of reward.</summary>
internal sealed class LevelFile
{
    public float? TargetValue { get; set; }

    public int? Reward { get; set; }

    public string? SaveKey { get; set; }

    public int? SaveValue { get; set; }

    public List<CallFile?>? InvokingFunc { get; set; }

    public string? RewardView { get; set; }
}
