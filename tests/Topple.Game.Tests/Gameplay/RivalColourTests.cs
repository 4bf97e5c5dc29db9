/*
 * Checks that bot colours can be told apart from unpainted pieces, from each other and from the
 * player's skin. The first two tests run the shipped palette and levels against the contrast
 * limits in the shipped tuning, so editing that content can make them fail. The last one uses
 * made-up skins to pin down how BotSkins.Draw chooses.
 */
using Topple.Game.Gameplay;
using Topple.Game.Gameplay.Content;
using Topple.Platform.Rendering;
using Topple.Platform.Timing;

namespace Topple.Game.Tests.Gameplay;

/// <summary>
/// A bot's pieces must never pass for the player's or for unpainted ones, nor for another bot's of the same level,
/// to full and to colour-blind vision and in lightness alone: checked over the authored palette and shipped levels.
/// </summary>
public class RivalColourTests
{
    private static readonly SkinCatalog Palette = SkinCatalogLoader.Load(ShippedContent.Root);
    private static readonly RivalContrast Contrast = ShippedContent.Tuning.Gameplay.RivalContrast;

    /// <summary>
    /// Gives names instead of colours, so a failing case shows which bot it is. The test looks the
    /// colour up again with Single, which requires the names to be unique.
    /// </summary>
    public static TheoryData<string> BotColours => [.. Palette.OnlyBotSkins.Select(b => b.Name)];

    [Theory]
    [MemberData(nameof(BotColours))]
    public void A_bot_colour_stands_clear_of_unpainted_pieces_and_of_every_other_bot_colour(string bot)
    {
        var colour = Palette.OnlyBotSkins.Single(b => b.Name == bot).Color;

        Assert.True(Contrast.Clear(colour, [FieldTemplates.Unpainted]), $"{bot} {Figures(colour, FieldTemplates.Unpainted)} from unpainted");
        foreach (var other in Palette.OnlyBotSkins.Where(b => b.Name != bot))
        {
            Assert.True(Contrast.Clear(colour, [other.Color]), $"{bot} {Figures(colour, other.Color)} from {other.Name}");
        }
    }

    [Fact]
    public void Whatever_skin_the_player_wears_every_shipped_level_finds_enough_bot_colours_clear_of_it()
    {
        // The level with the most bots sets how many clear colours each player skin must leave.
        var mostBots = Directory.GetFiles(Path.Combine(ShippedContent.Root, "levels", "singleplayer"), "*.json")
            .Max(file => LevelLoader.ReadSingleplayer(file, ContentLimits.MaxBots).botsStartPoints.Count);

        // A skin may have a gradient, so a bot colour counts only if it is clear of the skin's
        // colours taken together. Skins that fall short are collected first, so one failure lists
        // them all.
        var lacking = Palette.AllSkins
            .Select(skin => (skin.Name, Clear: Palette.OnlyBotSkins.Count(b => Contrast.Clear([b.Color], RivalContrast.ColoursOf(skin.Color, skin.GradientTop)))))
            .Where(s => s.Clear < mostBots)
            .ToList();

        Assert.True(lacking.Count == 0, $"a level has {mostBots} bots, but only " + string.Join(", ", lacking.Select(s => $"{s.Clear} bot colours stand clear of {s.Name}")));
    }

    [Fact]
    public void Bots_are_drawn_only_from_colours_clear_of_the_player_and_the_nearest_misses_fill_in_when_too_few_are()
    {
        var player = Plain("player", "#3BA7F5");
        var near = Plain("near", "#3DA0F0");
        // One step of blue away from the player, closer than "near"; the order of these two
        // decides the last assertion.
        var nearer = Plain("nearer", "#3BA7F4");
        var far = new[] { Plain("graphite", "#2F3447"), Plain("lime", "#6FBF20") };
        var contrast = new RivalContrast(20, 8);

        // Repeated over 20 seeds because a draw that ignored contrast could pick the right pair by
        // luck: two out of four skins make only six pairs.
        for (var seed = 0; seed < 20; seed++)
        {
            Assert.Equal(far.ToHashSet(), BotSkins.Draw([near, far[0], nearer, far[1]], player, 2, contrast, new GameRandom(seed)).ToHashSet());
        }

        // Three are wanted but only two are clear, so one miss must fill in. It has to be "near",
        // the miss that differs more from the player, although "nearer" comes first in the list.
        var filled = BotSkins.Draw([nearer, far[0], near, far[1]], player, 3, contrast, new GameRandom(1));
        Assert.Equal(new HashSet<Skin>([.. far, near]), filled.ToHashSet());
    }

    private static Skin Plain(string name, string hex) => new(new Material(name, Color.FromHex(hex)), FieldScene.SkinOf(name).icon);

    private static string Figures(Color a, Color b) =>
        $"differs by ΔE {ColourContrast.Difference(a, b):0.#} and L* {ColourContrast.LightnessDifference(a, b):0.#}";
}
