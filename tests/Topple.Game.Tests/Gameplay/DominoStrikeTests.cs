using Topple.Platform.Physics;

namespace Topple.Game.Tests.Gameplay;

public class DominoStrikeTests
{
    /// <summary>
    /// A row of 21 with the bot's start piece at number 15: the player's piece 14 is tipped into it. The struck piece
    /// is already coloured, so it keeps the bot's colour, falls only because it was pushed, and hands the bot's
    /// colour on down the row; the player's colour never gets past it.
    /// </summary>
    [Fact]
    public void A_struck_domino_that_is_already_coloured_keeps_its_colour_and_passes_on_its_own()
    {
        var row = new[] { new Vector2(-1, 0), new Vector2(1, 0) };
        using var field = new FieldScene(FieldScene.LevelOf(5, [[new(0.5f, 0.3f, 0)]], row));
        var level = field.Level;
        level.StartSingleplayerGame(0);
        var bones = level.Bones.ToArray();
        Assert.Equal(1, bones[15].IndexColor);

        bones[14].SetColor(0);
        bones[14].GameObject.GetComponent<Rigidbody>()!.AddAngularVelocityChange(new Vector3(-bones[14].torqueForce, 0, 0));
        field.Host.StepSeconds(3f);

        Assert.True(bones[15].GameObject.Up.Y < 0.5f, "the bot's piece was never struck");
        Assert.Equal(1, bones[15].IndexColor);
        Assert.All(bones[16..], d => Assert.Equal(1, d.IndexColor));
        Assert.All(bones[..14], d => Assert.Equal(-1, d.IndexColor));
        Assert.Equal([bones[14]], level.Bones.Where(d => d.IndexColor == 0));
    }
}
