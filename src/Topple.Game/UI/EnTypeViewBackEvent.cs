using Topple.Platform.Events;

namespace Topple.Game.UI;

/// <summary>An event that hands the back-button icon of a screen to its listeners.</summary>
public sealed class EnTypeViewBackEvent : GameEvent<EnTypeViewBack>
{
    public override object CopyForInstance() => new EnTypeViewBackEvent();
}
