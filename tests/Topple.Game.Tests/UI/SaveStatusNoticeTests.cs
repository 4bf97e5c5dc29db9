/*
 * Checks that a change in the save status reaches the player as a notification, with the right
 * words, for long enough, and without losing out to a level's title. The tests change the status
 * on a preferences stub that the fixture's host was built with, then step frames so that the
 * notice component can react. They read the outcome from the notification's label and active
 * state, using the game's own translation table and tuned notice time. No test calls the notice
 * directly.
 */
using Topple.Game.Localization;
using Topple.Game.Tests.Localization;
using Topple.Game.UI;
using Topple.Platform.Diagnostics;
using Topple.Platform.Storage;

namespace Topple.Game.Tests.UI;

/// <summary>The player sees in the game, not only in the log, when progress is not saved and why.</summary>
public class SaveStatusNoticeTests : IDisposable
{
    /// <summary>
    /// Shared by the host and the test: setting its Now is how a test makes saving fail or recover
    /// in the middle of a game.
    /// </summary>
    private readonly SwitchablePreferences preferences = new();
    private readonly ScreenFixture f;

    public SaveStatusNoticeTests()
    {
        f = new ScreenFixture(frameSeconds: 0.1f, preferences);
        LocalizationManager.Register(f.Host.Scene.CreateObject("Language").AddComponent<LocalizationManager>());
        var texts = f.Host.Scene.CreateObject("Texts").AddComponent<LocalizationBase>();
        texts.elements = TranslationTable.Load(ContentPath.Of("texts.json"));
        f.Host.Scene.CreateObject("Save notice").AddComponent<SaveStatusNotice>().timeNotice = ShippedContent.Tuning.Ui.TimeNotice;
        f.Host.Step(10);
    }

    /// <summary>
    /// Failing and MemoryOnly share one text, while the other three each name their own cause.
    /// </summary>
    public static TheoryData<SaveStatus, string> Reasons => new()
    {
        { SaveStatus.Failing, "Progress is not being saved" },
        { SaveStatus.MemoryOnly, "Progress is not being saved" },
        { SaveStatus.HeldByAnotherGame, "Game already open: not saving" },
        { SaveStatus.NewerVersion, "Update the game to save" },
        { SaveStatus.LockUnreadable, "Saves are locked: not saving" },
    };

    [Theory]
    [MemberData(nameof(Reasons))]
    public void Progress_that_stops_being_saved_is_announced_with_its_reason_and_again_on_the_main_screen(SaveStatus status, string text)
    {
        // The constructor has already run ten frames with the notice in place, so this shows that
        // the starting status announces nothing.
        Assert.False(f.Notification.ActiveSelf);

        preferences.Now = status;
        f.Host.Step();
        Assert.True(f.Notification.ActiveSelf);
        Assert.Equal(text, f.Label.text);
        // With the single step before it, this makes 3.6 seconds on screen; the next second takes
        // it to 4.6, by which time the notice must be gone.
        f.Host.StepSeconds(3.5f);
        Assert.True(f.Notification.ActiveSelf, "the notice must stay long enough to read");
        f.Host.StepSeconds(1f);
        Assert.False(f.Notification.ActiveSelf);

        // The status has not changed, so a move to the gameplay screen stays silent, and only the
        // main screen brings the reason back.
        f.Manager.ShowScreen(f.Hud, new ScreenPresentation(EnTypeViewBack.LIST, UIManager.EnTypeBackground.NORMAL, EnTypeViewMoney.SHOW_AND_TAP, false));
        f.Host.Step();
        Assert.False(f.Notification.ActiveSelf);
        f.Manager.ShowScreen(f.Main, new ScreenPresentation(EnTypeViewBack.LIST, UIManager.EnTypeBackground.NORMAL, EnTypeViewMoney.SHOW_AND_TAP, true));
        f.Host.Step();
        Assert.True(f.Notification.ActiveSelf);
        Assert.Equal(text, f.Label.text);
    }

    [Fact]
    public void The_notice_waits_for_a_level_title_to_go_and_then_stays_its_full_time()
    {
        f.Manager.ShowNotification("Level 1");
        preferences.Now = SaveStatus.HeldByAnotherGame;
        f.Host.Step();
        // The status has already changed, yet the title keeps the label: the notice queues behind
        // it and does not replace it.
        Assert.Equal("Level 1", f.Label.text);

        f.Host.StepSeconds(TitleSeconds() + 0.1f);
        Assert.Equal("Game already open: not saving", f.Label.text);
        // Had the notice's time run from the status change, the title's stay would have used up
        // part of it and it would be gone by now.
        f.Host.StepSeconds(3.5f);
        Assert.True(f.Notification.ActiveSelf);
    }

    [Fact]
    public void A_level_title_shown_over_the_notice_is_followed_by_the_notice_in_full()
    {
        preferences.Now = SaveStatus.Failing;
        f.Host.Step();
        // Here the notice is already up when the title takes the label from it, one frame into its
        // time. It must then return for a whole showing, not for what was left of the first.
        f.Manager.ShowNotification("Level 1");
        f.Host.Step();
        Assert.Equal("Level 1", f.Label.text);

        f.Host.StepSeconds(TitleSeconds() + 0.1f);
        Assert.Equal("Progress is not being saved", f.Label.text);
        f.Host.StepSeconds(3.5f);
        Assert.True(f.Notification.ActiveSelf, "the first showing's hide must not cut the second one short");
        f.Host.StepSeconds(1f);
        Assert.False(f.Notification.ActiveSelf);
    }

    [Fact]
    public void Saving_that_works_again_is_announced_once_and_then_nothing_more()
    {
        preferences.Now = SaveStatus.Failing;
        // Five seconds outlast the failure notice, so the label is free when saving recovers and
        // the new text appears on the next frame.
        f.Host.StepSeconds(5f);

        preferences.Now = SaveStatus.Saving;
        f.Host.Step();
        Assert.Equal("Progress is saved again", f.Label.text);
        f.Host.StepSeconds(5f);
        // A lasting failure would be repeated on the main screen; the recovery is not.
        f.Manager.ShowScreen(f.Main, new ScreenPresentation(EnTypeViewBack.LIST, UIManager.EnTypeBackground.NORMAL, EnTypeViewMoney.SHOW_AND_TAP, true));
        f.Host.Step();
        Assert.False(f.Notification.ActiveSelf);
    }

    private sealed class SwitchablePreferences() : MemoryPreferences(new MemoryLog())
    {
        public SaveStatus Now { get; set; }

        /// <summary>
        /// Reads Now on each call, so a change made by the test is seen the next time the status is
        /// asked for.
        /// </summary>
        public override SaveStatus Status => Now;
    }

    public void Dispose() => f.Dispose();

    /// <summary>How long the title "Level 1" stays up by the authored notification times.</summary>
    private float TitleSeconds() => f.Manager.timeNotification + (f.Manager.timeNotificationPerCharacter * "Level 1".Length);
}
