namespace Topple.Game.Composition.Art;

/// <summary>The names of the painted panels and bars, for the pictures' <see cref="IGamePictures.Panel"/>; most are nine-sliced.</summary>
public static class PanelNames
{
    public const string Panel = "panel";
    public const string Card = "card";
    public const string ButtonPrimary = "button_primary";
    public const string ButtonSecondary = "button_secondary";
    public const string ButtonGreen = "button_green";
    public const string ButtonRed = "button_red";
    public const string ButtonGrey = "button_grey";
    public const string ButtonRound = "button_round";
    public const string ProgressTrack = "progress_track";
    public const string ProgressFill = "progress_fill";

    /// <summary>A bar fill in light grey, to be tinted in a participant's colour.</summary>
    public const string BarFill = "bar_fill";
    public const string Pill = "pill";
    public const string TopBar = "top_bar";
    public const string Dimmer = "dimmer";
}
