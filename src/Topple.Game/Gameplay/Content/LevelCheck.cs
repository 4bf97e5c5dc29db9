using Topple.Game.Gameplay.Levels;

namespace Topple.Game.Gameplay.Content;

/// <summary>One shipped level after checking: its size, how many row ends join another row, and its problems.</summary>
public sealed record LevelCheck(EnGameMode Mode, int Index, LevelData Level, int Dominoes, int JoinedEnds, IReadOnlyList<string> Problems)
{
    public string Label => $"{Mode.ToString().ToLowerInvariant()} {Index + 1:00} \"{Level.name}\"";
}
