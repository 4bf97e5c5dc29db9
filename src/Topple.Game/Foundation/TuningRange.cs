namespace Topple.Game.Foundation;

/// <summary>
/// One authored figure of the tuning file with the range the game plays it in, so a slip of the author's hand
/// (a zero interval, a negative price) stops the load with the field's name instead of playing strangely.
/// </summary>
/// <param name="Property">The record's property; the file names the field in lower camel case.</param>
public readonly record struct TuningRange(string Property, double Value, double Min, double Max)
{
    public bool Holds => Value >= Min && Value <= Max;
}
