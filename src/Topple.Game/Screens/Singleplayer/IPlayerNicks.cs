namespace Topple.Game.Screens.Singleplayer;

/// <summary>The names of a match's participants by colour index, as the multiplayer HUD knows them.</summary>
public interface IPlayerNicks
{
    IReadOnlyList<string> PlayerNicks { get; }
}
