using Topple.Game.Gameplay.Content;

namespace Topple.Game.Tests.Gameplay;

/// <summary>
/// Participants of one round must be told apart at a glance, also by colour-blind players. Opponents of a
/// multiplayer round draw from the same group of skins, single-player bots from the bot colours.
/// </summary>
public class SkinColourTests
{
    /// <summary>ΔE below this reads as "the same colour, a bit lighter" on small pieces.</summary>
    private const float MinDifference = 20f;

    [Theory]
    [InlineData("sometimes drawn for opponents", 11, 16)]
    [InlineData("mostly drawn for opponents", 17, 29)]
    public void Skins_drawn_together_for_opponents_look_different(string group, int first, int last)
    {
        var skins = SkinCatalogLoader.Load(ShippedContent.Root).AllSkins.Skip(first).Take(last - first + 1).ToList();

        AssertDistinct(group, skins);
    }

    [Fact]
    public void Bot_colours_look_different_from_each_other()
    {
        AssertDistinct("bots", SkinCatalogLoader.Load(ShippedContent.Root).OnlyBotSkins);
    }

    private static void AssertDistinct(string group, IReadOnlyList<SkinDefinition> skins)
    {
        for (var a = 0; a < skins.Count; a++)
        {
            for (var b = a + 1; b < skins.Count; b++)
            {
                var difference = ColourVision.Difference(skins[a].Color, skins[b].Color);
                Assert.True(difference >= MinDifference, $"{group}: {skins[a].Name} and {skins[b].Name} differ by only {difference:0.#}");
            }
        }
    }
}
