using Topple.Platform.Events;

namespace Topple.Game.UI;

/// <summary>An event that hands the coin view of a screen to its listeners.</summary>
public sealed class EnTypeViewMoneyEvent : GameEvent<EnTypeViewMoney>
{
    public override object CopyForInstance() => new EnTypeViewMoneyEvent();
}
