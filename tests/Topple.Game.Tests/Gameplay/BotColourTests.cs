/*
 * Checks that participants do not share a skin, in both ways opponents get one. The single-player
 * test plays rounds on one level with three bots and reads the skins from LevelManager, while the
 * multiplayer test calls OpponentSkins.Draw directly with a seeded random source.
 */
using Topple.Game.Gameplay;
using Topple.Platform.Timing;

namespace Topple.Game.Tests.Gameplay;

/// <summary>Every participant of a level plays its own colour, however the colours are drawn.</summary>
public class BotColourTests
{
    [Fact]
    public void The_bots_of_a_single_player_level_never_share_a_colour()
    {
        Vector3[][] threeBots = [[new(-0.8f, 0.3f, 0)], [new(0, 0.3f, 0)], [new(0.8f, 0.3f, 0)]];
        using var field = new FieldScene(FieldScene.LevelOf(1, threeBots, [new Vector2(-1, 0), new Vector2(1, 0)]));
        var level = field.Level;

        // A single lucky draw proves little, so the level is started once and then restarted
        // eleven times, with the skins checked after each start.
        for (var round = 0; round < 12; round++)
        {
            if (round == 0)
            {
                level.StartSingleplayerGame(0);
            }
            else
            {
                level.RestartLevel();
            }

            // The first entry is the player, who is left out here; the bots follow.
            var bots = level.PlayersOnCurrentLevel.Skip(1).ToList();
            Assert.Equal(3, bots.Count);
            Assert.True(bots.Distinct().Count() == 3, $"round {round}: {string.Join(", ", bots.Select(s => s.material.Name))}");
        }
    }

    [Theory]
    [InlineData(0)]
    [InlineData(12)]
    [InlineData(25)]
    public void Multiplayer_opponents_never_share_a_colour_with_each_other_or_the_player(int playerSkin)
    {
        var skins = Enumerable.Range(0, 30).Select(i => FieldScene.SkinOf("skin " + i)).ToList();

        for (var seed = 0; seed < 40; seed++)
        {
            // Draws 5 of 30 skins; the seed makes a clash repeatable.
            var opponents = OpponentSkins.Draw(skins, playerSkin, 5, new GameRandom(seed));

            Assert.Equal(5, opponents.Distinct().Count());
            Assert.DoesNotContain(skins[playerSkin], opponents);
        }
    }
}
