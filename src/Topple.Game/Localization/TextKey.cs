namespace Topple.Game.Localization;

/// <summary>A key the game's code looks a text up by, and how many whole numbers it fills in ({0}, {1}, …).</summary>
public sealed record TextKey(string Key, int Numbers = 0);
