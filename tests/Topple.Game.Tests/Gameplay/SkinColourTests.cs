using Topple.Game.Gameplay;
using Topple.Game.Gameplay.Content;

namespace Topple.Game.Tests.Gameplay;

/// <summary>
/// Participants of one round must be told apart at a glance, also by colour-blind players. Opponents of a
/// multiplayer round draw from the same group of skins, single-player bots from the bot colours.
/// </summary>
public class SkinColourTests
{
    private const float MinDifference = OpponentSkins.ClearDifference;

    [Theory]
    [InlineData("sometimes drawn for opponents", 11, 16)]
    [InlineData("mostly drawn for opponents", 17, 29)]
    public void Skins_drawn_together_for_opponents_look_different(string group, int first, int last)
    {
        var skins = SkinCatalogLoader.Load(ShippedContent.Root).AllSkins.Skip(first).Take(last - first + 1).ToList();

        AssertDistinct(group, skins);
    }

    /// <summary>
    /// The rarest tier holds shop colours too close for one match (Ocean and Berry, Tangerine and Leaf), so the
    /// draw itself keeps every colour of a match apart from the others.
    /// </summary>
    [Fact]
    public void Every_colour_of_a_multiplayer_match_looks_different_from_the_others_whatever_the_players_skin()
    {
        var catalog = SkinCatalogLoader.Load(ShippedContent.Root);
        var skins = catalog.AllSkins.Select(d => new Skin(new Topple.Platform.Rendering.Material(d.Name, d.Color), new Topple.Platform.Rendering.Sprite(d.Name, new Topple.Platform.Rendering.Picture(1, 1)))).ToList();

        for (var player = 0; player < skins.Count; player++)
        {
            for (var seed = 0; seed < 60; seed++)
            {
                var match = OpponentSkins.Draw(skins, player, 2, new Topple.Platform.Timing.GameRandom(seed)).Prepend(skins[player]).ToList();
                AssertDistinct($"player {skins[player]}, seed {seed}", match.Select(s => catalog.AllSkins[skins.IndexOf(s)]).ToList());
            }
        }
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
