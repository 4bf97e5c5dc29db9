using Topple.Game.Sound;

namespace Topple.Game.Composition;

/// <summary>The sound manager's table: single clips by key, and groups of clips played in turn or at random.</summary>
public interface IGameSounds
{
    IReadOnlyList<Atributes> Sounds { get; }

    IReadOnlyList<SoundsGroup> Groups { get; }
}
