namespace Topple.Game.Multiplayer;

/// <summary>One authored list of opponent nicknames.</summary>
public sealed class NamesData
{
    public string[] names = [];
}
