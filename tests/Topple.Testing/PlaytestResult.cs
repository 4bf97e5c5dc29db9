namespace Topple.Testing;

/// <summary>How a played-out level ended: whether it ended in time, each participant's share in percent, the player's win, the share coloured, the simulated seconds.</summary>
public sealed record PlaytestResult(bool Ended, float[] Shares, bool Won, float Coloured, float Seconds);
