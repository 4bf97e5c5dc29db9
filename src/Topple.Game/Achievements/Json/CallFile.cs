namespace Topple.Game.Achievements.Json;

/// <summary>One authored call as written.</summary>
internal sealed class CallFile
{
    public string? Func { get; set; }

    public int? Index { get; set; }
}
