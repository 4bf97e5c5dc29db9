using Topple.Platform.Events;

namespace Topple.Game.UI;

/// <summary>An event that hands a flag to its listeners.</summary>
public sealed class BoolEvent : GameEvent<bool>
{
    public override object CopyForInstance() => new BoolEvent();
}
