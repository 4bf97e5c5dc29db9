/*
 * Checks name sources, which are classes found by name that supply rules and syllables, and the
 * names NameGenerator builds from them. A rule is a row of tokens, each a percent sign, a chance
 * and a syllable key; a token that draws adds a syllable of its key to the name. Faulty sources go
 * straight to NamesSource.Find, while the others go through GeneratorFor, which puts a generator
 * in the host's scene. RuleUnderTest.Rules is static and shared by the tests, so GeneratorFor sets
 * it first and Dispose puts it back.
 */
using Topple.Game.Multiplayer.Names;

namespace Topple.Game.Tests.Multiplayer;

/// <summary>The rule-driven names: the shipped sources, the rule format and every fault of a source.</summary>
public sealed class NameGeneratorTests : IDisposable
{
    private readonly HeadlessHost host = new();

    /// <summary>
    /// An unknown class, one that isn't a BaseNames and one that derives from it only indirectly
    /// give the same message: the base must be direct.
    /// </summary>
    [Theory]
    [InlineData("Topple.Game.Multiplayer.Names.NoSuchSource", "Topple.Game.Multiplayer.Names.NoSuchSource is not a derived class of BaseNames.")]
    [InlineData("Topple.Game.Tests.Multiplayer.NotANamesSource", "Topple.Game.Tests.Multiplayer.NotANamesSource is not a derived class of BaseNames.")]
    [InlineData("Topple.Game.Tests.Multiplayer.IndirectSource", "Topple.Game.Tests.Multiplayer.IndirectSource is not a derived class of BaseNames.")]
    [InlineData("Topple.Game.Tests.Multiplayer.SourceWithoutRules", "Class Topple.Game.Tests.Multiplayer.SourceWithoutRules does not implement GetRules")]
    [InlineData("Topple.Game.Tests.Multiplayer.SourceWithEmptyRules", "Rule list empty")]
    [InlineData("Topple.Game.Tests.Multiplayer.SourceWithMalformedRule", "Rule %101start has incorrect format.")]
    [InlineData("Topple.Game.Tests.Multiplayer.SourceWithoutSyllables", "Class Topple.Game.Tests.Multiplayer.SourceWithoutSyllables does not implement GetSyllableSet")]
    [InlineData("Topple.Game.Tests.Multiplayer.SourceWithEmptySyllables", "Syllable list for key:end is empty")]
    [InlineData("Topple.Game.Tests.Multiplayer.SourceMissingAKey", "Class Topple.Game.Tests.Multiplayer.SourceMissingAKey has no syllable list for key:middle")]
    public void A_source_the_generator_cannot_use_fails_when_it_loads_with_its_message(string source, string message)
    {
        var failure = Assert.Throws<NameGeneratorException>(() => NamesSource.Find(source));

        Assert.Equal(message, failure.Message);
    }

    /// <summary>
    /// Chances run from 0 to 100 and keys are in lower case. The match is tied to the start of the
    /// rule but not to its end, so "%100start!" passes and "x%100start" does not.
    /// </summary>
    [Theory]
    [InlineData("%100start", true)]
    [InlineData("%0start%99end", true)]
    [InlineData("%100start!", true)]
    [InlineData("%101start", false)]
    [InlineData("%100Start", false)]
    [InlineData("100start", false)]
    [InlineData("%start", false)]
    [InlineData("x%100start", false)]
    public void A_rule_is_one_or_more_tokens_from_its_first_character(string rule, bool valid) =>
        Assert.Equal(valid, NamesSource.RuleRegex().IsMatch(rule));

    /// <summary>
    /// 0 never draws, while 99 already draws each time, like 100. The "!" after the last token adds
    /// nothing, and the "_" syllable comes out as a space.
    /// </summary>
    [Theory]
    [InlineData("%100start%100end", "AB")]
    [InlineData("%0start", "")]
    [InlineData("%100start!", "A")]
    [InlineData("%99start%100space%100end", "A B")]
    public void Tokens_that_always_or_never_draw_give_fixed_names(string rule, string name)
    {
        var generator = GeneratorFor(rule);

        Assert.All(Enumerable.Range(0, 200), _ => Assert.Equal(name, generator.GetNextRandomName()));
    }

    [Fact]
    public void A_token_draws_with_its_chance_out_of_99()
    {
        // Out of 100, a chance of 98 would miss twice as often and one of 99 would miss at all.
        var generator = GeneratorFor("%98start%99end");
        var names = Enumerable.Range(0, 19_800).Select(_ => generator.GetNextRandomName()).ToList();

        Assert.All(names, n => Assert.EndsWith("B", n, StringComparison.Ordinal));
        // One draw in 99 misses, so 19,800 names give about 200 misses. A draw out of 100 would
        // give about 396, well outside the range.
        var misses = names.Count(n => n == "B");
        Assert.InRange(misses, 140, 260);
    }

    [Fact]
    public void The_shipped_sources_build_names_from_their_tables()
    {
        // A null rule leaves the source's own rules in use.
        var gamer = GeneratorFor(null, typeof(FantasyFemaleNames3).FullName!);
        string[] starts = ["Super", "Mega", "Loki", "Onemage", "player"];
        var tags = Enumerable.Range(0, 500).Select(_ => gamer.GetNextRandomName()).ToList();
        Assert.All(tags, n => Assert.Contains(starts, s => n.StartsWith(s, StringComparison.Ordinal)));
        Assert.Contains(tags, n => n.Contains(' ', StringComparison.Ordinal));
        Assert.Contains(tags, n => n.Contains('-', StringComparison.Ordinal));
        Assert.DoesNotContain(tags, n => n.Contains('_', StringComparison.Ordinal));

        var fantasy = GeneratorFor(null, NameGenerator.DefaultSource);
        var names = Enumerable.Range(0, 500).Select(_ => fantasy.GetNextRandomName()).ToList();
        // A capital first and then only letters or apostrophes, so syllables after the first add
        // no spaces or digits.
        Assert.All(names, n => Assert.Matches("^[A-Z][A-Za-z']*$", n));
        Assert.Equal(["%100start%100vowels%35middle%10middle%100end"], fantasy.rules);
    }

    public void Dispose()
    {
        // The static list outlives this test, so the default goes back for the next one.
        RuleUnderTest.Rules = ["%100start"];
        host.Dispose();
    }

    private NameGenerator GeneratorFor(string? rule, string source = "Topple.Game.Tests.Multiplayer.RuleUnderTest")
    {
        if (rule is not null)
        {
            RuleUnderTest.Rules = [rule];
        }

        var generator = (NameGenerator)host.Scene.CreateObject("Names").AddComponent(new NameGenerator { namesSourceClass = source });
        // The fixed seed makes the draws the same on each run, so the counted misses can't fail by
        // chance.
        generator.rng = new Topple.Platform.Timing.GameRandom(7);
        return generator;
    }
}
