namespace Topple.Game.Multiplayer;

/// <summary>
/// One participant of a match: the colour index its dominoes take (0 is the player) and the name shown for it.
/// One object per participant and match, shared by its turns, the HUD and the result.
/// </summary>
public sealed class PlayerInfo
{
    public int index;
    public string nick;

    /// <summary>An empty name is replaced at once by a generated nickname.</summary>
    public PlayerInfo(int index, string nick)
    {
        this.index = index;
        this.nick = nick.Length == 0 ? NickGenerator.Instance.GetName() : nick;
    }

    public bool IsPlayer => index == 0;

    public override string ToString() => $"{index} {nick}";
}
