namespace Topple.Game.Services;

/// <summary>Heard once the analytics client has started.</summary>
public delegate void AnalyticsInitEvent();
