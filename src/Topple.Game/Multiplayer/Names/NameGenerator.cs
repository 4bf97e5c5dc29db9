using Topple.Game.Foundation;
using Topple.Platform.Timing;

namespace Topple.Game.Multiplayer.Names;

/// <summary>
/// Builds names from the syllables of a names source by its rules: each token of a rule adds one syllable of its
/// list with its chance out of 99, and "_" turns into a space. It keeps a random source of its own.
/// </summary>
public sealed class NameGenerator : Singleton<NameGenerator>
{
    public const string DefaultSource = "Topple.Game.Multiplayer.Names.FantasyFemaleNames2";

    public string namesSourceClass = DefaultSource;

    /// <summary>Separate from the game's shared generator, so nicknames never shift a seeded round.</summary>
    public GameRandom? rng;

    public List<string> rules = [];

    private NamesSource? source;

    /// <summary>Loads and checks the source; a fault stops here with a <see cref="NameGeneratorException"/>.</summary>
    public void LoadRules()
    {
        rng ??= new GameRandom(unchecked((int)Engine.Clock.Now.Ticks));
        source = NamesSource.Find(namesSourceClass);
        rules = [.. source.Rules];
    }

    public string GetNextRandomName()
    {
        var rule = rules[rng!.Range(0, rules.Count)];
        var name = new System.Text.StringBuilder();
        foreach (var (chance, key) in NamesSource.Tokens(rule))
        {
            // Out of 99: a chance of 99 or 100 always adds its syllable.
            if (rng.Range(0, 99) >= chance)
            {
                continue;
            }

            var list = source!.SyllableSet(key);
            name.Append(list[rng.Range(0, list.Count)]);
        }

        return name.Replace('_', ' ').ToString();
    }

    protected override void Awake() => LoadRules();
}
