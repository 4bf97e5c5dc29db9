using Topple.Platform.Events;

namespace Topple.Game.Foundation;

/// <summary>An event that hands one integer to its listeners, in the order they were added.</summary>
public sealed class IntEvent : GameEvent<int>
{
    public override object CopyForInstance() => new IntEvent();
}
