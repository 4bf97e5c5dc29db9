/*
 * Plays effects and music through the static SoundManager calls and reads the outcome from the
 * fixture's manager, whose collections show what is registered as playing. Time is moved by
 * stepping the fixture's host, so lengths, pauses and callbacks are checked by stepping to just
 * before or just after the expected moment. xUnit builds the class anew for each test, so each
 * gets its own fixture, disposed when the test ends.
 */
using Topple.Game.Sound;
using Topple.Platform.Storage;

namespace Topple.Game.Tests.Sound;

public sealed class SoundManagerTests : IDisposable
{
    private readonly SoundFixture game = new();

    [Fact]
    public void An_effect_calls_back_after_its_length_and_a_margin_then_disappears()
    {
        var finished = 0;
        var source = SoundManager.Play("Tap", () => finished++);

        Assert.NotNull(source);
        Assert.True(source.IsPlaying);
        Assert.Contains(source, game.Manager.soundEffects);

        // Stops 0.02 s short of the end; the next 0.04 s carries the clock 0.02 s past it, so the
        // callback is caught within that narrow window.
        game.Host.StepSeconds(SoundFixture.TapSeconds + SoundManager.FinishMargin - 0.02f);
        Assert.Equal(0, finished);

        game.Host.StepSeconds(0.04f);
        Assert.Equal(1, finished);
        Assert.Empty(game.Manager.soundEffects);
        Assert.False(source.IsPlaying);

        game.Host.StepSeconds(1f);
        Assert.Equal(1, finished);
    }

    [Fact]
    public void A_finished_effect_keeps_its_source_for_the_next_play_of_its_clip_so_a_fall_makes_nothing_new()
    {
        var holders = game.Manager.GameObject.Children.Count;
        var first = SoundManager.Play("Tap")!;
        // The first Tap still sounds, so the second needs a source of its own: two new children
        // under the manager.
        var overlapping = SoundManager.Play("Tap")!;
        Assert.NotSame(first, overlapping);
        var made = game.Manager.GameObject.Children.Count;
        Assert.Equal(holders + 2, made);

        for (var round = 0; round < 5; round++)
        {
            // In the first round this wait ends both overlapping effects; in later rounds nothing
            // is sounding by now, as the round before ended its own.
            game.Host.StepSeconds(SoundFixture.TapSeconds + SoundManager.FinishMargin + 0.02f);
            Assert.Empty(game.Manager.soundEffects);
            var finished = 0;
            var again = SoundManager.Play("Tap", () => finished++)!;
            Assert.True(again.IsPlaying);
            Assert.True(ReferenceEquals(again, first) || ReferenceEquals(again, overlapping));
            Assert.Equal(["Tap"], game.PlayingEffects);
            game.Host.StepSeconds(SoundFixture.TapSeconds + SoundManager.FinishMargin + 0.02f);
            Assert.Equal(1, finished);
            Assert.False(again.IsPlaying);
        }

        Assert.Equal(made, game.Manager.GameObject.Children.Count);
        Assert.Equal("Tap", SoundManager.Play("Tap")!.Clip!.Name);
        Assert.NotSame(first, SoundManager.Play("clack2"));
    }

    [Fact]
    public void With_sound_off_an_effect_is_silent_but_still_calls_back_on_time()
    {
        SoundManager.ActivateSound(false);
        var finished = false;
        var source = SoundManager.Play("Tap", () => finished = true);

        // The effect still gets a source, only a muted one, and its callback is due at the same
        // moment as an audible one's.
        Assert.True(source!.Mute);
        game.Host.StepSeconds(SoundFixture.TapSeconds + SoundManager.FinishMargin + 0.02f);
        Assert.True(finished);
    }

    [Fact]
    public void Switching_sound_mutes_and_unmutes_the_effects_already_playing()
    {
        var source = SoundManager.Play("Tap")!;

        SoundManager.ActivateSound(false);
        Assert.True(source.Mute);
        SoundManager.ActivateSound(true);
        Assert.False(source.Mute);
    }

    [Theory]
    [InlineData("Sound")]
    [InlineData("Music")]
    public void The_switches_are_on_for_a_new_player_and_remembered_across_sessions(string key)
    {
        var preferences = new MemoryPreferences(new Topple.Platform.Diagnostics.MemoryLog());
        using var first = new SoundFixture(preferences);
        Assert.True(State(key));

        Switch(key, false);
        // The default of -1 tells a stored 0 from a key that was never written.
        Assert.Equal(0, preferences.GetInt(key, -1));

        // A second fixture over the same preferences plays the part of the next session; the
        // switch's value has to come back from that store.
        using var next = new SoundFixture(preferences);
        Assert.False(State(key));
        Assert.False(key == "Sound" ? next.Manager.soundState : next.Manager.musicState);

        Switch(key, true);
        Assert.Equal(1, preferences.GetInt(key, -1));
        GC.KeepAlive(first);
    }

    [Fact]
    public void Music_started_while_music_is_off_waits_and_starts_from_its_beginning_when_switched_on()
    {
        SoundManager.ActivateMusic(false);
        var fon = SoundManager.PlayLoop("Fon");
        // Had the track run unheard during this second, its time would be past 0 when music is
        // switched on.
        game.Host.StepSeconds(1f);
        Assert.False(fon.IsPlaying);
        Assert.Same(fon, game.Manager.musicEffects["Fon"]);

        SoundManager.ActivateMusic(true);
        Assert.True(fon.IsPlaying);
        Assert.Equal(0f, fon.Time);
        Assert.True(fon.Loop);
    }

    [Fact]
    public void Music_switched_off_part_way_holds_its_place_and_carries_on()
    {
        var fon = SoundManager.PlayLoop("Fon");
        game.Host.StepSeconds(0.5f);

        SoundManager.ActivateMusic(false);
        Assert.True(fon.IsPaused);
        // These 3 s must not count: the track resumes at 0.5 s, not at 3.5 s.
        game.Host.StepSeconds(3f);

        SoundManager.ActivateMusic(true);
        Assert.True(fon.IsPlaying);
        Assert.Equal(0.5f, fon.Time, 2);
    }

    [Fact]
    public void A_minimised_game_holds_its_music_and_a_switched_off_one_stays_off_on_return()
    {
        var fon = SoundManager.PlayLoop("Fon");
        game.Host.StepSeconds(0.5f);

        game.Host.Engine.SetPaused(true);
        game.Host.StepSeconds(2f);
        Assert.True(fon.IsPaused);
        game.Host.Engine.SetPaused(false);
        Assert.True(fon.IsPlaying);
        Assert.Equal(0.5f, fon.Time, 1);

        // Resuming the engine must lift only its own pause: music paused by the switch stays
        // paused through a pause and return.
        SoundManager.ActivateMusic(false);
        game.Host.Engine.SetPaused(true);
        game.Host.Engine.SetPaused(false);
        Assert.True(fon.IsPaused);
    }

    [Fact]
    public void Swapping_to_a_random_level_track_registers_it_under_the_chosen_clips_key()
    {
        var fon = SoundManager.PlayLoop("Fon");

        var level = SoundManager.SwapMusic("Fon", "musicGame", SoundManager.EnTypePlay.RANDOM);

        Assert.False(game.Manager.musicEffects.ContainsKey("Fon"));
        Assert.False(fon.IsPlaying);
        var key = Assert.Single(game.Manager.musicEffects.Keys);
        // RANDOM picks one of the group's three clips, whose names are the group's key with an
        // index from 0 to 2.
        Assert.Contains(key, new[] { "musicGame0", "musicGame1", "musicGame2" });
        Assert.Equal(key, level.Clip!.Name);
        Assert.True(level.IsPlaying);

        // The level flow ends the level by deleting the music named after the clip it was given.
        SoundManager.SwapMusic(level.Clip.Name, "Fon", SoundManager.EnTypePlay.SPECIFIC);
        // Had the track been registered as "musicGame", deleting it by its clip's name would have
        // missed it and left two entries here.
        Assert.Equal(["Fon"], game.Manager.musicEffects.Keys);
    }

    [Fact]
    public void Deleting_music_stops_it_and_deleting_unknown_music_does_nothing()
    {
        var fon = SoundManager.PlayLoop("Fon");

        SoundManager.DeleteMusic("Spin");
        Assert.True(fon.IsPlaying);

        SoundManager.DeleteMusic("Fon");
        Assert.False(fon.IsPlaying);
        Assert.Empty(game.Manager.musicEffects);
        game.Host.Step();
        Assert.True(fon.GameObject.IsDestroyed);
    }

    [Fact]
    public void Starting_music_that_already_plays_keeps_the_one_playing()
    {
        var fon = SoundManager.PlayLoop("Fon");
        game.Host.StepSeconds(0.5f);

        Assert.Same(fon, SoundManager.PlayLoop("Fon"));
        Assert.Equal(0.5f, fon.Time, 2);
    }

    [Fact]
    public void A_single_sound_wins_over_a_group_clip_answering_to_the_same_key()
    {
        // Key "clack1" fits both a single sound and a group's clip, told apart by the clip's name;
        // "clack2" is answered by the group.
        Assert.Equal("single clack", SoundManager.Play("clack1")!.Clip!.Name);
        Assert.Equal("clack2", SoundManager.Play("clack2")!.Clip!.Name);
    }

    [Fact]
    public void A_missing_key_is_reported_once_plays_nothing_and_still_lets_the_caller_go_on()
    {
        var finished = 0;
        Assert.Null(SoundManager.Play("Nope", () => finished++));
        Assert.Null(SoundManager.Play("Nope"));
        // A group that does not exist has size 0 and the pick falls to index 0, hence the key
        // "NoGroup0" in the log.
        Assert.Null(SoundManager.PlayRandom("NoGroup"));
        Assert.Null(SoundManager.Play("musicGame3"));

        game.Host.StepSeconds(0.2f);
        Assert.Equal(1, finished);
        Assert.Empty(game.Manager.soundEffects);
        // Four failed calls make three errors: the second "Nope" is not logged again, while
        // "NoGroup0" and "musicGame3", one past the group's last clip, are logged once each.
        Assert.Equal(3, game.Host.Log.Errors.Count());
        Assert.Contains(game.Host.Log.Errors, e => e.Contains("\"NoGroup0\"", StringComparison.Ordinal));
    }

    [Fact]
    public void Missing_music_is_registered_as_silence_named_after_its_key_and_can_be_deleted()
    {
        // Callers read Clip.Name from the result to delete the music later, so a missing track
        // yields a silent clip instead of null.
        var silent = SoundManager.SwapMusic("Fon", "Nope", SoundManager.EnTypePlay.RANDOM);

        Assert.Equal("Nope0", silent.Clip!.Name);
        Assert.Same(silent, game.Manager.musicEffects["Nope0"]);
        SoundManager.DeleteMusic(silent.Clip.Name);
        Assert.Empty(game.Manager.musicEffects);
        Assert.Single(game.Host.Log.Errors);

        Assert.Equal("Nope", SoundManager.PlayLoop("Nope").Clip!.Name);
        Assert.Equal("", SoundManager.PlayLoop("").Clip!.Name);
        SoundManager.DeleteMusic("Nope");
        SoundManager.DeleteMusic("");
        Assert.Empty(game.Manager.musicEffects);
    }

    [Fact]
    public void Group_sizes_count_the_first_group_with_the_key()
    {
        Assert.Equal(3, SoundManager.GetSizeSoundsGroup("musicGame"));
        Assert.Equal(0, SoundManager.GetSizeSoundsGroup("Fon"));
    }

    [Fact]
    public void Invoke_waits_in_real_time_even_while_the_game_is_stopped()
    {
        var called = false;
        // With the scale at 0 a delay counted in game time would never end; the steps reach 0.45
        // s, then 0.55 s, either side of the 0.5 s asked.
        game.Host.Engine.Time.TimeScale = 0;
        game.Manager.Invoke(() => called = true, 0.5f);

        game.Host.StepSeconds(0.45f);
        Assert.False(called);
        game.Host.StepSeconds(0.1f);
        Assert.True(called);
    }

    /// <summary>
    /// Any key but "Sound" is taken as music, here and in Switch, so a third switch would need a
    /// branch in both.
    /// </summary>
    private static bool State(string key) => key == "Sound" ? SoundManager.GetStateSound() : SoundManager.GetStateMusic();

    private static void Switch(string key, bool on)
    {
        if (key == "Sound")
        {
            SoundManager.ActivateSound(on);
        }
        else
        {
            SoundManager.ActivateMusic(on);
        }
    }

    public void Dispose() => game.Dispose();
}
