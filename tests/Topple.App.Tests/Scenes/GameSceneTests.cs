/*
 * Plays the shipped game without a window and checks what a player would meet: a tapped domino, a
 * level's music, a finished round and the notice about saving. Each test makes its own
 * HeadlessHost, loads the scenes through ShippedGame.Load and steps the host until the state it
 * needs has come. The waits test the scene's name first, so that && leaves LevelManager.Instance
 * and UIManager.Instance unread while the loading scene is still current. A wait that runs out of
 * steps fails its test.
 */
using Topple.App.Sound.Catalogue;
using Topple.App.Scenes;
using Topple.Game.Composition;
using Topple.Game.Gameplay;
using Topple.Game.Screens.Singleplayer;
using Topple.Game.UI;
using Topple.Platform.Diagnostics;
using Topple.Platform.Display;
using Topple.Platform.Physics;
using Topple.Platform.Rendering;
using Topple.Platform.Scenes;
using Topple.Platform.Storage;

namespace Topple.App.Tests.Scenes;

/// <summary>The game as the App builds it, from the loading screen on, with its painted art and synthesised sounds, without a window.</summary>
public class GameSceneTests
{
    [Fact]
    public void The_loading_screen_builds_the_game_and_a_tap_on_a_domino_reaches_the_level_through_the_interface()
    {
        using var host = new HeadlessHost();
        ShippedGame.Load(host, new LevelStart(1, Autoplay: false));
        Assert.True(host.StepUntil(() => host.Scene.Name == GameScene.Name && LevelManager.Instance.Bones.Count > 0, 600));

        var level = LevelManager.Instance;
        Assert.Equal(1, level.IndexCurrentLevel);
        Assert.Same(UIManager.Instance.Screens.Find<SingleplayerGameplayScreen>(), UIManager.Instance.CurrentScreen);
        // One player for each bot's start point, plus the human.
        Assert.Equal(level.singleplayerLevels[1].botsStartPoints.Count + 1, level.PlayersOnCurrentLevel.Count);
        // Starting from a piece whose colour index is -1 makes the change to 0 below the work of
        // the tap.
        var target = level.Bones.First(d => d.IndexColor == -1);
        // A tap takes screen coordinates, so a point 0.05 above the domino's position is projected
        // through the main camera at the host's view size. The level is reached through the
        // interface, not by a direct call.
        var screen = Camera.Main!.WorldToScreenPoint(target.GameObject.Position + new Vector3(0, 0.05f, 0), host.Engine.ViewSize);

        host.Tap(new Vector2(screen.X, screen.Y));
        host.Step();

        Assert.Equal(0, target.IndexColor);
        Assert.Contains(target, level.StartBones);
        Assert.Equal(ScreenSleep.NeverSleep, ScreenSleep.Of(host.Engine).SleepTimeout);
        Assert.Empty(host.Log.Errors);
    }

    [Fact]
    public async Task A_level_opened_straight_away_makes_its_one_level_track_and_no_other_music()
    {
        using var host = new HeadlessHost();
        var library = ShippedGame.Load(host, new LevelStart(12, Autoplay: false)).Library;
        Assert.True(host.StepUntil(() => host.Scene.Name == GameScene.Name && LevelManager.Instance.Bones.Count > 0, 600));
        host.Step();

        string[] levelTracks = ["musicGame0", "musicGame1", "musicGame2"];
        // Making gives null for a track nobody has asked for, so the keys left here are the tracks
        // the level set going. The test accepts whichever of the three it is, but exactly one.
        var made = levelTracks.Where(key => library.Making(key) is not null).ToList();
        Assert.Single(made);
        Assert.Null(library.Making("Fon"));
        Assert.Null(library.Making("Spin"));
        // The track may still be rendering at this point; awaiting its task first is what makes
        // the IsReady check below dependable.
        await library.Making(made[0])!;
        Assert.True(library.Groups.Single(g => g.Key == SoundLibrary.LevelMusicGroup).Clips.Single(c => c.Name == made[0]).IsReady);
    }

    /// <summary>
    /// Every manager, screen and sound a round touches must be in the composition: a missing one is logged and
    /// fails the lookup, which the host turns into a failed test, and nothing is ever made up on the spot.
    /// </summary>
    [Fact]
    public void A_whole_round_plays_out_on_the_games_composition_with_nothing_missing()
    {
        using var host = new HeadlessHost();
        ShippedGame.Load(host, new LevelStart(0, Autoplay: true));
        Assert.True(host.StepUntil(() => host.Scene.Name == GameScene.Name && LevelManager.Instance.IsTimer, 60 * 20), "the fall never started");

        var level = LevelManager.Instance;
        var ui = UIManager.Instance;
        // The end of the timer is not the end of the round: the fill animation may still be on
        // screen, and the result screen can be judged only once it has gone.
        Assert.True(host.StepUntil(() => !level.IsTimer && ui.CurrentScreen != ui.Screens.Find<FillAnimationScreen>(), 60 * 40), "the round never ended");

        // Autoplay may win or lose, and both are accepted; what must hold is that the screen
        // agrees with CheckWinPlayer.
        var result = level.CheckWinPlayer() ? ui.Screens.Find<SingleplayerWinScreen>() : ui.Screens.Find<SingleplayerLoseScreen>();
        // Checked before the comparison, since a missing result screen and a missing current
        // screen would both be null and count as the same.
        Assert.NotNull(result);
        Assert.Same(result, ui.CurrentScreen);
        Assert.DoesNotContain(host.Scene.AllObjects(), o => o.Name.StartsWith("(singleton)", StringComparison.Ordinal));
        Assert.Empty(host.Log.Errors);
    }

    /// <summary>The window steps physics on workers beside the frame; the round must colour every piece as steps inside the frame do.</summary>
    [Fact]
    public void A_round_with_the_windows_physics_colours_every_piece_as_steps_inside_the_frame_do()
    {
        var inside = PlayRound(windowPhysics: false);
        var beside = PlayRound(windowPhysics: true);

        // Compared element by element, so the colours and the order of the pieces in Bones must
        // both match between the two runs.
        Assert.Equal(inside, beside);
    }

    [Fact]
    public void A_second_game_on_the_data_folder_tells_the_player_that_it_saves_nothing()
    {
        // A fresh GUID in the path keeps runs from meeting in one data folder, where an earlier
        // game could change the outcome.
        var folder = Path.Combine(Path.GetTempPath(), "topple-tests", Guid.NewGuid().ToString("N"));
        var first = FilePreferences.Open(folder, new MemoryLog());
        var second = FilePreferences.Open(folder, new MemoryLog());
        try
        {
            // The host is disposed when the try block ends, so it is gone before the finally block
            // disposes the preferences it was given.
            using var host = new HeadlessHost(preferences: second);
            ShippedGame.Load(host, new LevelStart(-1, Autoplay: false));

            Assert.True(host.StepUntil(() => host.Scene.Name == GameScene.Name && UIManager.Instance.ShownNotification == "Game already open: not saving", 600));
        }
        finally
        {
            ((IDisposable)second).Dispose();
            ((IDisposable)first).Dispose();
            // Deleted last, after both preferences are disposed, because a file still held open
            // can block the deletion on Windows.
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// Plays level 4 by autoplay to the end of its timer and returns each piece's colour index in
    /// the order of Bones. The two physics switches are set together, before the scenes load, so
    /// the whole round runs in one mode.
    /// </summary>
    private static int[] PlayRound(bool windowPhysics)
    {
        using var host = new HeadlessHost();
        var physics = PhysicsWorld.Of(host.Engine);
        physics.UseWorkerThreads = windowPhysics;
        physics.OverlapsFrame = windowPhysics;
        ShippedGame.Load(host, new LevelStart(4, Autoplay: true));
        Assert.True(host.StepUntil(() => host.Scene.Name == GameScene.Name && LevelManager.Instance.IsTimer, 60 * 20), "the fall never started");
        Assert.True(host.StepUntil(() => !LevelManager.Instance.IsTimer, 60 * 40), "the round never ended");
        Assert.Empty(host.Log.Errors);
        return [.. LevelManager.Instance.Bones.Select(piece => piece.IndexColor)];
    }
}
