namespace Topple.Testing;

/// <summary>
/// What playing a level found: its size, its joined row ends and bots, the player's share with the best choice
/// found (played with physics) and the median share of random taps, the share of random taps that win, the
/// seconds the played round took, and every rule the level breaks.
/// </summary>
public sealed record PlayCheckResult(
    int Dominoes, int Junctions, int Bots, float BestShare, float MedianShare, float RandomWinRate, float PlaySeconds, IReadOnlyList<string> Problems);
