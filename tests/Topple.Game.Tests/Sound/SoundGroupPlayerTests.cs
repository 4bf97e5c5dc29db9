/*
 * Tests the components that turn game events into sounds of a group: SoundFall for falling
 * dominoes and SoundForScroll for the level carousel. They play through the fixture's
 * SoundManager, and the tests read the names of the effects still playing to see which clips were
 * chosen and in what order.
 */
using Topple.Game.Sound;

namespace Topple.Game.Tests.Sound;

public sealed class SoundGroupPlayerTests : IDisposable
{
    private readonly SoundFixture game = new();

    // "clack1" is also a single sound of the table, which takes precedence over the group's clip.
    [Theory]
    [InlineData("clack", new[] { "clack0", "single clack", "clack2", "clack0", "single clack", "clack2", "clack0" })]
    [InlineData("solo", new[] { "solo0", "solo0", "solo0" })]
    public void Strikes_play_the_groups_clips_in_turn(string group, string[] expected)
    {
        var fall = AddFallSound(group);

        for (var i = 0; i < expected.Length; i++)
        {
            // No frame is stepped between strikes, so every effect is still in the list and the
            // order can be compared. Three clips wrap round: the fourth strike plays "clack0"
            // again.
            SoundFall.Instance!.Play();
        }

        Assert.Same(fall, SoundFall.Instance);
        Assert.Equal(expected, game.PlayingEffects);
    }

    [Fact]
    public void The_carousel_clicks_for_centre_changes_after_its_first_frame_only()
    {
        game.Host.Engine.ScreenSize = new Vector2(1080, 1920);
        var canvas = Topple.Platform.UI.Layout.Ui.Canvas(game.Host.Scene, "Canvas").GameObject;
        var template = Topple.Platform.UI.Layout.Ui.Box(canvas, "Card").GameObject;
        template.SetActive(false);
        var scroll = Topple.Platform.UI.Layout.Ui.Box(canvas, "Levels").GameObject.AddComponent<Topple.Game.UI.Menu.HorizontalScroll>();
        scroll.elementTemplate = template;
        scroll.GameObject.AddComponent<SoundForScroll>().key = "clack";
        scroll.ShowElements(20, 10);

        // Placing card 10 in the centre at the start must stay silent; later only the move to card
        // 11 makes a sound, and it is the group's first clip.
        game.Host.Step(3);
        Assert.Empty(game.PlayingEffects);

        scroll.Nudge(1);
        Assert.True(game.Host.StepUntil(() => scroll.IndexCenterElement == 11, 60));
        Assert.Equal(["clack0"], game.PlayingEffects);
    }

    [Fact]
    public void A_missing_group_keeps_asking_for_its_first_clip_without_failing()
    {
        var fall = AddFallSound("nothing");

        fall.Play();
        fall.Play();

        // With no clips to count through, the index stays at 0, so both strikes ask for the same
        // key and the log holds one error, not two.
        Assert.Equal(0, fall.currentIndex);
        Assert.Single(game.Host.Log.Errors);
    }

    [Fact]
    public void The_fall_sound_is_the_newest_one_of_this_game_only()
    {
        var first = AddFallSound("clack");
        var newest = AddFallSound("clack");
        Assert.Same(newest, SoundFall.Instance);

        GameObject.Destroy(newest.GameObject);
        game.Host.Step();
        // Destroying the newest sound leaves no instance at all; the older one, though still in
        // the scene, does not take its place.
        Assert.Null(SoundFall.Instance);

        using var otherGame = new HeadlessHost();
        Assert.Null(SoundFall.Instance);
        // Holds the older sound to the end, so its collection cannot be the cause of the null
        // results.
        GC.KeepAlive(first);
    }

    private SoundFall AddFallSound(string group)
    {
        var fall = game.Host.Scene.CreateObject("Field").AddComponent<SoundFall>();
        fall.key = group;
        return fall;
    }

    public void Dispose() => game.Dispose();
}
