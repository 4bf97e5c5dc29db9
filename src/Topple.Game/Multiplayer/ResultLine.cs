namespace Topple.Game.Multiplayer;

/// <summary>One participant's share of a finished match; ordering by it puts the highest share first.</summary>
public sealed class ResultLine(int index, int score) : IComparable<ResultLine>
{
    /// <summary>The participant's colour index.</summary>
    public int index = index;

    /// <summary>The share of the field in whole percent.</summary>
    public int score = score;

    public int CompareTo(ResultLine? other) => other is null ? -1 : other.score.CompareTo(score);

    public override string ToString() => $"{index}: {score}%";
}
