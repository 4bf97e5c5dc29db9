/*
 * Exercises the windows of the composed game: settings, the list of menus, the nickname, the
 * rating and the share sheet, together with the picture key. Each test builds its own
 * WindowsFixture, passing a callback when it needs values saved beforehand, then opens a window
 * through the manager and presses its buttons. Animations and delayed closings advance only when
 * the test steps the host, so the step lengths are part of what is checked. Outcomes are read from
 * SaveKeys, the window stack and whatever the fixture recorded for the launcher, the clipboard and
 * the captures.
 */
using Topple.Game.Services;
using Topple.Game.Sound;
using Topple.Game.UI;
using Topple.Platform.Input;
using Topple.Platform.UI.Controls;
using Topple.Platform.UI.Layout;

namespace Topple.Game.Tests.UI;

public class WindowsTests
{
    [Fact]
    public void The_sound_switch_is_heard_switching_on_and_silent_switching_off_and_both_switches_are_kept()
    {
        // Sound starts switched off, so the first press below is the one that turns it on.
        using var f = new WindowsFixture(saved: () => SaveKeys.Sound.Set(0));
        f.Open(f.Settings);
        f.Menu.Host.Step();
        // Drops what was heard while the window opened; each later call returns only the sounds
        // since the previous one.
        f.Menu.Heard();

        f.Settings.buttonSound!.Press();
        // The tap is audible because the switch already counts as on when the sound is played.
        Assert.Equal(["Tap"], f.Menu.Heard());
        Assert.Equal((f.Settings.soundOn, 1), (f.Settings.iconSound!.sprite, SaveKeys.Sound.Get()));

        f.Settings.buttonSound.Press();
        f.Settings.buttonMusic!.Press();
        // Covers both presses: the first has just turned the sound off, so the music switch is
        // silent as well.
        Assert.Empty(f.Menu.Heard());
        Assert.Equal((f.Settings.soundOff, f.Settings.musicOff), (f.Settings.iconSound.sprite, f.Settings.iconMusic!.sprite));
        Assert.Equal((0, 0), (SaveKeys.Sound.Get(), SaveKeys.Music.Get()));
        Assert.False(SoundManager.GetStateMusic());
    }

    [Fact]
    public void A_page_that_will_not_open_is_told_at_once_over_the_settings_window_it_was_asked_from()
    {
        using var f = new WindowsFixture();
        // The launcher still records the request but reports that nothing was started.
        f.Launcher.Starts = false;
        f.Open(f.Settings);
        f.Menu.Host.Step();

        f.Settings.buttonPrivacyPolicy!.Press();
        f.Menu.Host.Step();
        // The message is a notification and not a window, so Settings remains the only entry on
        // the stack.
        Assert.Single(f.Menu.Manager.Windows);
        Assert.True(f.Menu.Manager.notification!.ActiveSelf);
        Assert.Equal("The page could not be opened", f.Menu.Manager.ShownNotification);
    }

    [Fact]
    public void The_settings_buttons_slide_in_one_after_another_fading_to_nine_tenths()
    {
        using var f = new WindowsFixture();
        var sound = f.Settings.buttonSound!.Rect();
        var music = f.Settings.buttonMusic!.Rect();
        // Remembered so that the end of the test can prove the slide is horizontal only.
        var row = sound.anchoredPosition.Y;
        f.Open(f.Settings);

        // Read before any frame has run: opening alone must place the buttons at the start of the
        // slide, fully transparent.
        Assert.Equal((50f, row, 0f), (sound.anchoredPosition.X, sound.anchoredPosition.Y, Alpha(sound)));
        Assert.Equal((50f, 0f), (music.anchoredPosition.X, Alpha(music)));
        var xs = new List<float>();
        var alphas = new List<float>();
        var musicWaits = new List<float>();
        for (var frame = 0; frame < 12; frame++)
        {
            f.Menu.Host.Step();
            musicWaits.Add(music.anchoredPosition.X);
            xs.Add(sound.anchoredPosition.X);
            alphas.Add(Alpha(sound));
        }

        // X falls by 5 a frame from 50, reaching 45 after the first frame and 0 after the tenth.
        // Rounding removes the float error of the repeated steps.
        Assert.Equal([45, 40, 35, 30, 25, 20, 15, 10, 5, 0, 0, 0], xs.Select(x => MathF.Round(x, 3)));
        // Alpha is still 0 after the first frame and then gains 0.1 a frame, so it reaches 0.9 in
        // the same frame in which X reaches 0, and stays there.
        Assert.Equal([0, 0.1f, 0.2f, 0.3f, 0.4f, 0.5f, 0.6f, 0.7f, 0.8f, 0.9f, 0.9f, 0.9f], alphas.Select(a => MathF.Round(a, 3)));
        Assert.Equal([50f, 50f, 50f, 50f, 50f], musicWaits.Take(5));

        f.Menu.Host.StepSeconds(1);
        Assert.Equal((0f, 0.9f), (music.anchoredPosition.X, MathF.Round(Alpha(music), 3)));
        Assert.Equal(row, sound.anchoredPosition.Y);
    }

    [Fact]
    public void A_button_whose_window_closed_before_its_turn_never_moves()
    {
        using var f = new WindowsFixture();
        f.Open(f.Settings);
        // Long enough for the sequence to be running but too short for the privacy button's turn.
        // The full second after closing would expose a slide that was still pending.
        f.Menu.Host.StepSeconds(0.15f);
        f.Menu.Manager.HideWindow();
        f.Menu.Host.StepSeconds(1);

        Assert.Equal(50f, f.Settings.buttonPrivacyPolicy!.Rect().anchoredPosition.X);
        Assert.Equal(0f, Alpha(f.Settings.buttonPrivacyPolicy!.Rect()));
    }

    [Fact]
    public void The_list_opens_the_skins_shop_and_closes_itself()
    {
        using var f = new WindowsFixture();
        f.Open(f.List);
        Assert.Equal(50f, f.List.buttonSkinsShop!.Rect().anchoredPosition.X);
        f.Menu.Host.StepSeconds(0.5f);
        Assert.Equal(0f, f.List.buttonSkinsShop!.Rect().anchoredPosition.X);

        f.List.buttonSkinsShop!.Press();

        Assert.Equal(f.Menu.Shop, f.Menu.Manager.CurrentScreen);
        Assert.Empty(f.Menu.Manager.Windows);
        // The -1 is the fallback for a missing value, so 0 shows that the key was really written.
        Assert.Equal(0, SaveKeys.ShowSkinsIndicator.Get(-1));
    }

    /// <summary>
    /// An empty name falls back to the default, but three spaces count as a name. Markup is kept as
    /// plain characters. Control characters and the zero-width space are dropped, giving "abcd", as
    /// are the emoji and the Hebrew letters, while "ë" and Cyrillic stay.
    /// </summary>
    [Theory]
    [InlineData("", "Player27")]
    [InlineData("   ", "   ")]
    [InlineData("Ann <b>bold</b>", "Ann <b>bold</b>")]
    [InlineData("a\u0000b\nc\u200Bd", "abcd")]
    [InlineData("Zoë\U0001F600\u05E9\u05DC\u05D5\u05DD Ёж", "Zoë Ёж")]
    public void The_nickname_is_kept_as_typed_without_control_characters_and_an_empty_one_is_the_name_the_empty_field_shows(string typed, string stored)
    {
        using var f = new WindowsFixture();
        f.Menu.Manager.ShowWindow(f.Nick.GameObject, false);
        f.Menu.Host.Step();
        Assert.Equal("Player27", f.Nick.field!.Text);

        f.Nick.field.Text = typed;
        f.Nick.buttonAccept!.Press();

        var nick = SaveKeys.Nick.Get();
        Assert.Equal(stored, nick);
        Assert.Equal("Player27", f.Nick.field.placeholder!.GetComponent<Text>()!.text);

        Assert.Equal(nick, f.Menu.Main.nickView!.text);
        // With rich text off, a name such as "<b>bold</b>" is displayed literally and not as
        // formatting.
        Assert.False(f.Menu.Main.nickView.richText);
        Assert.Empty(f.Menu.Manager.Windows);
    }

    [Fact]
    public void The_nickname_window_opens_ready_for_typing_and_enter_confirms_what_was_typed()
    {
        using var f = new WindowsFixture();
        f.Menu.Manager.ShowWindow(f.Nick.GameObject, false);
        Assert.True(f.Nick.field!.IsFocused);
        var input = f.Menu.Host.Engine.Input;
        // Moves to the end of the offered name, so typing appends to it. Without this key the
        // typed text would replace the name, as the next test shows.
        input.Push(new InputEvent(InputEventKind.KeyDown, default, Key: Key.End));
        foreach (var c in "Zed")
        {
            input.Push(new InputEvent(InputEventKind.Text, default, Character: c));
        }

        input.Push(new InputEvent(InputEventKind.KeyDown, default, Key: Key.Enter));
        // All the events are queued beforehand and handled in order within this one step, so Enter
        // confirms the complete text.
        f.Menu.Host.Step();

        Assert.Equal("Player27Zed", SaveKeys.Nick.Get());
        Assert.Empty(f.Menu.Manager.Windows);
    }

    [Fact]
    public void The_name_the_window_offers_is_replaced_by_what_the_player_types()
    {
        using var f = new WindowsFixture(saved: () => SaveKeys.Nick.Set("Ann"));
        f.Menu.Manager.ShowWindow(f.Nick.GameObject, false);
        var input = f.Menu.Host.Engine.Input;
        foreach (var c in "Bob")
        {
            input.Push(new InputEvent(InputEventKind.Text, default, Character: c));
        }

        input.Push(new InputEvent(InputEventKind.KeyDown, default, Key: Key.Enter));
        f.Menu.Host.Step();

        Assert.Equal("Bob", SaveKeys.Nick.Get());
        Assert.Equal("Bob", f.Menu.Main.nickView!.text);
    }

    [Fact]
    public void A_nickname_of_thousands_of_characters_is_cut_to_its_length_and_shown_again_on_reopening()
    {
        using var f = new WindowsFixture(saved: () => SaveKeys.Nick.Set(new string('W', 5000)));
        f.Menu.Manager.ShowWindow(f.Nick.GameObject, false);
        f.Menu.Host.Step();
        // A stored name over the limit is already cut when it is shown, before anything is
        // accepted.
        Assert.Equal(new string('W', NickText.MaxLength), f.Nick.field!.Text);

        // Makes 6000 characters, set directly on the field, so the limit must also hold when the
        // name is accepted.
        f.Nick.field.Text = string.Concat(Enumerable.Repeat("Ёж", 3000));
        f.Nick.buttonAccept!.Press();
        Assert.Equal(NickText.MaxLength, SaveKeys.Nick.Get().Length);

        f.Menu.Manager.ShowWindow(f.Nick.GameObject, false);
        f.Menu.Host.Step();
        Assert.Equal(SaveKeys.Nick.Get(), f.Nick.field.Text);
    }

    [Theory]
    [InlineData(4, false)]
    [InlineData(5, true)]
    public void Four_stars_only_close_the_rating_and_five_open_the_store_page(int stars, bool opensStore)
    {
        using var f = new WindowsFixture();
        f.Open(f.Rate);
        f.Menu.Host.Step();
        Assert.All(f.Rate.stars, s => Assert.Equal(0f, Lit(s)));

        f.Rate.stars[stars - 1].Press();
        // A second press must not alter the choice: after pressing star 4 and then star 1, four
        // stars stay lit.
        f.Rate.stars[0].Press();
        Assert.Equal([.. Enumerable.Repeat(1f, stars), .. Enumerable.Repeat(0f, 5 - stars)], f.Rate.stars.Select(Lit));
        // The window stays open for a moment with the chosen stars lit and is gone after the 0.35
        // seconds that follow.
        Assert.Single(f.Menu.Manager.Windows);
        f.Menu.Host.StepSeconds(0.35f);

        Assert.Empty(f.Menu.Manager.Windows);
        Assert.Equal(opensStore ? [AddressLinks.StorePage(f.Menu.Host.Engine)] : [], f.Launcher.Opened);

        f.Open(f.Rate);
        // The same window object is reused, so opening it has to clear the stars of the last
        // rating.
        Assert.All(f.Rate.stars, s => Assert.Equal(0f, Lit(s)));
    }

    [Fact]
    public void Two_share_taps_start_one_sequence_that_offers_the_saved_picture_and_ends_with_its_event()
    {
        using var f = new WindowsFixture();
        f.CaptureWrites(works: true);
        var completed = 0;
        f.Share.CompleteShare.AddListener(() => completed++);

        NativeShare.Share();
        NativeShare.Share();
        f.Menu.Host.StepSeconds(0.5f);
        // The sequence is still running after half a second, so this third call is ignored too and
        // the event is counted once at the end.
        NativeShare.Share();

        var picture = Path.Combine(f.Folder, "screenshot.png");
        Assert.True(File.Exists(picture));
        // The first element of Windows is the top of the stack, so the sheet is the visible
        // window.
        Assert.Equal(f.Sheet.GameObject, f.Menu.Manager.Windows.First());
        Assert.Equal("Where to send?", f.Sheet.title!.text);
        Assert.Equal(0, completed);
        f.Menu.Host.StepSeconds(1.1f);
        Assert.Equal((1, false), (completed, f.Share.isProcessing));

        f.Sheet.ButtonCopyPath();
        Assert.Equal(picture, f.Clipboard);
        f.Open(f.Sheet);
        f.Sheet.ButtonOpenFolder();
        // The launcher receives the folder, while the copy button puts the full path of the
        // picture on the clipboard.
        Assert.Equal([f.Folder], f.Launcher.Opened);
        // The fixture's Dispose leaves its folder on disk, so a test that had captures written
        // there removes it.
        Directory.Delete(f.Folder, recursive: true);
    }

    [Fact]
    public void A_picture_that_cannot_be_saved_is_told_and_the_share_still_ends()
    {
        using var f = new WindowsFixture();
        f.CaptureWrites(works: false);
        var completed = 0;
        f.Share.CompleteShare.AddListener(() => completed++);

        NativeShare.Share();
        f.Menu.Host.StepSeconds(0.4f);

        Assert.Empty(f.Menu.Manager.Windows);
        Assert.True(f.Menu.Manager.notification!.ActiveSelf);
        Assert.Equal("The picture could not be saved", f.Menu.Manager.notification.GetComponentInChildren<Text>()!.text);
        // The completion event is raised after a failed capture as well, so code waiting for the
        // share to end is not left hanging.
        f.Menu.Host.StepSeconds(1.1f);
        Assert.Equal(1, completed);
    }

    [Fact]
    public void The_picture_key_saves_a_new_enlarged_picture_in_the_data_folder_each_time_without_a_window_opening()
    {
        using var f = new WindowsFixture();
        f.CaptureWrites(works: true);

        f.Menu.Press(Topple.Platform.Input.Key.F9);
        f.Menu.Host.Step(30);
        f.Menu.Press(Topple.Platform.Input.Key.F9);

        Assert.Equal(2, f.PictureKey.i);
        Assert.Equal(2, f.Captures.Select(c => c.Path).Distinct().Count());
        // The number in the name may be negative, hence the optional minus sign.
        Assert.All(f.Captures, c => Assert.Matches(@"screenshot-?\d+\.png$", c.Path));
        // The scale of 2 is the multiply value set by the fixture, which shows that the key passes
        // it on.
        Assert.All(f.Captures, c => Assert.Equal((f.Folder, 2f), (Path.GetDirectoryName(c.Path), c.Scale)));
        Assert.Empty(f.Menu.Manager.Windows);
        Directory.Delete(f.Folder, recursive: true);
    }

    private static float Alpha(RectTransform rect) => rect.GameObject.GetComponent<CanvasGroup>()!.alpha;

    /// <summary>
    /// A star is lit when its image is opaque, so 1 means chosen and 0 not chosen.
    /// </summary>
    private static float Lit(Button star) => star.GameObject.GetComponent<Image>()!.color.A;
}
