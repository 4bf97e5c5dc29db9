namespace Topple.Game.Multiplayer.Names;

/// <summary>
/// The base of a names source: a class holding one static list of rules and one static map of syllable lists,
/// which the name generator finds by the class's name. A source declares its own static public
/// <c>GetRules</c> and <c>GetSyllableSet</c>; these two only stand for the form and fail if called.
/// </summary>
public abstract class BaseNames
{
    public static List<string> GetSyllableSet(string key) => throw new NotImplementedException($"A names source has to declare GetSyllableSet; asked for \"{key}\".");

    public static List<string> GetRules() => throw new NotImplementedException("A names source has to declare GetRules.");
}
