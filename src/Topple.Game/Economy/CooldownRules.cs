namespace Topple.Game.Economy;

/// <summary>
/// How long a timed gift locks after use, and how much longer a clock set back may lock it: a stored moment in
/// the future lengthens the remaining time by the difference, but never by more than <see cref="LongestSetBack"/>,
/// so a clock turned back by years still frees the gift within the cooldown and that margin.
/// </summary>
public sealed record CooldownRules(float Cooldown, float LongestSetBack = CooldownRules.OneHour)
{
    public const float OneHour = 3600f;

    /// <summary>The longest a gift can ever stay locked; a stored timer beyond it is taken as this.</summary>
    public float Longest => Cooldown + LongestSetBack;
}
