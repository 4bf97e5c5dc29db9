/*
 * Holds the string keys by which screens ask the painted pictures for an icon, as constants, so a
 * misspelt member name fails at compile time. The list of names is gathered once by reflection
 * when the class is first initialised: it takes the public fields that are literals and reads
 * their values. A new public constant therefore joins the list by itself, while a static readonly
 * field would be left out. Reflection promises no order, so nothing should rely on the list's
 * sequence.
 */
namespace Topple.Game.Composition.Art;

/// <summary>The names of the painted icons, for the pictures' <see cref="IGamePictures.Icon"/>.</summary>
public static class IconNames
{
    public const string Coin = "coin";
    public const string Lock = "lock";
    public const string Home = "home";
    public const string List = "list";
    public const string ArrowLeft = "arrow_left";
    public const string ArrowRight = "arrow_right";
    /// <summary>
    /// InterfaceFrame asks for the window back button's icon with the literal "back", not this
    /// constant, so a changed value must be changed there too.
    /// </summary>
    public const string Back = "back";
    public const string Play = "play";
    public const string Gift = "gift";
    public const string ChestClosed = "chest_closed";
    public const string ChestOpen = "chest_open";
    public const string Star = "star";
    public const string StarEmpty = "star_empty";
    public const string Settings = "settings";
    public const string SoundOn = "sound_on";
    public const string SoundOff = "sound_off";
    public const string MusicOn = "music_on";
    public const string MusicOff = "music_off";
    public const string Advert = "advert";
    public const string Check = "check";
    public const string Domino = "domino";
    public const string Trophy = "trophy";
    public const string Roulette = "roulette";

    /// <summary>The gifts screen's large wheel, its sections painted clockwise from the top, section 0 first.</summary>
    public const string RouletteWheel = "roulette_wheel";
    public const string RoulettePointer = "roulette_pointer";
    public const string RewardBox = "reward_box";
    public const string Crown = "crown";
    public const string Clock = "clock";
    public const string Plus = "plus";
    public const string Close = "close";
    public const string Share = "share";
    public const string Picture = "picture";
    public const string Folder = "folder";
    public const string Copy = "copy";
    public const string User = "user";

    /// <summary>Every icon's name, for content that names one.</summary>
    public static IReadOnlyList<string> All { get; } = typeof(IconNames).GetFields()
        .Where(f => f.IsLiteral)
        .Select(f => (string)f.GetRawConstantValue()!)
        .ToArray();
}
