using System.Globalization;
using Topple.Game.Foundation;
using Topple.Game.Multiplayer.Names;

namespace Topple.Game.Multiplayer;

/// <summary>
/// Names an opponent: a draw out of 100 picks one of the authored lists or the name generator, each covering an
/// equal slot of the draws; the few draws left above the last slot give "Player" with a number. About one list
/// name in twenty gets a four-digit number appended.
/// </summary>
public sealed class NickGenerator : Singleton<NickGenerator>
{
    public List<NamesData> groups = [];

    /// <summary>What a draw from [0, 100) gives with this many lists: a list's index, the generator (= lists), or beyond it a "Player" name.</summary>
    public static int Slot(int draw, int lists) => draw / (100 / (lists + 1));

    public string GetName()
    {
        var random = Engine.Random;
        var slot = Slot(random.Range(0, 100), groups.Count);
        if (slot > groups.Count)
        {
            return "Player" + random.Range(100, 10000).ToString(CultureInfo.InvariantCulture);
        }

        if (slot == groups.Count)
        {
            return NameGenerator.Instance.GetNextRandomName();
        }

        var names = groups[slot].names;
        var name = names[random.Range(0, names.Length)];
        return random.Range(0, 100) < 5 ? name + random.Range(1000, 10000).ToString(CultureInfo.InvariantCulture) : name;
    }
}
