namespace Topple.Game.UI;

/// <summary>An event that hands a flag to its listeners.</summary>
public sealed class BoolEvent : ValueEvent<bool>
{
    public override object CopyForInstance() => new BoolEvent();
}
