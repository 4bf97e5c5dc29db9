/*
 * Checks that a save restored from its last good copy is announced once, and that it comes before
 * the news that saving has stopped. A preferences stub always reports the restore, and a test may
 * also set its current status. The constructor registers the languages and texts, and each test
 * then adds the notice component itself.
 */
using Topple.Game.Localization;
using Topple.Game.Tests.Localization;
using Topple.Game.UI;
using Topple.Platform.Diagnostics;
using Topple.Platform.Storage;

namespace Topple.Game.Tests.UI;

/// <summary>A damaged save replaced by the one before costs the player progress: they hear it once, in words.</summary>
public sealed class RestoredSaveNoticeTests : IDisposable
{
    private readonly RestoredPreferences preferences = new();
    private readonly ScreenFixture f;

    public RestoredSaveNoticeTests()
    {
        f = new ScreenFixture(frameSeconds: 0.1f, preferences);
        LocalizationManager.Register(f.Host.Scene.CreateObject("Language").AddComponent<LocalizationManager>());
        f.Host.Scene.CreateObject("Texts").AddComponent<LocalizationBase>().elements = TranslationTable.Load(ContentPath.Of("texts.json"));
        // A second of frames runs with the texts in place and no notice in the scene.
        f.Host.Step(10);
    }

    [Fact]
    public void The_restored_save_is_told_once_and_not_again_on_the_main_screen()
    {
        AddNotice();
        f.Host.Step(2);

        Assert.Equal("Save damaged: previous restored", f.Label.text);
        Assert.True(f.Notification.ActiveSelf);
        f.Host.StepSeconds(TimeNotice + 1);
        Assert.False(f.Notification.ActiveSelf);
        // Going to the main screen repeats a notice about progress not being saved, but must not
        // repeat this one.
        f.Manager.ShowScreen(f.Main, new ScreenPresentation(EnTypeViewBack.LIST, UIManager.EnTypeBackground.NORMAL, EnTypeViewMoney.SHOW_AND_TAP, true));
        f.Host.Step();
        Assert.False(f.Notification.ActiveSelf);
    }

    [Fact]
    public void A_save_that_is_also_not_being_saved_is_told_after_the_restore()
    {
        // Set before the notice is added, so that it finds both pieces of news at its start and
        // has to order them.
        preferences.Now = SaveStatus.HeldByAnotherGame;
        AddNotice();
        f.Host.Step(2);

        Assert.Equal("Save damaged: previous restored", f.Label.text);
        // Half a second after the first notice's time, the second has taken its place without a
        // further call.
        f.Host.StepSeconds(TimeNotice + 0.5f);
        Assert.Equal("Game already open: not saving", f.Label.text);
        Assert.True(f.Notification.ActiveSelf);
    }

    public void Dispose() => f.Dispose();

    private static float TimeNotice => ShippedContent.Tuning.Ui.TimeNotice;

    /// <summary>
    /// Kept out of the constructor so that a test can set the status first.
    /// </summary>
    private void AddNotice() => f.Host.Scene.CreateObject("Save notice").AddComponent<SaveStatusNotice>().timeNotice = TimeNotice;

    private sealed class RestoredPreferences() : MemoryPreferences(new MemoryLog())
    {
        public SaveStatus Now { get; set; }

        public override SaveStatus Status => Now;

        public override bool RestoredLastGoodCopy => true;
    }
}
