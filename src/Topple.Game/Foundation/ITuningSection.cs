namespace Topple.Game.Foundation;

/// <summary>
/// One subsystem's section of the tuning file, read once at start-up into an immutable record: its figures and
/// the range each must lie in.
/// </summary>
public interface ITuningSection
{
    IEnumerable<TuningRange> Ranges { get; }
}
